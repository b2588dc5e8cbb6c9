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

    [Theory]
    [InlineData(0, 24)]
    [InlineData(15, 24)]
    [InlineData(16, 44)]
    [InlineData(31, 44)]
    public void Enciphered_length_follows_the_whole_block_padding(int plainBytes, int base64Chars) =>
        Assert.Equal(base64Chars, Hypocrite.ToHypocrite(new string('a', plainBytes), Pass).Length);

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

    [Theory]
    [InlineData("thirteen byte")]
    [InlineData("twenty-four bytes long!!")]
    [InlineData("thirty-two bytes long, exactly!!")]
    public void ToHypocrite_fails_on_a_pass_phrase_that_is_not_16_bytes(string pass) =>
        Assert.Throws<ArgumentException>(() => Hypocrite.ToHypocrite("x", pass));
}
