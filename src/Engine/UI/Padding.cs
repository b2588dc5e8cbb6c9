namespace Engine.UI;

/// <summary>Insets of a layout group, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding None => default;

    public static Padding All(float value) => new(value, value, value, value);
}
