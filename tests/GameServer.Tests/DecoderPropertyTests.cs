/*
 * Feeds damaged requests to the decoder, both directly and through a running server. The first
 * test runs 4000 inputs through DecodeAll and passes as long as nothing throws; the second posts
 * 150 bodies and compares the player's reply before and after them. Both start from ValidBodies
 * and spoil them with the Mutate helpers. The fixed Random seeds repeat the choices made in each
 * round, though the cipher's random padding can still change the bytes.
 */
using System.Text;
using GameServer.Protocol;
using GameServer.Records;
using Wire;

namespace GameServer.Tests;

/// <summary>Random and mutated input to the request decoder and to the live server: no failure escapes.</summary>
public sealed class DecoderPropertyTests
{
    /// <summary>
    /// The second test takes index 0 by position and swaps its guid for a real one, so the full
    /// profile has to stay first and keep that exact placeholder id.
    /// </summary>
    private static readonly string[] ValidBodies =
    [
        ProtocolTests.Profile("0123456789abcdef0123456789abcdef", heroes: 2).Json,
        """{"guid":"0123456789abcdef0123456789abcdef","infoDatas":[{"shopId":71001,"getTimes":1,"lookTimes":2}]}""",
        """{"guid":"0123456789abcdef0123456789abcdef","levelTimes":4,"hasFinishLevels":[40001],"dailyTaskList":[{"taskId":1,"taskState":2,"curTaskProgress":5}],"achieveTaskList":[]}""",
        """{"guid":"0123456789abcdef0123456789abcdef","passIds":[1,2]}""",
        """{"imei":"device"}""",
    ];

    /// <summary>
    /// There is no assertion because a record and a null result are equally acceptable; an
    /// exception that leaves Decode is what fails the test.
    /// </summary>
    [Fact]
    public void Random_and_mutated_input_decodes_to_a_record_or_to_nothing()
    {
        var decoder = new RequestDecoder(ServerFixture.PassPhrase);
        var random = new Random(20261230);
        for (var round = 0; round < 4000; round++)
        {
            // The four kinds break at different depths: text that need not be base64, good base64
            // of random bytes, a damaged cipher, and an intact cipher around damaged JSON. Only
            // the last is sure to decipher, so it is the one that exercises the parser. Round 7,
            // for example, gives 7 % 4 = 3, the intact cipher.
            var input = (round % 4) switch
            {
                0 => RandomText(random),
                1 => Convert.ToBase64String(RandomBytes(random, random.Next(0, 200))),
                2 => MutateCipher(random, DataCipher.Encipher(ValidBodies[random.Next(ValidBodies.Length)], ServerFixture.PassPhrase)),
                _ => DataCipher.Encipher(MutateText(random, ValidBodies[random.Next(ValidBodies.Length)]), ServerFixture.PassPhrase),
            };

            DecodeAll(decoder, input);
        }
    }

    [Fact]
    public async Task Random_bodies_to_every_save_path_never_fail_the_server()
    {
        await using var server = await ServerFixture.StartAsync();
        var guid = await server.GuestAsync("device-1");
        var before = (await server.GetAsync(ServerRoutes.GetPlayer, guid)).Text;
        string[] posts = [ServerRoutes.LoginGuest, ServerRoutes.UpdatePlayer, ServerRoutes.UpdateShopData, ServerRoutes.UpdateSelfRank, ServerRoutes.UpdateSignInfo, ServerRoutes.UpdateTaskData, ServerRoutes.SetPassGuideIds];
        var random = new Random(7);
        for (var round = 0; round < 150; round++)
        {
            // Even rounds carry a damaged save for the real account, odd rounds random text. With
            // seven paths, an odd number, each path meets both kinds: the first gets a damaged
            // cipher in round 0 and random text in round 7.
            var body = round % 2 == 0
                ? MutateCipher(random, DataCipher.Encipher(ValidBodies[0].Replace("0123456789abcdef0123456789abcdef", guid, StringComparison.Ordinal), ServerFixture.PassPhrase))
                : RandomText(random);
            var reply = await server.PostRawAsync(posts[round % posts.Length], body);

            // A refused body still answers HTTP 200; the refusal shows in the reply's own code.
            Assert.Equal(System.Net.HttpStatusCode.OK, reply.Status);
            Assert.Contains(reply.Code, new[] { ReplyCodes.Success, ReplyCodes.Error });
        }

        var after = (await server.GetAsync(ServerRoutes.GetPlayer, guid)).Text;
        Assert.Equal(Strip(before), Strip(after));
    }

    /// <summary>
    /// Each input is tried as all seven types, so a body that is valid for one record is also a
    /// wrongly shaped body for the others.
    /// </summary>
    private static void DecodeAll(RequestDecoder decoder, string input)
    {
        decoder.Decode<NetPlayerInfo>(input);
        decoder.Decode<ShopInfos>(input);
        decoder.Decode<RankInfo>(input);
        decoder.Decode<SignInData>(input);
        decoder.Decode<TaskDataInfos>(input);
        decoder.Decode<GuideNetData>(input);
        decoder.Decode<LoginGuestData>(input);
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Latin-1 maps each byte to the character of the same number, so control characters and the
    /// upper half get through unchanged.
    /// </summary>
    private static string RandomText(Random random) => Encoding.Latin1.GetString(RandomBytes(random, random.Next(0, 120)));

    private static string MutateCipher(Random random, string cipher)
    {
        var bytes = Convert.FromBase64String(cipher);
        for (var i = random.Next(1, 4); i > 0; i--)
        {
            // The XOR value runs from 1 to 255 and is never 0, so each flip really changes its
            // byte.
            bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
        }

        // Keeps a prefix of at least one byte; the + 1 allows the full length, since Next excludes
        // its upper bound. The result is encoded again, so the damage sits in the cipher and not
        // in the base64.
        return Convert.ToBase64String(bytes[..random.Next(1, bytes.Length + 1)]);
    }

    // Mutations that keep the text close to JSON, so the parser and binder see near misses.
    private static string MutateText(Random random, string text)
    {
        var builder = new StringBuilder(text);
        // Makes one to four edits, but stops once the text is empty, where no position is left to
        // remove or replace.
        for (var i = random.Next(1, 5); i > 0 && builder.Length > 0; i--)
        {
            var at = random.Next(builder.Length);
            switch (random.Next(4))
            {
                case 0:
                    builder.Remove(at, 1);
                    break;
                case 1:
                    // The bound of 20 is the length of this literal, so the two must change
                    // together.
                    builder.Insert(at, "{}[]\",:-09e.nulltrue"[random.Next(20)]);
                    break;
                case 2:
                    // Stays below 0x3000, which reaches control and non-ASCII characters but no
                    // surrogates, so the text remains valid UTF-16.
                    builder[at] = (char)random.Next(0, 0x3000);
                    break;
                default:
                    builder.Insert(at, "null");
                    break;
            }
        }

        return builder.ToString();
    }

    /// <summary>
    /// Drops the online time from both replies so that a difference in it does not count as a
    /// changed record.
    /// </summary>
    private static string Strip(string reply) =>
        System.Text.RegularExpressions.Regex.Replace(reply, "\"curOnlineTime\":\\d+", "");
}
