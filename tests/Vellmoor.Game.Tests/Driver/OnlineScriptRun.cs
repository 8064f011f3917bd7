using GlobalScripts;
using OstrelSubmodules.OstrelCommon;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>
/// Driver scripts played on a device that can buy a hint: a priority server answers on loopback, the device reports
/// a network (a script can still say <c>network off</c>), and the simulated networks fill with short latencies, so
/// the offer's Yes brings the full-screen test ad. Disposing puts the server address, the reachability, the
/// monetization state and the engine world back as a fresh run expects them.
/// </summary>
/// <example>
/// <code>
/// var (code, output) = OnlineScriptRun.Play(path: Path.Combine(DriverScriptTests.ScriptsFolder(), file));
/// Assert.True(code == HeadlessDriver.Passed, output);
/// </code>
/// </example>
public sealed class OnlineScriptRun : IDisposable
{
    public const string PriorityTable = "{\"ads_priority\":[\"admob\"]}";
    /// <summary>Longer than the simulated SDKs' longest chain of callbacks at their normal latencies.</summary>
    public const int EarlierCallbacksMs = 1500;

    private readonly LoopbackServer _server;
    private readonly string _oldServer = RemotePriorityUriProvider.ServerUri;
    private readonly float _fillRate;
    private readonly bool _reachable;

    /// <param name="fillRate">Share of ad loads that fill, 0..1 (0 leaves the offer to the backfill window).</param>
    /// <param name="reachable">What the device reports at the start of the script.</param>
    /// <param name="answerDelayMs">Real milliseconds the priority server takes to answer.</param>
    public OnlineScriptRun(float fillRate = 1f, bool reachable = true, int answerDelayMs = 0)
    {
        _fillRate = fillRate;
        _reachable = reachable;
        _server = new LoopbackServer(_ => (200, PriorityTable, answerDelayMs));
    }

    /// <summary>Requests the priority server has answered so far (the warm-up of each run among them).</summary>
    public int Requests => _server.Requests;

    /// <summary>Plays a script (its text or its file) on the game's rooms from a fresh world, in a fresh data folder unless one is named.</summary>
    /// <param name="screen">Where the frames go (a sound device, a window); none runs them headless.</param>
    /// <returns>The driver's exit code and its echo; on a failure the echo ends with the game's log.</returns>
    public (int code, string output) Run(string? script = null, string? path = null, string? dataDir = null, IScriptScreen? screen = null)
    {
        // Callbacks of an earlier run's simulated SDKs are still on their way (a few hundred real milliseconds at
        // their normal latencies): landing in this run they would set its consent state or open its consent form.
        Thread.Sleep(EarlierCallbacksMs);
        QuestWorld.Reset();
        MonetizationContext.ResetForNewRun();
        Application.SetInternetReachability(_reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        RemotePriorityUriProvider.ServerUri = _server.Prefix + "ads/";
        var settings = new SimulatedSdkSettings();
        foreach (var n in new[] { "admob", "yandex", "unityads" })
            settings.Networks[n] = new SimulatedNetworkSettings { FillRate = _fillRate, InitLatencyMs = 1, LoadLatencyMs = 1 };
        settings.Consent = new SimulatedConsentSettings { ConsentRequired = false, UpdateLatencyMs = 1, LoadFormLatencyMs = 1 };
        SimulatedSdkSettings.Current = settings;
        WarmUp();

        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = script, ScriptPath = path, DataDir = dataDir, Screen = screen, Scenes = Content.Rooms.Builders, Output = output });
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        var text = output.ToString();
        // An ad flow that stalls shows up only in the log (a callback that never came), so failures carry it.
        if (code != HeadlessDriver.Passed) text += "\n--- log ---\n" + string.Join("\n", Log.Lines.Select(l => l.Frame + " " + l.Text));
        return (code, text);
    }

    /// <summary>
    /// One request before the run: the game gives the priority table a second of its clock, and the driver's clock
    /// runs far ahead of real time, so a listener and an HTTP stack answering for the first time in the process
    /// could miss it.
    /// </summary>
    private void WarmUp()
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        try { client.GetStringAsync(_server.Prefix + "ads/").GetAwaiter().GetResult(); }
        catch (HttpRequestException) { } // the run itself will show a server that does not answer
    }

    /// <summary>One script on its own online run, set up and torn down around it.</summary>
    public static (int code, string output) Play(string? script = null, string? path = null, float fillRate = 1f, bool reachable = true)
    {
        using var run = new OnlineScriptRun(fillRate, reachable);
        return run.Run(script, path);
    }

    public void Dispose()
    {
        _server.Dispose();
        RemotePriorityUriProvider.ServerUri = _oldServer;
        Application.SetInternetReachability(null);
        // The next reader loads the data folder's settings again, as a run that set none would.
        SimulatedSdkSettings.Current = null!;
        MonetizationContext.ResetForNewRun();
        QuestWorld.Reset();
    }
}
