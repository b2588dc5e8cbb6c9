/*
 * Walks the table rows that GameContent supplies and asks the engine's own loaders for the
 * picture, skeleton, template or sound each one names, so a broken name shows here rather than in
 * play. Most tests put their failures into a Problems list and call AssertNone at the end, so one
 * run reports the whole set of missing assets. The helpers Sprite and Skeleton do the lookups and
 * word the messages. The two template tests assert directly, because their later steps need the
 * loaded object. The portrait test goes past the loaders and measures the pixels of the packed
 * atlas.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Templates;
using Engine.Testing;
using Game.Skills;
using Game.Tables;
using Game.Tests.Content;

namespace Game.Tests.Art;

/// <summary>Every picture, skeleton and sound a table row or a fixed id names loads through the engine.</summary>
public class ArtAssetTests(GameContent content) : IClassFixture<GameContent>
{
    /// <summary>
    /// Ends the messages for assets that the generator derives from the tables, where running it
    /// again is the likely remedy.
    /// </summary>
    private const string Regenerate = "(run `dotnet run --project tools/ArtGen` after changing the tables)";

    [Fact]
    public void Every_icon_the_tables_name_is_in_its_atlas()
    {
        // Collected instead of asserted one by one: the loops run to the end and AssertNone then
        // fails with all that was found.
        var problems = new Problems();
        foreach (var reward in content.All<RewardTable>())
        {
            // The row's Type picks the atlas: a reward of type 2 is looked up among the skill
            // icons, any other in Common.
            var atlas = reward.Type == 2 ? "SkillIcon" : "Common";
            // The path may be wrapped in double quotes in the table, so they are stripped before
            // the lookup.
            Sprite(problems, atlas, reward.Path.Trim('"'), $"reward {reward.Id}");
            if (reward.Type != 2)
            {
                // This lookup takes the path as it stands. A path written with quotes therefore
                // needs a Common sprite under the bare name and another under the quoted one;
                // without quotes both lookups ask for the same sprite.
                Sprite(problems, "Common", reward.Path, $"reward {reward.Id} in the diamond shop");
            }
        }

        content.All<TreasureTable>().ForEach(t => Sprite(problems, "Common", t.Path.Trim('"'), $"treasure {t.Id}"));
        content.All<DrugTable>().ForEach(d => Sprite(problems, "Common", Text(d.Path), $"drug {d.Id}"));
        // A guide row with an empty Icon names no picture and is skipped.
        content.All<GuidanceTable>().Where(g => g.Icon.Length > 0).ToList().ForEach(g => Sprite(problems, "Common", g.Icon, $"guide {g.Id}"));
        foreach (var skill in content.All<SkillTable>())
        {
            // Skills, weapons and heroes are each looked up by Id and by Path. The two numbers can
            // differ in a row, and then the atlas must hold a sprite under both names.
            Sprite(problems, "SkillIcon", Text(skill.Id), $"skill {skill.Id}");
            Sprite(problems, "SkillIcon", Text(skill.Path), $"skill {skill.Id} by Path");
        }

        foreach (var weapon in content.All<WeaponTable>())
        {
            Sprite(problems, "WeaponIcon", Text(weapon.Id), $"weapon {weapon.Id}");
            Sprite(problems, "WeaponIcon", Text(weapon.Path), $"weapon {weapon.Id} by Path");
        }

        foreach (var hero in content.All<HeroTable>())
        {
            Sprite(problems, "Role", Text(hero.Id), $"hero {hero.Id}");
            Sprite(problems, "Role", Text(hero.Path), $"hero {hero.Id} by Path");
        }

        foreach (var map in content.All<MapTable>())
        {
            Sprite(problems, "MainPanel", map.MapPath, $"map {map.Id}");
            // The background is loaded by its own address, not out of an atlas as MapPath is.
            problems.Check(AssetReferences.Sprite(map.BackgroundPath) is not null, $"map {map.Id}: no background {map.BackgroundPath} {Regenerate}");
        }

        problems.AssertNone();
    }

    [Fact]
    public void The_board_and_the_panels_have_their_pictures()
    {
        // These names are in no table, so the lists here must be kept in step with the names used
        // for the board and the panels.
        var problems = new Problems();
        foreach (var name in new[] { "Square", "ItemLife", "ItemAtk", "ItemShadow", "ItemGold", "SelectNormal", "SelectMonster", "MonsterSkill", "Cloud1", "Cloud2" })
        {
            Sprite(problems, "Board", name, "board");
        }

        var glyphs = AssetReferences.Atlas("HurtNumber");
        // Asserted at once because the loop below dereferences the atlas. If it fails, the board
        // problems collected so far are not reported.
        Assert.NotNull(glyphs);
        foreach (var c in "0123456789+-k%")
        {
            // Each glyph is a sprite named by its single character, so a number is drawn from one
            // lookup per character.
            problems.Check(glyphs.GetSprite(c.ToString()) is not null, $"number glyph {c}");
        }

        foreach (var name in new[] { "PanelFrame", "ButtonYellow", "ButtonGrey", "StarOn", "StarOff", "Lock", "Selected", "ToggleOn", "ToggleOff", "WeaponFrame", "Close" })
        {
            Sprite(problems, "UI", name, "panels");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Every_skeleton_loads_with_the_animations_that_are_played_on_it()
    {
        var problems = new Problems();
        foreach (var hero in content.All<HeroTable>())
        {
            Skeleton(problems, Text(hero.Path), "Idle", "Attack", "Hit");
            Skeleton(problems, Text(hero.AtkEffectId), "Idle");
        }

        // Keyed by Id for the monsters' lookup below; two skill rows with the same Id would throw
        // here and fail the test.
        var skills = content.All<SkillTable>().ToDictionary(s => s.Id);
        foreach (var monster in content.All<MonsterTable>())
        {
            var data = Skeleton(problems, Text(monster.Path), "Idle", "Attack", "Hit", "End");
            // The extra check applies only when the monster's Skill is a known row named Skill60
            // and its Hit was found. A missing Hit has already been reported by Skeleton.
            if (skills.TryGetValue(monster.Skill, out var skill) && skill.SkillName == "Skill60" && data?.FindAnimation("Hit") is { } hit)
            {
                // AddNum counts hundredths of a second, with 0.1 s added on top: an AddNum of 50
                // asks for a Hit longer than 0.6 s. A Hit of exactly that length fails too.
                problems.Check(hit.Duration > 0.1f + (skill.AddNum / 100f), $"monster {monster.Id}: its Hit must outlast the ambush delay");
            }
        }

        foreach (var skill in skills.Values)
        {
            // An effect or hit id of 0 or less means the skill has no such skeleton, so nothing is
            // looked up.
            if (skill.SkEffectId > 0)
            {
                // Skill50 alone must have an Attack on its effect besides the Idle; a missing
                // animation is reported under the effect's id, not the skill's.
                var cast = Skeleton(problems, Text(skill.SkEffectId), skill.SkillName == "Skill50" ? ["Idle", "Attack"] : ["Idle"]);
                if (skill.SkillName == "Skill52" && cast?.FindAnimation("Idle") is { } idle)
                {
                    // Same sum as for the ambush: with an AddNum of 100 the Idle must last more
                    // than 1.1 s, or the strike would be over before its warning ends.
                    problems.Check(idle.Duration > 0.1f + (skill.AddNum / 100f), $"skill {skill.Id}: the warned strike must outlast its warning");
                }
            }

            if (skill.SkHitId > 0)
            {
                Skeleton(problems, Text(skill.SkHitId), "Idle");
            }
        }

        // From here on the skeletons are named by fixed ids and not through a table row, so a new
        // one must be added by hand.
        Skeleton(problems, "25000", "Idle", "End");
        Skeleton(problems, "Hand", "Idle", "Click");
        Skeleton(problems, "GuideHead", "Idle", "Click");
        foreach (var fixedId in new[] { "78007", "24018", "74000", "78002", "78003", "78005", "10000", "GuideArrow", "Cloud1", "Cloud2" })
        {
            Skeleton(problems, fixedId, "Idle");
        }

        problems.AssertNone();
    }

    [Fact]
    public void The_square_view_and_skeleton_templates_load_with_their_pictures()
    {
        // Set before the first load, since loading the templates is what reports these three
        // component types as unknown.
        Faults.Expect(new Regex("unknown component type \"(SquareItem|NumberEntity|TextNumberFont)\""));
        // The capture has to be open before the loads as well, or the last assertion would look at
        // a log without their entries.
        using var cap = Log.Capture();
        var square = Resources.LoadTemplate("Templates/SquareItem");
        var number = Resources.LoadTemplate("Templates/HurtNumber");
        var exit = Resources.LoadTemplate("Templates/25000");

        Assert.NotNull(square);
        Assert.NotNull(number);
        Assert.NotNull(exit?.GetComponent<WorldSkeleton>()?.Data);
        Assert.NotNull(Resources.LoadTemplate("Templates/Hand")?.GetComponent<CanvasSkeleton>()?.Data);
        // Inactive children are counted too, so parts that start hidden are still part of the
        // expected numbers.
        var renderers = square.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.Equal(5, renderers.Length);
        Assert.Equal(4, renderers.Count(r => r.Sprite is not null)); // the item sprite is the view's to set
        Assert.Equal(3, square.GetComponentsInChildren<WorldLabel>(includeInactive: true).Length);
        Assert.NotNull(square.GetComponent<BoxCollider2D>());

        // Until the game registers its view components, only those are reported.
        Assert.All(cap.Entries, e => Assert.Matches("SquareItem|NumberEntity|TextNumberFont", e.Message));
    }

    [Fact]
    public void An_object_strike_template_lists_a_trigger_part_on_each_square_it_hits()
    {
        // Both types must be known before the template is loaded; an unregistered component type
        // is reported as unknown and GetComponent would then find no container.
        ComponentRegistry.Register<TriggerComp>();
        ComponentRegistry.Register<TriggerCompContainer>();
        foreach (var skill in content.All<SkillTable>().Where(s => s.SkillName is "Skill54" or "Skill57"))
        {
            // The strike template is named by the skill's effect id, the same number that names
            // its skeleton.
            var strike = Resources.LoadTemplate("Templates/" + Text(skill.SkEffectId));

            var parts = strike?.GetComponent<TriggerCompContainer>()?.TriggerComps;
            Assert.NotNull(parts);
            Assert.Equal(5, parts.Count);
            // Five distinct positions among five parts: no two triggers lie on the same square.
            Assert.Equal(5, parts.Select(p => p.SceneObject.Transform.LocalPosition).Distinct().Count());
            foreach (var part in parts)
            {
                // Dividing by the pitch turns the position into squares. A part two pitches away
                // gives 2 and passes; one at 1.5 pitches rounds to 2, differs from 1.5 and fails,
                // since its trigger would straddle two squares.
                var at = part.SceneObject.Transform.LocalPosition / ArtGen.Skeletons.StrikeTemplate.SquarePitch;
                Assert.Equal(MathF.Round(at.X), at.X, 3);
                Assert.Equal(MathF.Round(at.Y), at.Y, 3);
                Assert.True(part.SceneObject.GetComponent<BoxCollider2D>()?.IsTrigger);
                Assert.NotNull(part.SceneObject.GetComponent<WorldSkeleton>()?.Data);
            }
        }
    }

    [Fact]
    public void Every_sound_row_has_a_clip_and_music_loops_last_a_few_seconds()
    {
        var problems = new Problems();
        foreach (var row in content.All<AudioTable>())
        {
            var clip = Resources.LoadAudioClip(row.AudioPath);
            // A clip that did not load fails the pattern, so a null clip and a wrong format give
            // the same message. Mono at 22050 Hz is the rate the generator's WAV encoder writes.
            problems.Check(clip is { Channels: 1, SampleRate: 22050 } && clip.Length > 0f, $"sound {row.Id}: no clip at {row.AudioPath} {Regenerate}");
            // A missing clip was reported just above, so its length is not asked for.
            if (row.Loop == 1 && clip is not null)
            {
                problems.Check(clip.Length is >= 2f and <= 10f, $"music {row.Id} lasts {clip.Length} s");
            }
        }

        // Sounds asked for by a fixed id. Only the row is checked here, because the loop above has
        // already tried the clip of each row.
        foreach (var id in new[] { 80004, 80005, 80006, 80007, 80008, 80009, 80010, 80011, 80012, 80017, 80018, 80019, 80020, 80021 })
        {
            problems.Check(content.Has<AudioTable>(id), $"no sound row {id}");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Every_hero_portrait_stays_inside_its_round_plate()
    {
        // A figure that runs past the plate shows as a flat cut along the picture's edge in the roster.
        var root = Resources.Root;
        var (width, _, rgba) = PngPixels.Decode(File.ReadAllBytes(Path.Combine(root, "Atlases", "Role.png")));
        using var atlas = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "Atlases", "Role.atlas.json")));
        var problems = new Problems();
        foreach (var sprite in atlas.RootElement.GetProperty("sprites").EnumerateArray())
        {
            // The rect is x, y, width, height in atlas pixels, with y counted from the top row of
            // the decoded image.
            var r = sprite.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray();
            // The plate is taken as the circle that spans the sprite's width, centred in its rect:
            // a width of 64 gives a radius of 32.
            var (cx, cy, radius) = (r[2] / 2f, r[3] / 2f, r[2] / 2f);
            var outside = 0;
            for (var y = 0; y < r[3]; y++)
            {
                for (var x = 0; x < r[2]; x++)
                {
                    var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                    // Distances are measured from pixel centres, and the outermost pixel of the
                    // radius already counts as outside. In a 64 by 64 sprite the corner pixel is
                    // about 44.5 from the centre, beyond 31, so its alpha must be 24 or less.
                    // Alpha is the fourth byte of the pixel, and the faint edge left by smoothing
                    // is let through.
                    outside += d > radius - 1f && rgba[((((r[1] + y) * width) + r[0] + x) * 4) + 3] > 24 ? 1 : 0;
                }
            }

            problems.Check(outside == 0, $"portrait {sprite.GetProperty("name").GetString()}: {outside} pixels beyond its plate");
        }

        problems.AssertNone();
    }

    /// <summary>
    /// Asset names are plain digits, so the text must not depend on the culture of the machine.
    /// </summary>
    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing atlas and a missing sprite both give null here, so one message covers the two
    /// cases.
    /// </summary>
    private static void Sprite(Problems problems, string atlas, string name, string who) =>
        problems.Check(AssetReferences.Atlas(atlas)?.GetSprite(name) is not null, $"{who}: no sprite \"{name}\" in {atlas} {Regenerate}");

    /// <summary>
    /// Loads a skeleton and records what is wrong with it. Returns null only when it did not load,
    /// so callers use data?. for further checks and do not report the same loss again.
    /// </summary>
    private static SkeletonData? Skeleton(Problems problems, string address, params string[] animations)
    {
        var data = SkeletonLoader.Load(address, AssetReferences.Sprite);
        problems.Check(data is not null, $"no skeleton {address} {Regenerate}");
        if (data is null)
        {
            return null;
        }

        // The loader keeps a null entry for a sprite it could not resolve, so a skeleton can load
        // and still lack pictures.
        problems.Check(data.Sprites.All(s => s is not null), $"skeleton {address}: a part's sprite does not load");
        foreach (var name in animations)
        {
            // An animation with a duration of zero is reported the same way as one that is not
            // there.
            problems.Check(data.FindAnimation(name) is { Duration: > 0f }, $"skeleton {address}: no {name}");
        }

        return data;
    }
}
