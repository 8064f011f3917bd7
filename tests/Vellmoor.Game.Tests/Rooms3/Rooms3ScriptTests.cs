using Vellmoor.App.Headless;
using Vellmoor.Game.Tests.Driver;
using Vellmoor.Game.Tests.Rooms1;

namespace Vellmoor.Game.Tests.Rooms3;

/// <summary>The last rooms played by their driver scripts on the configured scenes, up to the closing pages.</summary>
public class Rooms3ScriptTests
{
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
        var (code, output) = RoomScriptTests.Play(path: Path.Combine(DriverScriptTests.ScriptsFolder(), file));
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains(" passed, 0 failed", output);
    }
}
