namespace Engine.Rendering;

/// <summary>The named sorting layers, drawn in this order.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string BackGround = "BackGround";
    public const string OnBackGround = "OnBackGround";
    public const string Entity = "Entity";
    public const string Effect = "Effect";
    public const string UI = "UI";
    public const string TopUI = "TopUI";

    private static readonly string[] Names = [Default, BackGround, OnBackGround, Entity, Effect, UI, TopUI];

    public static IReadOnlyList<string> All => Names;

    /// <summary>The layer's draw index; an unknown name sorts as Default.</summary>
    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index < 0 ? 0 : index;
    }
}
