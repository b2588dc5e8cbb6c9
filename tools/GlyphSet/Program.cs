using Engine.Raylib.Text;

namespace Tools.GlyphSet;

/// <summary>
/// Writes content/fonts/codepoints.txt, the characters the game's font atlas is built from. Run from the
/// repository root after adding texts: dotnet run --project tools/GlyphSet
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        var content = Path.Combine(root, "content");
        var output = Path.Combine(content, "fonts", GlyphSetFile.FileName);
        var set = CodepointGatherer.Gather(content, Path.Combine(root, "src"));
        var text = GlyphSetFile.Format(set, "Characters the game draws, written by tools/GlyphSet; ASCII is implied.");
        var temporary = output + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, output, overwrite: true);
        Console.WriteLine("wrote " + set.Count + " codepoints to " + output);
        return 0;
    }
}
