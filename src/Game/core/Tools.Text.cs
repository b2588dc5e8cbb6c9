using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Fills the first placeholder: the text before "{", the value, then up to the next "}".</summary>
    public static string HandleDescribeText(string template, string value)
    {
        if (string.IsNullOrEmpty(template))
        {
            return template ?? "";
        }

        var open = template.IndexOf('{', StringComparison.Ordinal);
        if (open < 0)
        {
            return template;
        }

        var prefix = template[..open];
        var firstClose = template.IndexOf('}', open);
        if (firstClose < 0)
        {
            return prefix + value;
        }

        var secondClose = template.IndexOf('}', firstClose + 1);
        var tail = secondClose < 0 ? template[(firstClose + 1)..] : template[(firstClose + 1)..secondClose];
        return prefix + value + tail;
    }

    /// <summary>The text without double quotes; an empty text is logged and gives the empty text.</summary>
    public static string FormatPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("path format 异常！" + path);
            return "";
        }

        return path.Replace("\"", "", StringComparison.Ordinal);
    }

    /// <summary>The resource address of a table id: its decimal text.</summary>
    public static string FormatPath(int id) => id.ToString(CultureInfo.InvariantCulture);

    public static string AbsoluteToRelativePath(string path)
    {
        var at = path.IndexOf("Assets", StringComparison.Ordinal);
        return (at < 0 ? path : path[at..]).Replace('\\', '/');
    }

    public static string RelativeToAbsolutePath(string path) => Path.GetFullPath(path);

    /// <summary>Same count and membership both ways; [1, 1, 2] equals [1, 2, 2].</summary>
    public static bool EqualList<T>(List<T>? a, List<T>? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        if (a is null || b is null || a.Count != b.Count)
        {
            return false;
        }

        foreach (var item in a)
        {
            if (!b.Contains(item))
            {
                return false;
            }
        }

        foreach (var item in b)
        {
            if (!a.Contains(item))
            {
                return false;
            }
        }

        return true;
    }
}
