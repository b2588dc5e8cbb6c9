using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Online;

namespace Game.Core;

/// <summary>
/// The game server's base address and request paths, read from the enciphered resource "Jsons/InfoOne".
/// </summary>
public static partial class PathConfig
{
    public const string JSONCONFIG = "Jsons/";
    private const string InfoOneResource = JSONCONFIG + "InfoOne";

    /// <summary>The server addresses; null until <see cref="Init(string)"/> has succeeded once.</summary>
    public static Info? One { get; private set; }

    static PathConfig() => StateRegistry.Register(Reset);

    /// <summary>Reads the server addresses with the pass phrase of the bridge.</summary>
    public static bool Init() => Init(WeChatBridge.Instance?.Secret);

    /// <summary>
    /// Reads, deciphers and stores the server addresses, replacing any earlier record. On failure the
    /// reason is logged, the earlier record stays and the result is false, so the login can say so
    /// before its first request.
    /// </summary>
    public static bool Init(string? secret)
    {
        var text = Resources.LoadText(InfoOneResource);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("服务器地址配置缺失：" + InfoOneResource);
            return false;
        }

        try
        {
            var outer = JsonSerializer.Deserialize(text, CoreJsonContext.Default.InfoOne);
            var plain = Hypocrite.FromHypocrite(outer?.one, secret);
            if (plain.Length == 0)
            {
                Log.Error("服务器地址配置无法解密：" + InfoOneResource);
                return false;
            }

            var info = JsonSerializer.Deserialize(plain, CoreJsonContext.Default.Info);
            if (info is null)
            {
                Log.Error("服务器地址配置格式错误：" + InfoOneResource);
                return false;
            }

            One = info;
            return true;
        }
        catch (JsonException)
        {
            Log.Error("服务器地址配置格式错误：" + InfoOneResource);
            return false;
        }
    }

    /// <summary>The bundled server's address and paths, for when the shipped record cannot be read.</summary>
    public static void UseBundledServer()
    {
        var keys = new Dictionary<string, string>(Wire.ServerRoutes.ByKey) { ["PhoneUrl"] = Wire.DefaultServer.BaseUrl };
        One = JsonSerializer.Deserialize(JsonSerializer.Serialize(keys, CoreJsonContext.Default.DictionaryStringString), CoreJsonContext.Default.Info);
    }

    internal static void Reset() => One = null;
}
