/*
 * Tests how JSON templates become object trees and how those trees are cloned. The constructor
 * registers Holder, so that templates can name it as a component type, and writes an atlas and the
 * SquareItem template into a content folder that is disposed after each test. LoadByAddress
 * requests a template and steps the driver so the load can finish. The tests then compare the
 * loaded tree, its clones, its includes and the logged errors with the JSON.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Templates;
using Engine.Testing;
using Engine.Tests.Assets;

namespace Engine.Tests.Templates;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// Reference paths start at the root's name, and #Type picks a component on the object reached,
    /// as in SquareItem/Icon#SpriteRenderer. Sprites are written as atlas#name or as an object with
    /// the two parts. Node, Anchor and Parts point at children declared further down, so a
    /// reference may name an object that comes later in the text.
    /// </summary>
    private const string SquareItem = """
        {
          "name": "SquareItem",
          "position": [0, 0.5, 0],
          "components": [
            { "type": "Holder",
              "m_SpriteRender": "SquareItem/Icon#SpriteRenderer",
              "m_ItemSpriteList": ["Common#life", "Common#atk", { "atlas": "Common", "sprite": "life" }],
              "Node": "SquareItem/Monster",
              "Anchor": "SquareItem/Monster/Atk",
              "Parts": ["SquareItem/Monster/Atk#WorldLabel", "SquareItem/Icon"],
              "Count": 3, "Speed": 1.5, "Flag": true, "Title": "生命",
              "Offset": { "x": 1, "y": 2 }, "Tint": "#ff000080", "Mood": "Angry",
              "Stats": { "Hp": 7, "Label": "x{0}" } }
          ],
          "children": [
            { "name": "Icon", "scale": [2, 2, 1],
              "components": [ { "type": "SpriteRenderer", "Sprite": "Common#life", "SortingLayerName": "Entity", "SortingOrder": 1 } ] },
            { "name": "Monster", "active": false,
              "children": [ { "name": "Atk", "position": [-0.4, -0.3],
                              "components": [ { "type": "WorldLabel", "Text": "12", "Color": [1, 1, 1, 0.5] } ] } ] }
          ]
        }
        """;

    private readonly HeadlessDriver driver = new();
    private readonly ContentFolder content = new();

    public TemplateTests()
    {
        ComponentRegistry.Register<Holder>();
        content.Png("Atlases/Common.png", 64, 64);
        content.Text("Atlases/Common.atlas.json", """
            { "sprites": [ { "name": "life", "rect": [0, 0, 32, 32] }, { "name": "atk", "rect": [32, 0, 32, 32] } ] }
            """);
        content.Text("Templates/SquareItem.json", SquareItem);
    }

    public void Dispose() => content.Dispose();

    private SceneObject LoadByAddress(string address)
    {
        var handle = AssetLoader.LoadAsync<SceneObject>(address);
        // The load is asynchronous, so the driver runs one step before the result is read.
        driver.Step();
        return handle.Result!;
    }

    [Fact]
    public void A_template_reads_every_kind_of_setting()
    {
        using var cap = Log.Capture();
        var template = LoadByAddress("SquareItem");
        var holder = template.GetComponent<Holder>()!;
        var icon = template.Transform.GetChild(0).SceneObject;
        var monster = template.Transform.GetChild(1).SceneObject;
        var atk = monster.Transform.GetChild(0).SceneObject;
        var atlas = Resources.LoadAtlas("Atlases/Common")!;

        // An empty log means that no key or value in the JSON was rejected.
        Assert.Empty(cap.Entries);
        Assert.Same(icon.GetComponent<SpriteRenderer>(), holder.SpriteRender);
        Assert.Equal([atlas.GetSprite("life")!, atlas.GetSprite("atk")!, atlas.GetSprite("life")!], holder.ItemSprites);
        Assert.Same(monster, holder.Node);
        Assert.Same(atk.Transform, holder.Anchor);
        // Icon is named without a component type, and the Component list then takes its
        // SpriteRenderer.
        Assert.Equal<Component>([atk.GetComponent<WorldLabel>()!, icon.GetComponent<SpriteRenderer>()!], holder.Parts);
        Assert.Equal((3, 1.5f, true, "生命"), (holder.Count, holder.Speed, holder.Flag, holder.Title));
        // A vector part left out of the JSON becomes 0, here z.
        Assert.Equal(new Vector3(1, 2, 0), holder.Offset);
        // The last two hex digits are alpha: 80 is 128, giving 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), holder.Tint);
        Assert.Equal(HolderMood.Angry, holder.Mood);
        Assert.Equal((7, "x{0}"), (holder.Stats!.Hp, holder.Stats.Label));
        Assert.Equal(("Entity", 1), (icon.GetComponent<SpriteRenderer>()!.SortingLayerName, icon.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.Equal(new Vector3(2, 2, 1), icon.Transform.LocalScale);
        Assert.Equal(new Vector3(-0.4f, -0.3f, 0), atk.Transform.LocalPosition);
        Assert.Equal(0.5f, atk.GetComponent<WorldLabel>()!.Color.A);
        Assert.False(monster.ActiveSelf);
        // Loading a template does not run Awake on its components.
        Assert.Equal(0, holder.Awakes);
        // The address and the resource path lead to one shared instance, so a change to a loaded
        // template would be seen by its later users too.
        Assert.Same(template, Resources.LoadTemplate("Templates/SquareItem"));
    }

    /// <summary>
    /// Renaming the root must not break the references, although the JSON paths begin with
    /// SquareItem.
    /// </summary>
    [Theory]
    [InlineData("SquareItem")]
    [InlineData("3_4")]
    public void A_clone_of_a_loaded_template_has_the_exact_name_and_its_own_references(string name)
    {
        var template = LoadByAddress("SquareItem");
        var board = new SceneObject("Board");

        var copy = template.Clone(name, board.Transform);

        Assert.Equal(name, copy.Name);
        Assert.Same(board.Transform, copy.Transform.Parent);
        var holder = copy.GetComponent<Holder>()!;
        var icon = copy.Transform.GetChild(0).SceneObject;
        var monster = copy.Transform.GetChild(1).SceneObject;
        Assert.Same(icon.GetComponent<SpriteRenderer>(), holder.SpriteRender);
        Assert.Same(monster, holder.Node);
        Assert.Same(monster.Transform.GetChild(0), holder.Anchor);
        Assert.Same(monster.Transform.GetChild(0).SceneObject.GetComponent<WorldLabel>(), holder.Parts[0]);
        // Sprites are shared and stay the same objects, while the list holding them is copied, so
        // editing a clone's list leaves the template alone.
        Assert.Same(template.GetComponent<Holder>()!.ItemSprites[0], holder.ItemSprites[0]);
        Assert.NotSame(template.GetComponent<Holder>()!.ItemSprites, holder.ItemSprites);
        // Cloning runs Awake once on the copy and not on the template, which stays outside the
        // scene.
        Assert.Equal(1, holder.Awakes);
        Assert.Equal(0, template.GetComponent<Holder>()!.Awakes);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void Unknown_types_members_and_bad_values_are_logged_by_name_and_the_rest_still_loads()
    {
        // One fragment covers the whole batch of errors below, since each message begins with it.
        Faults.Expect("Template Broken");
        // The root has no name, so it takes the address, Broken. Good keys sit beside the bad ones
        // to show that a rejected member does not stop its neighbours: Count 4 follows the
        // misspelt Cout, and Hp 2 follows the unknown Mana.
        content.Text("Templates/Broken.json", """
            { "components": [
                { "type": "Nonesuch", "X": 1 },
                { "type": "Holder", "Cout": 3, "Count": 4, "Mood": "Sleepy", "Node": "Broken/Missing", "Title": 5,
                  "Parts": ["Broken#Camera"], "m_ItemSpriteList": ["Common#nothing"], "Stats": { "Mana": 1, "Hp": 2 } } ],
              "children": [ { "name": "Child", "colour": "red", "components": [ { "type": "WorldLabel", "Text": "ok" } ] } ] }
            """);
        using var cap = Log.Capture();

        var template = LoadByAddress("Broken");

        var holder = template.GetComponent<Holder>()!;
        Assert.Equal(4, holder.Count);
        Assert.Equal(2, holder.Stats!.Hp);
        Assert.Equal("ok", template.Transform.GetChild(0).SceneObject.GetComponent<WorldLabel>()!.Text);
        string[] expected =
        [
            "Template Broken, Broken: unknown component type \"Nonesuch\"; it is skipped",
            "Template Broken, Broken/Child: unknown key colour",
            "Template Broken, Broken, Holder: Holder has no member Cout.",
            "Template Broken, Broken, Holder: member Mood: expected one of Calm, Angry, got \"Sleepy\".",
            "Template Broken, Broken, Holder: member Node: no object at Broken/Missing (paths start at the root, Broken).",
            "Template Broken, Broken, Holder: member Title: expected a String, got 5.",
            "Template Broken, Broken, Holder: member Parts: item 0: Broken has no Camera.",
            "Template Broken, Broken, Holder: member m_ItemSpriteList: item 0: no sprite \"Common#nothing\".",
            "Template Broken, Broken, Holder: HolderStats has no member Mana.",
        ];
        // Fragments are looked up one by one, so the order of the errors does not matter; the
        // message is passed along to name the one that is missing.
        foreach (var message in expected)
        {
            Assert.True(cap.ContainsFragment(message, LogLevel.Error), message);
        }
    }

    [Fact]
    public void A_node_can_include_another_template_and_lay_its_own_keys_over_it()
    {
        // Left replaces the position and adds a child, Right changes the name alone, and the third
        // keeps the template's own name and changes its scale.
        content.Text("Templates/Row.json", """
            { "children": [ { "template": "SquareItem", "name": "Left", "position": [-1, 0, 0],
                              "children": [ { "name": "Badge" } ] },
                            { "template": "SquareItem", "name": "Right" },
                            { "template": "SquareItem", "scale": [0.5, 0.5, 1] } ] }
            """);

        var row = LoadByAddress("Row");

        var left = row.Transform.GetChild(0).SceneObject;
        var right = row.Transform.GetChild(1).SceneObject;
        Assert.Equal(("Left", "Right", "SquareItem"), (left.Name, right.Name, row.Transform.GetChild(2).SceneObject.Name));
        Assert.Equal(new Vector3(-1, 0, 0), left.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0.5f, 0), right.Transform.LocalPosition);
        // The node's own children are appended after the included ones.
        Assert.Equal(["Icon", "Monster", "Badge"], left.Transform.Children.Select(c => c.SceneObject.Name));
        // The include is now called Left, yet paths starting with SquareItem still resolve, and
        // they do so inside their own include.
        Assert.Same(left.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>(), left.GetComponent<Holder>()!.SpriteRender);
        Assert.NotSame(left.GetComponent<Holder>()!.SpriteRender, right.GetComponent<Holder>()!.SpriteRender);
        Assert.Null(left.Scene);
    }

    [Fact]
    public void A_template_that_includes_itself_is_refused_instead_of_recursing()
    {
        // The refusal logs two errors, one for the cycle and one for the include that found no
        // template.
        Faults.Expect("includes itself");
        Faults.Expect("no template \"Loop\" to include");
        content.Text("Templates/Loop.json", """{ "children": [ { "template": "Loop", "name": "Again" } ] }""");
        using var cap = Log.Capture();

        var loop = LoadByAddress("Loop");

        Assert.True(cap.ContainsFragment("Template Loop includes itself", LogLevel.Error));
        // The including node survives under its own name, with nothing inside.
        Assert.Equal("Again", loop.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal(0, loop.Transform.GetChild(0).ChildCount);
    }
}
