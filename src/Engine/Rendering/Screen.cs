namespace Engine.Rendering;

/// <summary>
/// The screen the game sees: the 1080 × 1920 portrait reference, in pixels from the top-left corner.
/// The window shows it letterboxed at any size.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static int Width => ReferenceWidth;

    public static int Height => ReferenceHeight;
}
