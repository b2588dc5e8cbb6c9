using System.Security.Cryptography;
using System.Text;

namespace Wire;

/// <summary>
/// The text cipher both ends of the wire use: AES-128-CBC with ISO 10126 padding, key and IV both the
/// 16 UTF-8 bytes of the pass phrase, carried as Base64.
/// </summary>
public static class DataCipher
{
    public const int PassPhraseBytes = 16;

    /// <summary>Enciphers <paramref name="plainText"/>; throws when the pass phrase is not 16 UTF-8 bytes.</summary>
    public static string Encipher(string plainText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        var key = KeyBytes(passPhrase) ?? throw new ArgumentException("The pass phrase must be 16 bytes in UTF-8.", nameof(passPhrase));
        try
        {
            using var aes = Create(key);
            var plain = Encoding.UTF8.GetBytes(plainText);
            return Convert.ToBase64String(aes.EncryptCbc(plain, key, PaddingMode.ISO10126));
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>Deciphers <paramref name="cipherText"/>; any failure gives the empty text.</summary>
    public static string Decipher(string? cipherText, string? passPhrase)
    {
        if (string.IsNullOrEmpty(cipherText) || passPhrase is null)
        {
            return "";
        }

        var key = KeyBytes(passPhrase);
        if (key is null)
        {
            return "";
        }

        try
        {
            var data = Convert.FromBase64String(cipherText);
            if (data.Length == 0 || data.Length % 16 != 0)
            {
                return "";
            }

            using var aes = Create(key);
            var plain = aes.DecryptCbc(data, key, PaddingMode.ISO10126);
            return new UTF8Encoding(false, true).GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    private static byte[]? KeyBytes(string? passPhrase)
    {
        if (passPhrase is null)
        {
            return null;
        }

        var key = Encoding.UTF8.GetBytes(passPhrase);
        return key.Length == PassPhraseBytes ? key : null;
    }

    private static Aes Create(byte[] key)
    {
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.Key = key;
        return aes;
    }
}
