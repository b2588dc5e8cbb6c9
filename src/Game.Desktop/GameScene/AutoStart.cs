/*
 * Each frame checks whether the main panel is open and taking events; once its start button
 * exists, it broadcasts the maze choice, then sends a pointer press and release at the button's
 * centre.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Desktop.GameScene;

/// <summary>Plays a maze without a player at the keyboard (--play): picks its card and taps the start button once.</summary>
public sealed class AutoStart : Component
{
    private bool done;

    public int MazeId { get; set; }

    protected override void Update(float deltaTime)
    {
        var manager = UIManager.Instance;
        if (done || manager is null || manager.IsIgnoringEvents || manager.GetPanel<UIMainPanel>() is not { } main || !manager.IsOpen(main))
        {
            return;
        }

        if (main.Entity?.StartBtn is not { } start)
        {
            return;
        }

        // Set only once the button is found, so earlier frames retry and later ones return at the
        // first check.
        done = true;
        EventManager.OnChangeGameLevel.BroadCastEvent(MazeId, -1);
        if (start.SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            // The corners are read in this same frame, so the layout is brought up to date first
            // or the tap could miss.
            UiLayout.Refresh(canvas.RootCanvas, null);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        start.SceneObject.GetOrAddComponent<RectTransform>().GetWorldCorners(corners);
        // Opposite corners average to the centre: (100, 40) and (300, 100) give (200, 70).
        var screen = ScreenMapping.WorldToScreen(null, (corners[0] + corners[2]) * 0.5f);
        InputState.Current.PointerDown(screen);
        InputState.Current.PointerUp(screen);
    }
}
