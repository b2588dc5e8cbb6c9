using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Tables;

/// <summary>One container class and how to read it from a table file's text.</summary>
internal sealed class TableContainerType
{
    private readonly Func<string, BaseTable?> parse;

    private TableContainerType(Type type, Func<string, BaseTable?> parse)
    {
        Type = type;
        this.parse = parse;
    }

    public Type Type { get; }

    public string Name => Type.Name;

    /// <summary>The row class it holds: the container's name without its final "s".</summary>
    public string RowClassName => Name[..^1];

    public static TableContainerType Of<T>(JsonTypeInfo<T> info)
        where T : BaseTable =>
        new(typeof(T), text => JsonSerializer.Deserialize(text, info));

    /// <summary>The container read from <paramref name="text"/>, or null when the text is no such container.</summary>
    public BaseTable? Parse(string text) => TableText.Read(text, parse);
}
