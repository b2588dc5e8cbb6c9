using System.Text.Json;

namespace Game.Tables;

/// <summary>Reads table text; text that is not valid JSON of the expected shape yields null, never an exception.</summary>
internal static class TableText
{
    public static T? Read<T>(string text, Func<string, T?> parse)
        where T : class
    {
        try
        {
            return parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            // The reader throws this for a token of the wrong kind (a text where a number belongs).
            return null;
        }
        catch (FormatException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }
}
