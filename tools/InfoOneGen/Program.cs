using System.Text;
using System.Text.Json;
using Wire;

namespace InfoOneGen;

/// <summary>
/// Remakes content/Jsons/InfoOne.json from InfoOne.plain.json, enciphered with the pass phrase of
/// GAME_SECRET or, without it, the development value in content/Jsons/Settings.json.
/// Usage: dotnet run --project tools/InfoOneGen [plain.json] [out.json]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var repo = FindRepository();
        var plainPath = args.Length > 0 ? args[0] : Path.Combine(repo, "tools", "InfoOneGen", "InfoOne.plain.json");
        var outPath = args.Length > 1 ? args[1] : Path.Combine(repo, "content", "Jsons", "InfoOne.json");

        var secret = Environment.GetEnvironmentVariable("GAME_SECRET");
        if (string.IsNullOrEmpty(secret))
        {
            using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(repo, "content", "Jsons", "Settings.json")));
            secret = settings.RootElement.GetProperty("Secret").GetString() ?? "";
        }

        if (Encoding.UTF8.GetByteCount(secret) != DataCipher.PassPhraseBytes)
        {
            Console.Error.WriteLine("The pass phrase must be 16 bytes in UTF-8.");
            return 1;
        }

        // Compact the record so the enciphered text does not carry the file's layout.
        using var plain = JsonDocument.Parse(File.ReadAllText(plainPath, Encoding.UTF8));
        var compact = JsonSerializer.Serialize(plain.RootElement);
        var outer = "{\n  \"one\": \"" + DataCipher.Encipher(compact, secret) + "\"\n}\n";

        var temp = outPath + ".tmp";
        File.WriteAllText(temp, outer, new UTF8Encoding(false));
        File.Move(temp, outPath, overwrite: true);
        Console.WriteLine("Wrote " + outPath);
        return 0;
    }

    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Run from inside the repository.");
    }
}
