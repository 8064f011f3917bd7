using System.Net;
using System.Text;
using OstrelSubmodules.OstrelCommon;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Monetization;

/// <summary>
/// A fresh engine world, data folder and simulated SDK state per test, with fast simulated networks whose answers
/// come on the frame clock. <see cref="Pump"/> runs frames until an event, bounded in game time; a frame lasts its
/// real 1/60 s only while a web answer is awaited, as for a player, so a busy machine changes no outcome.
/// </summary>
public abstract class MonetizationTest : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own folder and cached files
    /// cannot leak between tests.
    /// </summary>
    protected readonly string DataDir = Path.Combine(Path.GetTempPath(), "vellmoor-ads-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captured by a field initializer, so it holds the address from before a derived constructor
    /// points it at its own server.
    /// </summary>
    private readonly string _oldServer = RemotePriorityUriProvider.ServerUri;

    protected MonetizationTest()
    {
        Runtime.Reset();
        Log.ToConsole = false;
        Log.Clear();
        Application.SetPersistentDataPath(DataDir);
        Application.SetInternetReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        MonetizationContext.ResetForNewRun();
        var settings = new SimulatedSdkSettings { RandomSeed = 7 };
        foreach (var n in new[] { "admob", "yandex", "unityads" })
            settings.Networks[n] = new SimulatedNetworkSettings { InitLatencyMs = 1, LoadLatencyMs = 1, RewardCountdownSeconds = 0.5f };
        settings.Consent = new SimulatedConsentSettings { ConsentRequired = false, UpdateLatencyMs = 1, LoadFormLatencyMs = 1 };
        SimulatedSdkSettings.Current = settings;
        SimulatedCallbacks.OnFrameClock = true;
    }

    public virtual void Dispose()
    {
        RemotePriorityUriProvider.ServerUri = _oldServer;
        Application.SetInternetReachability(null);
        MonetizationContext.ResetForNewRun();
        SimulatedCallbacks.OnFrameClock = false;
        Runtime.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    /// <summary>Runs frames of 1/60 s until the condition holds, for at most the given game time.</summary>
    protected static bool Pump(Func<bool> condition, double gameSeconds = 20)
    {
        // Game time bounds the wait; work on other threads that no frame waits for (a container built on the
        // pool, a worker's answer) gets at least a generous real-time allowance on a loaded machine as well.
        var realFloor = System.Diagnostics.Stopwatch.StartNew();
        for (var frames = (int)(gameSeconds * 60); frames > 0 || realFloor.Elapsed < PumpRealAllowance; frames--)
        {
            if (condition()) return true;
            Frame();
            if (frames <= 0) Thread.Sleep(2);
        }
        return condition();
    }

    private static readonly TimeSpan PumpRealAllowance = TimeSpan.FromSeconds(15);

    protected static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    private static readonly long FrameTicks = System.Diagnostics.Stopwatch.Frequency / 60;

    /// <summary>One frame of 1/60 s; while a web answer is awaited it lasts that long in real time too.</summary>
    private static void Frame()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Runtime.Frame(1f / 60f);
        while (OutsideWork.Pending > 0 && System.Diagnostics.Stopwatch.GetTimestamp() - started < FrameTicks) Thread.Sleep(1);
    }

    protected static bool Logged(string text) => Log.Contains(text);

    /// <summary>Presses and releases at the centre of a drawn control, through the event system.</summary>
    protected static void TapOn(Component control)
    {
        // The control must sit on a RectTransform, or the cast throws. A rect with x 10 and width
        // 100 is tapped at x 60.
        var r = ((RectTransform)control.transform).screenRect;
        InputFeed.Tap(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        Runtime.Frame(1f / 60f); // press
        Runtime.Frame(1f / 60f); // release
    }
}

/// <summary>A loopback HTTP server answering every request with the handler's (status, body, delay).</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, (int status, byte[] body, int delayMs)> _handler;
    public string Prefix { get; }
    public int Requests;

    public LoopbackServer(Func<string, (int status, string body, int delayMs)> handler)
        : this(path => handler(path) is var (status, body, delay) ? (status, Encoding.UTF8.GetBytes(body), delay) : default)
    {
    }

    /// <summary>A server whose answers are bytes (pictures).</summary>
    public LoopbackServer(Func<string, (int status, byte[] body, int delayMs)> handler)
    {
        _handler = handler;
        var port = FreePort();
        Prefix = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Prefix);
        _listener.Start();
        _ = Task.Run(Loop);
    }

    private static int FreePort()
    {
        // Port 0 asks the system for a free port, which is needed because the listener prefix must
        // name a number.
        var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var p = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return p;
    }

    private async Task Loop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); } catch { return; }
            _ = Task.Run(async () =>
            {
                Interlocked.Increment(ref Requests);
                var (status, body, delay) = _handler(ctx.Request.Url!.AbsolutePath);
                if (delay > 0) await Task.Delay(delay);
                try
                {
                    ctx.Response.StatusCode = status;
                    // A redirect's body is where it leads.
                    if (status is >= 300 and < 400) (ctx.Response.Headers["Location"], body) = (Encoding.UTF8.GetString(body), Array.Empty<byte>());
                    var bytes = body;
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                    ctx.Response.Close();
                }
                catch (Exception) { }
            });
        }
    }

    public void Dispose()
    {
        try { _listener.Stop(); _listener.Close(); } catch { }
    }
}
