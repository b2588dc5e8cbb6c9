/*
 * Feeds reply texts to NetHelper.GetObject and checks when a record comes back and when null does.
 * Nested, with Inner and Inner2 inside it, is the shape the fixed cases parse into, so one payload
 * covers a string, a list and two levels of objects. The fixed cases compare exact results, while
 * the random and surrogate loops ignore the return value and fail through an exception that
 * escapes. Separate checks cover the log line for code 400 and the text NetJson writes.
 */
#pragma warning disable IDE1006 // the records' members are the wire's own names

using Engine.Testing;
using System.Text;
using Engine.Diagnostics;
using Game.Online;
using Wire;

namespace Game.Tests.Online;

/// <summary>The envelope read as JSON: what yields a record and what yields nothing.</summary>
public sealed class NetHelperTests
{
    public sealed class Nested
    {
        public string guid = "";
        public Inner inner = new();
        public List<int> ids = [];
        /// <summary>
        /// No payload carries this key, so a 7 after parsing shows that an absent field keeps its
        /// initial value.
        /// </summary>
        public int missing = 7;
    }

    public sealed class Inner
    {
        public Inner2 deeper = new();
    }

    public sealed class Inner2
    {
        public int value;
    }

    /// <summary>
    /// A record needs a root object, a numeric code of 200 and a data object whose values fit the
    /// fields. The string "200" and a guid of 5 both give null.
    /// </summary>
    public static TheoryData<string, bool> Envelopes => new()
    {
        { """{"msg":"","code":200,"data":{"guid":"g","inner":{"deeper":{"value":3}},"ids":[1]}}""", true },
        { """{"code":200,"msg":"中文消息 {,} \"q\"","data":{"guid":"g","inner":{"deeper":{"value":3}},"ids":[1]}}""", true },
        { """{"msg":"","code":200}""", false },
        { """{"msg":"","code":200,"data":null}""", false },
        { """{"msg":"","code":200,"data":[1,2]}""", false },
        { """{"msg":"server error","code":500}""", false },
        { """{"msg":"","code":404,"data":{"guid":"g"}}""", false },
        { """{"msg":"","code":"200","data":{"guid":"g"}}""", false },
        { """{"msg":"","data":{"guid":"g"}}""", false },
        { """[{"msg":"","code":200,"data":{}}]""", false },
        { """{"msg":"","code":200,"data":{"guid":5}}""", false },
        { "not json", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Only_the_success_code_with_a_data_object_yields_a_record(string text, bool yields)
    {
        var record = NetHelper.GetObject<Nested>(text);

        Assert.Equal(yields, record is not null);
        if (record is not null)
        {
            // Both rows that yield carry the same payload, so one tuple serves them; Single also
            // throws unless ids holds exactly one number.
            Assert.Equal(("g", 3, 1, 7), (record.guid, record.inner.deeper.value, record.ids.Single(), record.missing));
        }
    }

    [Fact]
    public void Payload_text_that_looks_like_an_envelope_comes_out_whole()
    {
        // The guid holds braces, a comma and a quoted data key, so cutting the envelope by text
        // search would split it in the wrong place.
        var record = NetHelper.GetObject<Nested>("""{"msg":"","code":200,"data":{"guid":"{,}}{\"data\":","inner":{"deeper":{"value":1}}}}""");

        Assert.Equal("{,}}{\"data\":", record!.guid);
    }

    [Fact]
    public void Code_400_is_logged_with_the_servers_message()
    {
        Faults.Expect("网络返回错误-->unknown account");
        using var log = Log.Capture();

        Assert.Null(NetHelper.GetObject<Nested>("""{"msg":"unknown account","code":400}"""));
        Assert.True(log.Contains("网络返回错误-->unknown account"));
    }

    [Fact]
    public void Records_are_written_compact_in_declaration_order()
    {
        // The url is never set yet is still written as an empty string, so members at their
        // defaults are not dropped.
        Assert.Equal("""{"url":"","version":"1","packageDays":2}""", NetJson.Write(new VersionData { version = "1", packageDays = 2 }));
        Assert.Equal("""{"imei":"\u8BBE\u5907"}""", NetJson.Write(new LoginGuestData { imei = "设备" }));
    }

    [Fact]
    public void Random_and_mutated_replies_yield_a_record_or_nothing()
    {
        Faults.Expect("网络返回错误-->");
        // The fixed seed repeats the same sequence of texts, so a failing round can be run again.
        var random = new Random(1230);
        string[] seeds =
        [
            """{"msg":"","code":200,"data":{"guid":"g","inner":{"deeper":{"value":3}},"ids":[1,2,3]}}""",
            """{"msg":"bad","code":400}""",
        ];
        using var log = Log.Capture();
        for (var round = 0; round < 5000; round++)
        {
            // Rounds 0, 3, 6 and so on use random bytes; the other two thirds damage a valid
            // envelope, which gets further into the parser than noise does.
            var text = round % 3 == 0 ? RandomText(random) : Mutate(random, seeds[random.Next(seeds.Length)]);
            NetHelper.GetObject<Nested>(text);
            NetHelper.GetObject<VersionData>(text);

            // The same bytes as a reply body: deciphering never fails either.
            var body = round % 2 == 0 ? text : Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
            // Even rounds pass the text as it is and odd rounds its Base64 form. Because the
            // choice above goes by threes, random and mutated texts both appear in both forms.
            NetHelper.GetObject<LoginData>(DataCipher.Decipher(body, "test-pass-phrase"));
        }
    }

    /// <summary>
    /// These are raw strings, so the parser receives the escape sequence itself: once in the
    /// message, once in a value and once in a property name.
    /// </summary>
    [Theory]
    [InlineData("""{"msg":"\ud800","code":400}""")]
    [InlineData("""{"msg":"","code":200,"data":{"guid":"\udc00x","inner":{"deeper":{"value":3}}}}""")]
    [InlineData("""{"msg":"","code":200,"data":{"gu\ud800id":"g"}}""")]
    public void A_lone_surrogate_yields_nothing(string text) => Assert.Null(NetHelper.GetObject<Nested>(text));

    [Fact]
    public void A_lone_surrogate_anywhere_in_a_reply_never_throws()
    {
        Faults.Expect("网络返回错误-->");
        string[] seeds =
        [
            """{"msg":"m","code":200,"data":{"guid":"g","inner":{"deeper":{"value":3}},"ids":[1]}}""",
            """{"msg":"m","code":400}""",
        ];
        using var log = Log.Capture();
        foreach (var seed in seeds)
        {
            // The bound includes seed.Length, so the last insertion lands after the closing brace.
            for (var at = 0; at <= seed.Length; at++)
            {
                // The first two are real unpaired UTF-16 units, high and low. The last two are
                // JSON escapes: a high half alone, and one followed by an escaped letter A instead
                // of a low half.
                foreach (var lone in new[] { "\ud800", "\udfff", "\\ud800", "\\udbff\\u0041" })
                {
                    var text = seed.Insert(at, lone);
                    NetHelper.GetObject<Nested>(text);
                    NetHelper.GetObject<VersionData>(text);
                }
            }
        }
    }

    private static string RandomText(Random random)
    {
        var bytes = new byte[random.Next(0, 80)];
        random.NextBytes(bytes);
        // Invalid UTF-8 decodes to U+FFFD instead of throwing, so this never produces a lone
        // surrogate.
        return Encoding.UTF8.GetString(bytes);
    }

    private static string Mutate(Random random, string text)
    {
        var builder = new StringBuilder(text);
        // Makes one to four edits; the length check keeps the index below valid should removals
        // empty the text.
        for (var i = random.Next(1, 5); i > 0 && builder.Length > 0; i--)
        {
            var at = random.Next(builder.Length);
            switch (random.Next(3))
            {
                case 0:
                    builder.Remove(at, 1);
                    break;
                case 1:
                    // The bound of 14 must equal the length of this string of JSON punctuation and
                    // literal letters.
                    builder.Insert(at, "{}[]\":,0-e.nul"[random.Next(14)]);
                    break;
                default:
                    // The range ends below 0xD800, so surrogates are left to the test that inserts
                    // them on purpose.
                    builder[at] = (char)random.Next(0, 0x3000);
                    break;
            }
        }

        return builder.ToString();
    }
}
