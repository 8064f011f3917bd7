using GlobalScripts;
using OstrelSubmodules.OstrelCommon;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Driver;
using Vellmoor.Game.Tests.Hints;

namespace Vellmoor.Game.Tests.BuyHint;

/// <summary>
/// A hint bought in the yard of the real game, played by the driver from the menu through the comics: the network
/// filling (the test ad is watched to its reward and closed), reachable with nothing to fill (the backfill window
/// after the wait), and unreachable (the no-connection form, closed by No). The simulated SDKs keep their normal
/// latencies in real milliseconds while the driver's clock runs far faster, so every callback must still land.
/// </summary>
public sealed class BuyHintTests
{
    private const string ToTheOffer = """
        new-game
        wait 2
        tap ComicsTapArea
        wait 3.5
        tap ComicsTapArea
        wait 3.5
        tap ComicsTapArea
        wait 3.5
        tap ComicsTapArea
        wait-until scene Scene1HouseEntrance 5
        wait 2
        tap hint
        wait 2
        tap hint
        wait 1
        expect active YesButton
        tap button:YesButton
        """;

    private const string Watched = """
        wait-until active SimulatedAdScreen/Card/Close 60
        expect inactive SimulatedAdScreen/Card/Skip
        tap SimulatedAdScreen/Card/Close
        wait-until active Arrows1 60
        wait 1
        expect inactive UIRoot/HintDialogCanvas/HintDialog/Window
        """;

    private const string Backfilled = """
        wait 5
        expect inactive YesButton
        expect active LoadingForm
        wait 6
        expect active AdsService/CrossPromoCanvas/Reward_FullScreen
        wait 10.5
        expect inactive AdsService/CrossPromoCanvas/Reward_FullScreen/SkipButton
        tap button:CloseButton
        wait-until active Arrows1 60
        wait 1
        expect inactive UIRoot/HintDialogCanvas/HintDialog/Window
        expect inactive AdsService/CrossPromoCanvas/Reward_FullScreen
        """;

    private const string Offline = """
        wait 1
        expect active YesButton
        expect active NoButton
        expect inactive OKButton
        expect inactive LoadingForm
        tap button:YesButton
        wait 1
        expect active NoButton
        tap button:NoButton
        wait 1
        expect inactive UIRoot/HintDialogCanvas/HintDialog/Window
        expect inactive Arrows1
        """;

    public static TheoryData<string, bool, float, string, bool> Cases() => new()
    {
        { "network ad", true, 1f, Watched, true },
        { "backfill", true, 0f, Backfilled, true },
        { "no network", false, 1f, Offline, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bought_hint_completes(string name, bool reachable, float fillRate, string rest, bool hinted)
    {
        // The simulated SDKs answer in real milliseconds while the driver's clock races ahead, so the run waits
        // generously in game time and its server is warmed before the game asks it.
        using var run = new OnlineScriptRun(fillRate, reachable);
        var (code, output) = run.Run(ToTheOffer + "\n" + rest);
        Assert.True(code == HeadlessDriver.Passed, name + "\n" + output);
        Assert.Contains(" passed, 0 failed", output);
        Assert.Equal(hinted, Log.Contains("Cannot show rewarded video - no internet") == false);
    }
}
