using GlobalScripts;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Driver;

namespace Vellmoor.Game.Tests.Rooms3;

/// <summary>
/// The last rooms played by their driver scripts on the configured scenes, up to the closing pages. A script that
/// enters a room by "start" names what it carries on an "# items:" line; those are written to the save before the
/// game opens, as the earlier rooms would have left them.
/// </summary>
public class Rooms3ScriptTests
{
    public const string ItemsLine = "# items:";

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(DriverScriptTests.ScriptsFolder(), "rooms3-*.script").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_room_scripts_play_through(string file)
    {
        var path = Path.Combine(DriverScriptTests.ScriptsFolder(), file);
        var items = File.ReadLines(path).Where(l => l.StartsWith(ItemsLine, StringComparison.Ordinal))
            .SelectMany(l => l[ItemsLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        QuestWorld.Reset();
        var dataDir = Path.Combine(Path.GetTempPath(), "vellmoor-rooms3-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (items.Count > 0)
            {
                Settings.Open(dataDir);
                foreach (var item in items) Settings.SetInt(InventoryManager.PREFIX_FOR_SERIALIZATION + item, 1);
                Settings.Save();
                Settings.Close();
            }
            var output = new StringWriter();
            var code = HeadlessDriver.Run(new HeadlessOptions { ScriptPath = path, Scenes = Rooms.Builders, Output = output, DataDir = dataDir });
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
