namespace Engine.Assets;

/// <summary>A decoded image: 8-bit RGBA, four bytes a pixel, the top row first.</summary>
public sealed record ImagePixels(int Width, int Height, byte[] Rgba);
