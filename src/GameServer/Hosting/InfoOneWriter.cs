using System.Text;
using System.Text.Json;
using Wire;

namespace GameServer.Hosting;

/// <summary>
/// Writes the game's server-address resource for this server: {"one": enciphered JSON of the base URL
/// and every request path}, so the addresses the game reads are the paths this server serves.
/// </summary>
public static class InfoOneWriter
{
    public static string Build(string baseUrl, string passPhrase)
    {
        var info = new Dictionary<string, string> { ["PhoneUrl"] = baseUrl };
        foreach (var (key, path) in ServerRoutes.ByKey)
        {
            info[key] = path;
        }

        var one = DataCipher.Encipher(JsonSerializer.Serialize(info), passPhrase);
        return JsonSerializer.Serialize(new Dictionary<string, string> { ["one"] = one }) + "\n";
    }

    public static void Write(string file, string baseUrl, string passPhrase)
    {
        var folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, "." + Path.GetFileName(file) + ".tmp");
        File.WriteAllText(temporary, Build(baseUrl, passPhrase), new UTF8Encoding(false));
        File.Move(temporary, file, overwrite: true);
    }
}
