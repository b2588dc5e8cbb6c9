/*
 * Checks the tutorial's step rows in two ways: against each other, following NextStepId, and
 * against the panel templates on disk. For the second check, Markers reads the JSON templates and
 * collects the ids of their guide components, and steps that point at a widget must be among them.
 * Problems gathers the findings of each test.
 */
using System.Text.Json;
using Engine.Assets;
using Game.Tables;

namespace Game.Tests.Content;

/// <summary>The tutorial's steps hang together: chains lead somewhere and pointing steps have their widget.</summary>
public class GuideContentTests(GameContent content) : IClassFixture<GameContent>
{
    /// <summary>
    /// In a step's Comment field this value marks a step that is reached through another step's
    /// NextStepId.
    /// </summary>
    private const int NextStep = 99;

    [Fact]
    public void Every_chain_names_a_step_or_ends_and_every_step_kept_for_chains_is_reached_by_one()
    {
        var steps = content.All<GuidanceTable>();
        Assert.NotEmpty(steps);
        var problems = new Problems();
        var ids = steps.Select(s => s.Id).ToHashSet();
        foreach (var s in steps)
        {
            problems.Check(s.NextStepId == 0 || ids.Contains(s.NextStepId), s.Id + " goes on to " + s.NextStepId + ", which is no step");
            problems.Check(s.GuideType is >= 1 and <= 4, s.Id + " is of no kind the director opens");
            problems.Check(s.GuideType != 4 || s.NextStepId == 0, s.Id + " is a hint, which never goes on");
            // Hints don't count as a way in, since GuideType 4 never goes on.
            problems.Check(s.Comment != NextStep || steps.Exists(o => o.NextStepId == s.Id && (o.GuideType is 1 or 2 or 3)), s.Id + " is reached by no story or forced step");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Every_step_that_points_at_a_widget_finds_its_marker_in_a_panel_template()
    {
        var markers = Markers();
        var problems = new Problems();
        foreach (var s in content.All<GuidanceTable>())
        {
            var noText = string.IsNullOrEmpty(s.ShowStr) || s.ShowStr == "Null";
            // A step of GuideType 3 points at a widget when its MaskType is 2 or it has no text,
            // and the text "Null" counts as none. A GuideType 4 step does so for Type 0, 5 or 6.
            var points = (s.GuideType == 3 && (s.MaskType == 2 || noText)) || (s.GuideType == 4 && s.Type is 0 or 5 or 6);
            problems.Check(!points || markers.Contains(s.Id), s.Id + " points at a widget, but no template marks one with its id");
        }

        problems.AssertNone();
    }

    private static HashSet<int> Markers()
    {
        var found = new HashSet<int>();
        void Visit(JsonElement node)
        {
            if (node.ValueKind == JsonValueKind.Object)
            {
                if (node.TryGetProperty("type", out var type) && type.GetString() == "GuideComponent" && node.TryGetProperty("GuideId", out var id))
                {
                    found.Add(id.GetInt32());
                }

                // The search goes on inside a matching object too, so nested markers are found at
                // any depth.
                foreach (var p in node.EnumerateObject())
                {
                    Visit(p.Value);
                }
            }
            else if (node.ValueKind == JsonValueKind.Array)
            {
                foreach (var e in node.EnumerateArray())
                {
                    Visit(e);
                }
            }
        }

        foreach (var file in Directory.GetFiles(Path.Combine(Resources.Root, "Templates"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            Visit(doc.RootElement);
        }

        return found;
    }
}
