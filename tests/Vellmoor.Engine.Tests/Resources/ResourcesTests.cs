/*
 * Checks how Resources finds assets by path: in packaged files, among registered objects, and from
 * templates that are built on first load. A failed load returns null and writes to the log, so the
 * tests count log lines as well as results. Registrations are static and outlive Runtime.Reset, so
 * tests that add usable ones remove them in a finally block.
 */
namespace Vellmoor.Engine.Tests.Platform;

public class ResourcesTests : PlatformTest
{
    [Fact]
    public void Packaged_files_load_by_path_without_extension()
    {
        // Both files answer to the same path once the extension is dropped, so this pair tests
        // which one wins.
        WriteContent("Resources/AppConfig/vellmoor.json", "{\"AppId\":\"vellmoor\"}");
        WriteContent("Resources/AppConfig/vellmoor.txt", "the .json file comes first");
        WriteContent("Resources/RemotePriority/other_ads.txt", "\uFEFFtext with a byte-order mark");
        var picture = Path.Combine(ContentDir, "Resources/AppConfig/BackFill/game_Icon.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // The 0 and 255 would not survive a detour through text decoding, as 255 is never valid in
        // UTF-8.
        File.WriteAllBytes(picture, new byte[] { 137, 80, 78, 71, 0, 255 });

        var config = Resources.Load<TextAsset>("AppConfig/vellmoor");
        Assert.Equal("{\"AppId\":\"vellmoor\"}", config!.text);
        Assert.Equal("vellmoor", config.name);
        Assert.Equal("text with a byte-order mark", Resources.LoadText("RemotePriority/other_ads"));
        Assert.Equal(new byte[] { 137, 80, 78, 71, 0, 255 }, Resources.LoadBytes("AppConfig/BackFill/game_Icon"));
        Assert.NotNull(Resources.Load<object>("AppConfig/vellmoor"));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("AppConfig/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("AppConfig\\vellmoor")]
    [InlineData("C:/secret")]
    [InlineData("AppConfig//vellmoor")]
    [InlineData("")]
    public void Paths_that_could_leave_the_resource_folder_are_refused(string path)
    {
        // This file sits where "../secret" would lead, so a null result comes from refusing the
        // path and not from a missing file.
        WriteContent("secret.json", "outside the resource folder");
        WriteContent("Resources/AppConfig/vellmoor.json", "{}");
        Resources.Register(path, "an asset");

        Assert.Null(Resources.Load<TextAsset>(path));
        // One error from Register and one from Load: both apply the same path rule.
        Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith(Resources.BadPathError)));
    }

    [Fact]
    public void A_missing_path_or_a_wrong_type_gives_null_with_a_warning()
    {
        var clip = new AudioClip("knock", new float[10], 1, 44100);
        Resources.Register("Sounds/knock", clip);
        try
        {
            Assert.Same(clip, Resources.Load<AudioClip>("Sounds/knock"));
            Assert.Null(Resources.Load<Sprite>("Sounds/knock"));
            Assert.Null(Resources.Load<TextAsset>("Sounds/nothing"));
            // One warning for asking for a sprite where a clip is registered and one for the
            // unknown path; the successful load adds none.
            Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            Resources.Unregister("Sounds/knock");
        }
    }

    /// <summary>
    /// The field's value shows whether a copy follows the template as it is now or as it was built.
    /// </summary>
    private sealed class Catalogue : Behaviour { public int items = 3; }

    [Fact]
    public void A_template_is_built_once_out_of_every_scene_and_copied_by_instantiate()
    {
        var builds = 0;
        Resources.RegisterTemplate("Prefabs/InventoryManager", () =>
        {
            builds++;
            var go = new GameObject("InventoryManager");
            go.AddComponent<Catalogue>();
            new GameObject("Slot").transform.SetParent(go.transform, false);
            return go;
        });
        try
        {
            var template = Resources.Load<GameObject>("Prefabs/InventoryManager")!;
            // Asking for a component returns the one on the template already built, so the builder
            // isn't run again.
            var catalogue = Resources.Load<Catalogue>("Prefabs/InventoryManager")!;
            Assert.Equal(1, builds);
            Assert.True(template.IsTemplate);
            Assert.Same(template, catalogue.gameObject);
            // The template and its slot exist but aren't counted, because templates stay outside
            // the scenes.
            Assert.Equal(0, Runtime.CountObjects());
            Assert.Null(Resources.Load<TextAsset>("Prefabs/InventoryManager"));

            catalogue.items = 5;
            var copy = GameObject.Instantiate(template);
            Assert.False(copy.IsTemplate);
            // 5, not 3: copying reads the template's current state, so changing a loaded template
            // affects later copies.
            Assert.Equal(5, copy.GetComponent<Catalogue>()!.items);
            // The copy brings its child along: the manager and its slot.
            Assert.Equal(2, Runtime.CountObjects());

            // Reset drops the built template but keeps its builder, so the next load runs it again
            // and the 5 set above is gone.
            Runtime.Reset(); // a fresh run builds a fresh template
            Assert.Equal(3, Resources.Load<Catalogue>("Prefabs/InventoryManager")!.items);
            Assert.Equal(2, builds);
        }
        finally
        {
            Resources.Unregister("Prefabs/InventoryManager");
        }
    }

    [Fact]
    public void A_failing_template_builder_gives_null_with_an_error()
    {
        // Turned off so that the builder's exception ends as a logged error and a null result.
        Runtime.ThrowOnException = false;
        Resources.RegisterTemplate("Prefabs/Broken", () => throw new InvalidOperationException("no parts"));
        try
        {
            Assert.Null(Resources.Load<GameObject>("Prefabs/Broken"));
            Assert.True(Log.Contains(Resources.TemplateFailedError + " 'Prefabs/Broken'", LogLevel.Error));
            // The run must still be able to advance a frame after the failed build.
            Frame();
        }
        finally
        {
            Resources.Unregister("Prefabs/Broken");
        }
    }
}
