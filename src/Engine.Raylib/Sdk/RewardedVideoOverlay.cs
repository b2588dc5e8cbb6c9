using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Sdk;
using Engine.Input;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Sdk;

/// <summary>
/// Draws the rewarded-video stand-in's simulated video as a modal overlay over everything, with "看完"
/// (watched) and "跳过" (skip). While it shows, the game gets no pointer input.
/// </summary>
internal sealed class RewardedVideoOverlay : IFramePass
{
    public const string Title = "广告视频";
    public const string WatchedText = "看完";
    public const string SkipText = "跳过";

    private static readonly Color Shade = new(0f, 0f, 0f, 0.82f);
    private static readonly Color Panel = Color.FromBytes(46, 36, 30);
    private static readonly Color Bar = Color.FromBytes(240, 176, 80);
    private static readonly Color Button = Color.FromBytes(120, 84, 52);
    private static readonly Color Text = Color.FromBytes(255, 236, 200);
    private static readonly RectF Screen16By9 = new(90f, 640f, 900f, 506f);
    private static readonly RectF WatchedButton = new(150f, 1240f, 340f, 130f);
    private static readonly RectF SkipButton = new(590f, 1240f, 340f, 130f);

    public bool CapturesInput => RewardedVideoSdk.Shared.Showing is not null;

    public void Sign(FrameContext frame, FrameTrace trace)
    {
        var show = RewardedVideoSdk.Shared.Showing;
        trace.AddIdentity(show);
        trace.Add(show?.Progress ?? 0f);
    }

    // A release over a button chooses, once a frame whatever is drawn; the pointer reaches the overlay
    // only on frames it already showed at, so the tap that asked for the video does not answer it.
    public void Step(FrameContext frame)
    {
        var show = RewardedVideoSdk.Shared.Showing;
        var pointer = frame.Pointer;
        for (var i = 0; show is not null && i < pointer.Count; i++)
        {
            var p = pointer[i].Position;
            if (pointer[i].Kind != PointerEventKind.Up)
            {
                continue;
            }

            if (WatchedButton.Contains(p.X, p.Y))
            {
                show.Choose(VideoChoice.Watched);
                return;
            }

            if (SkipButton.Contains(p.X, p.Y))
            {
                show.Choose(VideoChoice.Skipped);
                return;
            }
        }
    }

    public void AfterOverlay(FrameContext frame)
    {
        var show = RewardedVideoSdk.Shared.Showing;
        if (show is null)
        {
            return;
        }

        var r = frame.Renderer;
        r.FillQuad(Quad.FromRect(new RectF(0f, 0f, Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height)), Shade);
        r.FillQuad(Quad.FromRect(Screen16By9), Panel);
        var progress = new RectF(Screen16By9.X, Screen16By9.Bottom - 24f, Screen16By9.Width * show.Progress, 24f);
        r.FillQuad(Quad.FromRect(progress), Bar);
        Label(r, Title, new Vector2(540f, 860f), 72f);
        DrawButton(r, WatchedButton, WatchedText);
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
