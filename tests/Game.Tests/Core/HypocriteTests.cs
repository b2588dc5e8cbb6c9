/*
 * Pins the text cipher used for the game's messages and configuration: ToHypocrite turns text into
 * Base64 and FromHypocrite reverses it with the same 16-byte pass phrase. The two treat failure
 * differently, which callers must allow for: enciphering throws on a pass phrase of another
 * length, while deciphering answers any failure with the empty text.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class HypocriteTests
{
    private const string Pass = "0123456789abcdef";

    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("{\"msg\":\"\",\"code\":200}")]
    [InlineData("恭喜获得新手礼包！")]
    public void Round_trips(string text) =>
        Assert.Equal(text, Hypocrite.FromHypocrite(Hypocrite.ToHypocrite(text, Pass), Pass));

    /// <summary>
    /// Padding adds at least one byte, so 15 bytes fill one block of 16, which is 24 Base64
    /// characters, while 16 bytes need a second block. The resulting 32 bytes take 44 characters.
    /// </summary>
    [Theory]
    [InlineData(0, 24)]
    [InlineData(15, 24)]
    [InlineData(16, 44)]
    [InlineData(31, 44)]
    public void Enciphered_length_follows_the_whole_block_padding(int plainBytes, int base64Chars) =>
        Assert.Equal(base64Chars, Hypocrite.ToHypocrite(new string('a', plainBytes), Pass).Length);

    /// <summary>
    /// "abc" leaves 13 bytes of padding, enough for repeated calls to differ. Fifteen characters
    /// leave one byte, which is not random, so equal input gives equal output.
    /// </summary>
    [Fact]
    public void Random_padding_differs_between_calls_except_for_a_single_padding_byte()
    {
        var runs = Enumerable.Range(0, 8).Select(_ => Hypocrite.ToHypocrite("abc", Pass)).Distinct().Count();
        Assert.True(runs > 1);
        Assert.Equal(Hypocrite.ToHypocrite(new string('x', 15), Pass), Hypocrite.ToHypocrite(new string('x', 15), Pass));
    }

    [Theory]
    [InlineData("not base64!", Pass)]
    [InlineData("", Pass)]
    [InlineData(null, Pass)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", "thirteen byte")]
    public void FromHypocrite_gives_the_empty_text_on_any_failure(string? cipher, string pass) =>
        Assert.Equal("", Hypocrite.FromHypocrite(cipher, pass));

    // Written by another AES-128-CBC implementation with this pass phrase as key and IV.
    [Theory]
    [InlineData("4wocLq28E+/7i/2kfxFipA==", "AB")]
    [InlineData("d6yVeOb4me4orkEfFhIL4Q==", "")] // bytes FF FE 41: not UTF-8
    [InlineData("WRvzcY/cIhRFVlObGYTlCA==", "")] // E6 81: a UTF-8 sequence cut short
    [InlineData("4wocLq28E+/7i/2kfxFipAAAAAA=", "")] // 20 bytes: not whole blocks
    [InlineData("4wocLq28E+8=", "")] // 8 bytes
    public void Deciphers_whole_blocks_of_UTF_8_only(string cipher, string plain) =>
        Assert.Equal(plain, Hypocrite.FromHypocrite(cipher, Pass));

    /// <summary>
    /// The phrases have 13, 24 and 32 bytes. AES itself accepts keys of 24 and 32 bytes, but the
    /// phrase also serves as the IV, which must be one block of 16.
    /// </summary>
    [Theory]
    [InlineData("thirteen byte")]
    [InlineData("twenty-four bytes long!!")]
    [InlineData("thirty-two bytes long, exactly!!")]
    public void ToHypocrite_fails_on_a_pass_phrase_that_is_not_16_bytes(string pass) =>
        Assert.Throws<ArgumentException>(() => Hypocrite.ToHypocrite("x", pass));
}
