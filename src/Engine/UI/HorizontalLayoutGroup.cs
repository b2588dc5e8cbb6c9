namespace Engine.UI;

/// <summary>Lays the active children out left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override int MainAxis => 0;
}
