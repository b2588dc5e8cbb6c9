using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Online;

namespace Game.Desktop.GameScene;

/// <summary>
/// Logs in as a guest without a player at the keyboard (--guest-login): taps the guest button once it shows.
/// With --consent-tip it first unticks the consent box, so the login is refused with its tip; it waits for
/// <see cref="NotBeforeFrame"/>, so a screenshot taken a little later catches the tip at its full size.
/// </summary>
public sealed class AutoGuestLogin : Component
{
    public const string Option = "--guest-login";
    public const string ConsentTipOption = "--consent-tip";

    /// <summary>Frames from the tap to the screenshot: the tip has grown (0.5 s) and is not yet hidden (0.5 s later).</summary>
    public const int TipFrames = 45;

    private bool done;

    public bool UntickConsent { get; set; }

    public int NotBeforeFrame { get; set; }

    protected override void Update(float deltaTime)
    {
        if (done || Engine.EngineHost.Current.Scenes.FindFirstActive<LoginPanel>() is not { m_LoginGuestBtn: { } guest } login
            || !guest.SceneObject.ActiveInHierarchy || Engine.EngineHost.Current.Clock.FrameCount < NotBeforeFrame)
        {
            return;
        }

        done = true;
        if (UntickConsent && login.m_CommitBtn is { } consent)
        {
            Tap(consent);
        }

        Tap(guest);
    }

    private static void Tap(Component target)
    {
        if (target.SceneObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            UiLayout.Refresh(canvas.RootCanvas, null);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target.SceneObject.GetOrAddComponent<RectTransform>().GetWorldCorners(corners);
        var screen = ScreenMapping.WorldToScreen(null, (corners[0] + corners[2]) * 0.5f);
        InputState.Current.PointerDown(screen);
        InputState.Current.PointerUp(screen);
    }
}
