using Vellmoor.App.Headless;
using Vellmoor.Game.Tests.Driver;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.WholeGame;

/// <summary>
/// The whole game played by the driver from a new game to the closing pages and back to the menu, each script on a
/// fresh data folder and on a device with a network, so a hint can be bought wherever the script buys one.
/// </summary>
public sealed class WholeGameScriptTests(ITestOutputHelper log)
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(DriverScriptTests.ScriptsFolder(), "game-*.script").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_game_plays_through_from_a_new_game_to_the_menu(string file)
    {
        var (code, output) = OnlineScriptRun.Play(path: Path.Combine(DriverScriptTests.ScriptsFolder(), file));
        log.WriteLine(output); // the echo of a passing run shows where the ads came and what each hint said
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains(" passed, 0 failed", output);
    }
}
