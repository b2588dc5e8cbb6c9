/*
 * Tests that a template can name skeleton data by address and end up with a playing skeleton. The
 * constructor writes the sample skeleton into a temporary folder, points the static resource root
 * there and empties the skeleton cache. Dispose restores the old root, empties the cache again and
 * deletes the folder.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Skeletons;
using Engine.Templates;
using Engine.Testing;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonTemplateTests : IDisposable
{
    /// <summary>
    /// The process id keeps two test runs on one machine out of each other's folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "skeleton-templates-" + Environment.ProcessId);
    private readonly string oldRoot = Resources.Root;

    public SkeletonTemplateTests()
    {
        Directory.CreateDirectory(Path.Combine(root, SkeletonLoader.Folder));
        File.WriteAllText(Path.Combine(root, SkeletonLoader.Folder, "probe.json"), TestSkeletons.Json);
        Resources.Root = root;
        // Data cached under another root could otherwise answer for the same address.
        SkeletonAssets.ClearCache();
    }

    public void Dispose()
    {
        Resources.Root = oldRoot;
        SkeletonAssets.ClearCache();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Templates_name_skeleton_data_by_address_and_carry_trigger_boxes()
    {
        using var cap = Log.Capture();
        var driver = new HeadlessDriver();
        var template = TemplateReader.Read("""
            { "name": "Monster", "components": [
                { "type": "WorldSkeleton", "Data": "probe", "StartingAnimation": "Idle" },
                { "type": "SkeletonRenderer", "SortingLayerName": "Entity" },
                { "type": "BoxCollider2D", "Size": [1.46, 1.46], "IsTrigger": true },
                { "type": "Rigidbody2D" } ] }
            """, "Monster")!;
        var monster = template.Clone("10001");
        driver.Step();
        var skeleton = monster.GetComponent<WorldSkeleton>()!;
        // The same instance shows that the template took its data through the shared cache rather
        // than parsing its own.
        Assert.Same(SkeletonAssets.Load("probe"), skeleton.Data);
        Assert.Equal("Idle", skeleton.AnimationState.Current!.Animation.Name);
        Assert.True(monster.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.DoesNotContain(cap.Entries, e => e.Level == LogLevel.Error);
    }
}
