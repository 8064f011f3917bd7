using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Driver;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.Rooms1;

/// <summary>
/// The yard, porch, bathroom and hall played from the menu by the driver scripts, on the configured rooms, on a device
/// that can buy a hint (the scripts buy one in each room).
/// </summary>
public class RoomScriptTests
{
    /// <summary>A script on the configured rooms with no network set up (a hint can be taken but not bought).</summary>
    internal static (int code, string output) Play(string? script = null, string? path = null)
    {
        QuestWorld.Reset();
        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = script, ScriptPath = path, Scenes = Rooms.Builders, Output = output });
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        return (code, output.ToString());
    }

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(DriverScriptTests.ScriptsFolder(), "rooms1-*.script").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_room_scripts_play_through(string file) => PlayOnline(file, _log);

    /// <summary>
    /// Plays a room script where hints can be bought; besides the script's own checks, every hint arrow it brought
    /// up must have stood over the next step of the state it showed for.
    /// </summary>
    internal static void PlayOnline(string file, ITestOutputHelper log)
    {
        using var watch = new HintArrowWatch();
        var (code, output) = OnlineScriptRun.Play(path: Path.Combine(DriverScriptTests.ScriptsFolder(), file));
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains(" passed, 0 failed", output);
        log.WriteLine(string.Join("\n", watch.All));
        var wrong = RoomArrowTargets.Wrong(watch.All);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private readonly ITestOutputHelper _log;
    public RoomScriptTests(ITestOutputHelper log) => _log = log;
}
