/*
 * Checks the tool chain that decides which characters the font atlas starts with. CSharpLiterals
 * takes the text out of C# string and character literals, CodepointGatherer joins that with the
 * strings of the JSON content, and GlyphSetFile writes and reads the result. The last test reads
 * the real glyph file from the content folder.
 */
using Engine.Raylib.Text;
using Tools.GlyphSet;

namespace Engine.Raylib.Tests;

public class GlyphSetTests
{
    [Theory]
    [InlineData("var a = \"迷宫\";", "迷宫")]
    [InlineData("// 注释\nvar a = \"棋\"; /* 块 */", "棋")]
    [InlineData("var a = \"\\u8FF7\\\"x\";", "迷\"x")]
    [InlineData("var a = @\"宫\"\"局\";", "宫\"局")]
    [InlineData("var a = '点';", "点")]
    [InlineData("var a = $\"击{n}格\";", "击{n}格")]
    [InlineData("var a = \"\"\"\n  原始\"文本\n  \"\"\";", "原始\"文本")]
    [InlineData("var url = \"http://x\"; // 后", "http://x")]
    public void Literals_are_taken_and_comments_left(string source, string expected)
    {
        // The rows cover plain, escaped, verbatim, interpolated and raw strings, and a // inside a
        // string that must not start a comment.
        var text = CSharpLiterals.Extract(source);

        Assert.Contains(expected, text);
        Assert.DoesNotContain("注", text);
        Assert.DoesNotContain("块", text);
        Assert.DoesNotContain("后", text);
    }

    [Fact]
    public void Gathering_reads_table_and_template_strings_and_source_literals_but_not_build_output()
    {
        var root = Directory.CreateTempSubdirectory("glyphset").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "content", "Jsons"));
            Directory.CreateDirectory(Path.Combine(root, "content", "Templates"));
            Directory.CreateDirectory(Path.Combine(root, "src", "Game", "obj"));
            File.WriteAllText(Path.Combine(root, "content", "Templates", "HelpPanel.json"), "{\"Text\": \"帮助\"}");
            File.WriteAllText(Path.Combine(root, "content", "Jsons", "Table.json"), "{\"名\": [\"\\u68cb\", \"龙\"], \"n\": 3}");
            // Cut off in the middle, so Gather has to get past a file that does not parse.
            File.WriteAllText(Path.Combine(root, "content", "Jsons", "Broken.json"), "{\"虎\": ");
            File.WriteAllText(Path.Combine(root, "src", "Game", "A.cs"), "class A { string s = \"勇者\"; } // 注");
            File.WriteAllText(Path.Combine(root, "src", "Game", "obj", "G.cs"), "class G { string s = \"生成\"; }");

            var set = CodepointGatherer.Gather(Path.Combine(root, "content"), Path.Combine(root, "src"));

            // 名 is a property name, so keys are read as well as values, and 棋 is written as an
            // escape in the table. The comma, the full stop and z stand in no string here, so the
            // gatherer adds them itself.
            foreach (var c in "名棋龙勇者帮助Az，。")
            {
                Assert.Contains(c, set);
            }

            // The first character stands only in a comment, the other two only under obj.
            foreach (var c in "注生成")
            {
                Assert.DoesNotContain(c, set);
            }
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void The_glyph_file_round_trips_with_ascii_implied()
    {
        // U+3000 is white space that must survive the parsing, and U+1F600 takes two chars in a
        // string but must come back as one codepoint.
        var text = GlyphSetFile.Format([.. "迷宫，A\u3000".Select(c => (int)c), 0x1F600], "note");
        var set = GlyphSetFile.Parse(text);

        Assert.StartsWith("# note\n", text);
        Assert.DoesNotContain('A', text.Split('\n')[1]);
        Assert.Contains('迷', set);
        Assert.Contains(0x1F600, set);
        Assert.Contains('\u3000', set);
        Assert.Contains('~', set);
        Assert.DoesNotContain('#', text.Split('\n')[1]);
        Assert.DoesNotContain('\n', set);
        // Windows line endings must not add a carriage return to the set.
        Assert.DoesNotContain('\r', GlyphSetFile.Parse(text.Replace("\n", "\r\n", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_committed_glyph_file_holds_the_placeholder_texts()
    {
        var set = GlyphSetFile.Load(Path.Combine(Engine.Assets.ContentLocator.Find(), "fonts", GlyphSetFile.FileName));

        foreach (var c in "迷宫棋局点击格子开始冒险游戏帮助")
        {
            Assert.Contains(c, set);
        }
    }
}
