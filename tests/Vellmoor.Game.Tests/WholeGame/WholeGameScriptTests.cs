using Vellmoor.App.Headless;
using Vellmoor.Game.Tests.Driver;
using Vellmoor.Game.Tests.Hints;
using Xunit.Abstractions;

namespace Vellmoor.Game.Tests.WholeGame;

/// <summary>
/// The whole game played by the driver from a new game to the closing pages and back to the menu, each script on a
/// fresh data folder and on a device with a network, so a hint can be bought wherever the script buys one. Every
/// arrow a hint shows on the way must stand over the thing that takes the next step.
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
        using var arrows = new HintArrowWatch();
        var (code, output) = OnlineScriptRun.Play(path: Path.Combine(DriverScriptTests.ScriptsFolder(), file));
        log.WriteLine(output); // the echo of a passing run shows where the ads came and what each hint said
        log.WriteLine(string.Join("\n", arrows.All));
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains(" passed, 0 failed", output);
        var wrong = ArrowTargets.Wrong(arrows.All);
        Assert.True(wrong.Count == 0, "hint arrows that do not point at the next step:\n" + string.Join("\n", wrong));
    }
}
