namespace Engine.Raylib.Rendering;

/// <summary>How much of the reference screen a frame must draw again.</summary>
public enum FrameDamage
{
    None,
    Partial,
    Whole,
}
