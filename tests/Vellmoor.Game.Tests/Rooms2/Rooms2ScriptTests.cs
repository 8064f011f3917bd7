using Vellmoor.Game.Tests.Driver;
using Vellmoor.Game.Tests.Rooms1;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.Rooms2;

/// <summary>
/// The lab, cellar, vault, corridor and nursery played by the driver scripts on the configured rooms, on a device that
/// can buy a hint (the scripts buy one in each room).
/// </summary>
public class Rooms2ScriptTests
{
    private readonly ITestOutputHelper _log;
    public Rooms2ScriptTests(ITestOutputHelper log) => _log = log;

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(DriverScriptTests.ScriptsFolder(), "rooms2-*.script").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_room_scripts_play_through(string file) => RoomScriptTests.PlayOnline(file, _log);
}
