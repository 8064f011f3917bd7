using GlobalScripts;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Driver;
using Vellmoor.Game.Tests.Hints;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.Rooms;

/// <summary>
/// The rooms played from the menu by the driver scripts on the configured scenes. A walk (<c>walk-*.script</c>)
/// plays several rooms on a device that can buy a hint, and every hint arrow it brings up must stand over its next
/// step. A single room's script (<c>room-*.script</c>) that enters by "start" names what it carries on an
/// "# items:" line; those are written to the save before the game opens, as the earlier rooms would have left them.
/// </summary>
public class RoomScriptTests(ITestOutputHelper log)
{
    public const string WalkPrefix = "walk-", RoomPrefix = "room-", ItemsLine = "# items:";

    /// <summary>A script on the configured rooms with no network set up (a hint can be taken but not bought).</summary>
    internal static (int code, string output) Play(string? script = null, string? path = null)
    {
        QuestWorld.Reset();
        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = script, ScriptPath = path, Scenes = Content.Rooms.Builders, Output = output });
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        return (code, output.ToString());
    }

    private static TheoryData<string> ScriptsStartingWith(string prefix)
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(DriverScriptTests.ScriptsFolder(), prefix + "*.script").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    public static TheoryData<string> Walks() => ScriptsStartingWith(WalkPrefix);

    public static TheoryData<string> SingleRooms() => ScriptsStartingWith(RoomPrefix);

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walks_play_through_and_every_arrow_stands_over_its_next_step(string file)
    {
        using var watch = new HintArrowWatch();
        var (code, output) = OnlineScriptRun.Play(path: Path.Combine(DriverScriptTests.ScriptsFolder(), file));
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains(" passed, 0 failed", output);
        log.WriteLine(string.Join("\n", watch.All));
        var wrong = ArrowTargets.Wrong(watch.All);
        Assert.True(wrong.Count == 0, "hint arrows that do not point at the next step:\n" + string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(SingleRooms))]
    public void The_single_room_scripts_play_through(string file)
    {
        var path = Path.Combine(DriverScriptTests.ScriptsFolder(), file);
        var items = File.ReadLines(path).Where(l => l.StartsWith(ItemsLine, StringComparison.Ordinal))
            .SelectMany(l => l[ItemsLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var dataDir = Path.Combine(Path.GetTempPath(), "vellmoor-room-" + Guid.NewGuid().ToString("N"));
        try
        {
            QuestWorld.Reset();
            if (items.Count > 0)
            {
                Settings.Open(dataDir);
                foreach (var item in items) Settings.SetInt(InventoryManager.PREFIX_FOR_SERIALIZATION + item, 1);
                Settings.Save();
                Settings.Close();
            }
            var output = new StringWriter();
            var code = HeadlessDriver.Run(new HeadlessOptions { ScriptPath = path, Scenes = Content.Rooms.Builders, Output = output, DataDir = dataDir });
            Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
            Assert.True(code == HeadlessDriver.Passed, output.ToString());
            Assert.Contains(" passed, 0 failed", output.ToString());
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
