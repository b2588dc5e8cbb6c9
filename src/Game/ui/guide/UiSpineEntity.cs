using System.Numerics;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Core;

namespace Game.UI;

/// <summary>A tutorial skeleton inside a panel (the hand, the pointing head): shown, placed and animated.</summary>
public sealed class UiSpineEntity : Component
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public CanvasSkeleton? m_Graphic { get; set; }
    #pragma warning restore IDE1006

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void OnChangePos(Vector3 worldPosition) => Transform.Position = worldPosition;

    /// <summary>Plays the animation named like the state (looping when loop is 1); the callback hears every cycle.</summary>
    public void PlayAnim(GlobalEnum.AniState state, int loop, Action? callback)
    {
        // A hand still hidden has not woken yet: find its graphic now, so the animation waits for the showing.
        m_Graphic ??= FindGraphic();
        if (!m_Graphic.IsAlive())
        {
            return;
        }

        Tools.PlayUiSpineAnim(m_Graphic, state, loop, callback);
    }

    protected override void Awake() => m_Graphic ??= FindGraphic();

    private CanvasSkeleton? FindGraphic() => GetComponent<CanvasSkeleton>() ?? SceneObject.GetComponentInChildren<CanvasSkeleton>(true);
}
