using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Online;

namespace Game.Desktop.GameScene;

/// <summary>Logs in as a guest without a player at the keyboard (--guest-login): taps the guest button once it shows.</summary>
public sealed class AutoGuestLogin : Component
{
    public const string Option = "--guest-login";

    private bool done;

    /// <summary>Takes the option out of the command line.</summary>
    public static bool TakeOption(ref string[] args)
    {
        var i = Array.IndexOf(args, Option);
        if (i < 0)
        {
            return false;
        }

        args = [.. args.Take(i), .. args.Skip(i + 1)];
        return true;
    }

    protected override void Update(float deltaTime)
    {
        if (done || Engine.EngineHost.Current.Scenes.FindFirstActive<LoginPanel>() is not { m_LoginGuestBtn: { } guest } || !guest.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        done = true;
        if (guest.SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            UiLayout.Refresh(canvas.RootCanvas, null);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        guest.SceneObject.GetOrAddComponent<RectTransform>().GetWorldCorners(corners);
        var screen = ScreenMapping.WorldToScreen(null, (corners[0] + corners[2]) * 0.5f);
        InputState.Current.PointerDown(screen);
        InputState.Current.PointerUp(screen);
    }
}
