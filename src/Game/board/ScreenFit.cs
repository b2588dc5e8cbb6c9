using System.Numerics;
using Game.Core;

namespace Game.Board;

/// <summary>
/// How the reference portrait screen (1080 × 1920 at 100 pixels per unit) fits a real one: on wider
/// screens the full height stays visible, on narrower ones the full width.
/// </summary>
public static class ScreenFit
{
    public const float StandardSize = 9.6f;

    private static float ReferenceAspect => GlobalGameData.StandardW / GlobalGameData.StandardH;

    public static float OrthographicSize(float width, float height)
    {
        var aspect = width / height;
        return aspect > ReferenceAspect ? StandardSize : ReferenceAspect / aspect * StandardSize;
    }

    /// <summary>1 (match the height) on screens wider than the reference, else 0 (match the width).</summary>
    public static float CanvasMatch(float width, float height) => ReferenceAspect < width / height ? 1f : 0f;

    /// <summary>The background's drawing size: the reference aspect at the full view height.</summary>
    public static Vector2 BackgroundSize(float orthographicSize)
    {
        var h = orthographicSize / 5.4f * GameConfig.TEXADAPTPIXCEL_W / GameConfig.PIXCELSPERUNIT;
        return new Vector2(h / (GlobalGameData.StandardH / GlobalGameData.StandardW), h);
    }

    public static float BackgroundSkeletonScale(float orthographicSize) => orthographicSize / StandardSize;
}
