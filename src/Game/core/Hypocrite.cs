using Wire;

namespace Game.Core;

/// <summary>The game's text cipher for server traffic and the server-address resource.</summary>
public static class Hypocrite
{
    /// <summary>Enciphers to Base64; throws when the pass phrase is not 16 UTF-8 bytes.</summary>
    public static string ToHypocrite(string plainText, string passPhrase) => DataCipher.Encipher(plainText, passPhrase);

    /// <summary>Deciphers Base64 text; any failure gives the empty text.</summary>
    public static string FromHypocrite(string? cipherText, string? passPhrase) => DataCipher.Decipher(cipherText, passPhrase);
}
