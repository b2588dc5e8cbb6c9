/*
 * Checks the art generator from three sides: its output against the content folder, its reaction
 * to new table rows, and the byte formats of its encoders. Generator.Generate reads a folder of
 * table JSON and returns the files in memory by relative path, so the tests compare or inspect
 * bytes without writing any art. SameContent decides whether a committed file still matches,
 * exactly for text and with a small tolerance for pixels and samples.
 */
using System.Buffers.Binary;
using ArtGen;
using ArtGen.Drawing;
using ArtGen.Encoding;
using Engine.Assets;

namespace Game.Tests.Art;

public class GeneratedArtTests
{
    private const string Regenerate = "run `dotnet run --project tools/ArtGen` and commit content/";

    [Fact]
    public void The_committed_art_is_what_the_generator_makes_from_the_tables()
    {
        // The tables are read from the same content root that holds the committed art.
        var root = Resources.Root;
        var output = Generator.Generate(Path.Combine(root, "Jsons"));
        var problems = new List<string>();
        foreach (var (path, bytes) in output.Files)
        {
            var full = Path.Combine(root, path);
            if (!File.Exists(full))
            {
                // A missing or stale file is noted and the loop goes on, so the final message
                // lists each one.
                problems.Add("missing " + path);
            }
            else if (!SameContent(path, File.ReadAllBytes(full), bytes))
            {
                problems.Add("stale " + path);
            }
        }

        var manifest = File.ReadAllLines(Path.Combine(root, Generator.ManifestName));
        // Sorted on both sides, so the order of the manifest does not matter. A file the generator
        // no longer makes but the manifest still lists fails here, as does a new one not listed.
        // This runs before the list of problems is asserted.
        Assert.Equal(output.Files.Keys.Order(StringComparer.Ordinal), manifest.Order(StringComparer.Ordinal));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Prepend(Regenerate)));
    }

    [Fact]
    public void A_row_added_to_a_table_gets_its_art_from_the_next_run()
    {
        // A folder of its own holding just four small tables, so the generator also has to cope
        // with the other tables being absent.
        var tables = Directory.CreateTempSubdirectory("artgen-");
        try
        {
            File.WriteAllText(Path.Combine(tables.FullName, "MonsterTable.json"), """{"MonsterArray":[{"Id":39001,"Name":"新来的蝙蝠","Type":2,"Path":39001}]}""");
            // Id and Path differ on purpose: both must become icon names in the weapon atlas.
            File.WriteAllText(Path.Combine(tables.FullName, "WeaponTable.json"), """{"WeaponArray":[{"Id":29001,"Type":3,"Path":29002}]}""");
            File.WriteAllText(Path.Combine(tables.FullName, "AudioTable.json"), """{"AudioArray":[{"Id":80017,"Loop":0,"AudioPath":"Sounds/new_hit"},{"Id":89001,"Loop":1,"AudioPath":"Music/new"}]}""");
            File.WriteAllText(Path.Combine(tables.FullName, "MapTable.json"), """{"MapArray":[{"Id":89101,"MapPath":"map_new","BackgroundPath":"Backgrounds/new","Bgm":89001}]}""");

            var files = Generator.Generate(tables.FullName).Files;

            Assert.Contains("Skeletons/39001.json", files.Keys);
            Assert.Contains("Templates/39001.json", files.Keys);
            Assert.Contains("Sounds/new_hit.wav", files.Keys);
            Assert.Contains("Music/new.wav", files.Keys);
            Assert.Contains("Backgrounds/new.png", files.Keys);
            // The names are searched with their quotes, so 29001 inside a longer name does not
            // count.
            var weapons = System.Text.Encoding.UTF8.GetString(files["Atlases/WeaponIcon.atlas.json"]);
            Assert.Contains("\"29001\"", weapons);
            Assert.Contains("\"29002\"", weapons);
            Assert.Contains("\"map_new\"", System.Text.Encoding.UTF8.GetString(files["Atlases/MainPanel.atlas.json"]));
        }
        finally
        {
            tables.Delete(recursive: true);
        }
    }

    [Fact]
    public void Png_and_wav_encoders_write_what_readers_expect()
    {
        // The standard check value of CRC-32, the checksum that PNG chunks carry.
        Assert.Equal(0xCBF43926u, System.IO.Hashing.Crc32.HashToUInt32("123456789"u8));

        var canvas = new Canvas(5, 3);
        // Opposite corners of a canvas that is not square, so swapped sides or flipped rows would
        // show. The second pixel is half transparent to cover the alpha channel.
        canvas.Set(0, 0, new Rgba(1, 0, 0));
        canvas.Set(4, 2, new Rgba(0, 0.5f, 1, 0.5f));
        var (width, height, rgba) = PngPixels.Decode(PngWriter.Encode(5, 3, canvas.ToBytes()));
        Assert.Equal((5, 3), (width, height));
        Assert.Equal(canvas.ToBytes(), rgba);

        var wav = WavWriter.Encode([0f, 1f, -1f, 0.5f]);
        // A 44-byte header and four samples of two bytes each: 52 bytes.
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Samples start at byte 44, so the second is at 46 and the third at 48. Full scale is
        // 32767 either way; -1 does not become -32768.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    // Pixels and samples may drift by a step between machines' floating point; text must be exact.
    private static bool SameContent(string path, byte[] committed, byte[] made)
    {
        // Identical bytes need no decoding, and for text this is the only way to pass.
        if (committed.AsSpan().SequenceEqual(made))
        {
            return true;
        }

        if (path.EndsWith(".png", StringComparison.Ordinal))
        {
            var a = PngPixels.Decode(committed);
            var b = PngPixels.Decode(made);
            // The sizes are compared first because Close indexes both arrays by the length of the
            // first. Each channel may differ by up to 2.
            return a.Width == b.Width && a.Height == b.Height && Close(a.Rgba, b.Rgba, 2);
        }

        // A WAV of another length has no sample to pair with and falls through to false.
        if (path.EndsWith(".wav", StringComparison.Ordinal) && committed.Length == made.Length)
        {
            // Starts after the header and steps by one 16-bit sample; the difference is taken as
            // int, so it cannot overflow.
            for (var i = 44; i + 1 < made.Length; i += 2)
            {
                if (Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(committed.AsSpan(i)) - BinaryPrimitives.ReadInt16LittleEndian(made.AsSpan(i))) > 2)
                {
                    return false;
                }
            }

            // The header gets no tolerance: a changed rate or format is a real change.
            return committed.AsSpan(0, 44).SequenceEqual(made.AsSpan(0, 44));
        }

        return false;
    }

    /// <summary>
    /// Expects b to be at least as long as a; the caller makes sure by comparing the sizes.
    /// </summary>
    private static bool Close(byte[] a, byte[] b, int tolerance)
    {
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > tolerance)
            {
                return false;
            }
        }

        return true;
    }
}
