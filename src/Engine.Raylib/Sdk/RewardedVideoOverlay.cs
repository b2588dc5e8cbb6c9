using System.Numerics;
using Engine.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Sdk;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Sdk;

/// <summary>
/// Draws the rewarded-video stand-in's simulated video as a modal overlay over everything, with "看完"
/// (watched) and "跳过" (skip). While it shows, the game gets no pointer input. It shows at once when a
/// request waits for a video still loading. "看完" counts only once the video has run; until then the
/// button shows the seconds left.
/// </summary>
internal sealed class RewardedVideoOverlay : IFramePass
{
    public const string Title = "广告视频";
    public const string WatchedText = "看完";
    public const string SkipText = "跳过";
    public const string LoadingText = "加载中…";

    private static readonly Color Shade = new(0f, 0f, 0f, 0.82f);
    private static readonly Color Panel = Color.FromBytes(46, 36, 30);
    private static readonly Color Bar = Color.FromBytes(240, 176, 80);
    private static readonly Color Button = Color.FromBytes(120, 84, 52);
    private static readonly Color Text = Color.FromBytes(255, 236, 200);
    private static readonly RectF Screen16By9 = new(90f, 640f, 900f, 506f);
    private static readonly RectF WatchedButton = new(150f, 1240f, 340f, 130f);
    private static readonly RectF SkipButton = new(590f, 1240f, 340f, 130f);

    // One caption a second of the countdown, made once: the frame loop allocates nothing.
    private static readonly string[] SecondsLeftTexts = [.. Enumerable.Range(0, 61).Select(n => "还剩" + n + "秒")];

    public bool CapturesInput => RewardedVideoSdk.Shared.Showing is not null || RewardedVideoSdk.Shared.Awaiting;

    public void Sign(FrameContext frame, FrameTrace trace)
    {
        var sdk = RewardedVideoSdk.Shared;
        var show = sdk.Showing;
        trace.AddIdentity(show);
        trace.Add(show?.Progress ?? 0f);
        trace.Add(sdk.Awaiting ? 1f : 0f);
    }

    /// <summary>What the watched button says: the seconds left while the video runs, "看完" once it has run.</summary>
    public static string WatchedCaption(VideoShow show) =>
        show.SecondsLeft <= 0 ? WatchedText : SecondsLeftTexts[Math.Min(show.SecondsLeft, SecondsLeftTexts.Length - 1)];

    /// <summary>The viewer's release at a reference point: watched only once the video has run, skip at any time.</summary>
    public static bool Release(VideoShow show, Vector2 p)
    {
        if (WatchedButton.Contains(p.X, p.Y) && show.SecondsLeft <= 0)
        {
            show.Choose(VideoChoice.Watched);
            return true;
        }

        if (SkipButton.Contains(p.X, p.Y))
        {
            show.Choose(VideoChoice.Skipped);
            return true;
        }

        return false;
    }

    // A release over a button chooses, once a frame whatever is drawn; the pointer reaches the overlay
    // only on frames it already showed at, so the tap that asked for the video does not answer it.
    public void Step(FrameContext frame)
    {
        var show = RewardedVideoSdk.Shared.Showing;
        var pointer = frame.Pointer;
        for (var i = 0; show is not null && i < pointer.Count; i++)
        {
            if (pointer[i].Kind == PointerEventKind.Up && Release(show, pointer[i].Position))
            {
                return;
            }
        }
    }

    public void AfterOverlay(FrameContext frame)
    {
        var sdk = RewardedVideoSdk.Shared;
        var show = sdk.Showing;
        if (show is null && !sdk.Awaiting)
        {
            return;
        }

        var r = frame.Renderer;
        r.FillQuad(Quad.FromRect(new RectF(0f, 0f, Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height)), Shade);
        r.FillQuad(Quad.FromRect(Screen16By9), Panel);
        Label(r, Title, new Vector2(540f, 860f), 72f);
        if (show is null)
        {
            Label(r, LoadingText, new Vector2(540f, 980f), 56f);
            return;
        }

        var progress = new RectF(Screen16By9.X, Screen16By9.Bottom - 24f, Screen16By9.Width * show.Progress, 24f);
        r.FillQuad(Quad.FromRect(progress), Bar);
        DrawButton(r, WatchedButton, WatchedCaption(show));
        DrawButton(r, SkipButton, SkipText);
    }

    private static void DrawButton(IRenderer r, RectF rect, string text)
    {
        r.FillQuad(Quad.FromRect(rect), Button);
        Label(r, text, new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)), 60f);
    }

    private static void Label(IRenderer r, string text, Vector2 centre, float size)
    {
        var width = TextMetrics.Width(text, size);
        r.DrawText(text, new Vector2(centre.X - (width * 0.5f), centre.Y - (size * 0.5f)), size, Text);
    }
}
