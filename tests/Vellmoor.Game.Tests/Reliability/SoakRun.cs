using System.Globalization;
using System.Text;
using GlobalScripts;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// A seeded run of the headless game under random but plausible input. Every walkable scene is entered in turn,
/// once per cycle, and gets its share of events: taps on what a player can reach, taps anywhere, drags from
/// inventory slots and between objects, holds with one and two fingers, tilts, hint taps, the pause menu and
/// back, leaving to the menu and continuing. Input goes through the script driver, so it lands exactly where a
/// player's would. Between cycles the game is restarted on its data folder, as a player quitting and coming
/// back would, with something a player's machine does to the folder meanwhile (a lost or emptied main file, a
/// folder or a link where the game writes, a lock left by a killed copy), and everything stored must come back.
/// <para>
/// Faults: an exception from game code, an error line not on <see cref="ExpectedErrors"/>, a settings file that
/// does not load back to the values written, and object or texture counts that grow from cycle to cycle.
/// </para>
/// </summary>
internal sealed class SoakRun
{
    /// <summary>
    /// Error lines the game writes by design in a headless run with no network: the ads layer's priority table
    /// download is refused and says so.
    /// </summary>
    public static readonly string[] ExpectedErrors =
    {
        "RemotePriority - DOWNLOAD ERROR",
        "RemotePriority - downloading is very long!",
    };

    /// <summary>Objects a scene may differ by between visits (spawned effects still alive, an open dialog).</summary>
    public const int ObjectSlack = 24;
    public const int TextureSlack = 8;

    private readonly int _seed;
    private readonly string _dataDir;
    private readonly Random _rng;
    private readonly Random _mishaps;
    private readonly List<string> _faults = new();
    private readonly Queue<string> _recent = new();
    private readonly Dictionary<string, List<(int objects, int textures)>> _counts = new(StringComparer.Ordinal);
    private ScriptRunner _runner = null!;
    private HeadlessLogWatch? _watch;
    private int _exceptionsSeen;
    private string _current = "";

    public int Events { get; private set; }
    /// <summary>Progress values set to non-zero by the end of the run, across restarts: how far the random input got.</summary>
    public int ProgressReached { get; private set; }
    public int Restarts { get; private set; }
    public IReadOnlyList<string> Faults => _faults;

    public SoakRun(int seed, string dataDir)
    {
        _seed = seed;
        _dataDir = dataDir;
        _rng = new Random(seed);
        _mishaps = new Random(seed + 1); // its own sequence, so the events stay those of the seed
    }

    /// <summary>Plays <paramref name="events"/> events over <paramref name="cycles"/> walks of all scenes.</summary>
    public void Run(int events, int cycles)
    {
        var scenes = GameScenes.Walkable().Where(s => s is not (SceneNames.MainMenu or SceneNames.StartComics)).ToList();
        var perVisit = Math.Max(1, events / (cycles * scenes.Count));
        Begin();
        try
        {
            Do("new-game");
            for (var cycle = 0; cycle < cycles; cycle++)
            {
                foreach (var scene in scenes)
                {
                    // A door the last events opened finishes its way first, or it would land after the start.
                    Settle();
                    Do("start " + scene);
                    Settle();
                    Measure(scene, cycle);
                    for (var i = 0; i < perVisit; i++) RandomEvent();
                }
                Do("to-menu");
                Settle();
                Measure(SceneNames.MainMenu, cycle);
                Restart();
            }
            CheckGrowth();
        }
        finally { End(); }
    }

    /// <summary>Starts the game and starts watching it; <see cref="Do"/> then drives it line by line.</summary>
    public void Begin()
    {
        Log.LineWritten += OnLine;
        Boot();
    }

    public void End()
    {
        Log.LineWritten -= OnLine;
        _watch?.Dispose();
        Settings.Close();
        Log.CloseFile();
        try { File.Delete(Victim); } catch (IOException) { }
    }

    public string Report()
    {
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"seed {_seed}: {Events} events, {Time.frameCount} frames since the last restart, {Restarts} restarts, {ProgressReached} progress values reached, {_faults.Count} faults");
        foreach (var (scene, list) in _counts.OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.AppendLine($"  {scene}: objects {string.Join(" ", list.Select(c => c.objects))}; textures {string.Join(" ", list.Select(c => c.textures))}");
        foreach (var f in _faults.Take(20)) sb.AppendLine("FAULT " + f);
        return sb.ToString();
    }

    // ---- start-up and restarts ---------------------------------------------------------------------------

    private void Boot(Action? storeOpened = null, Action? beforeStart = null)
    {
        QuestWorld.Reset();
        beforeStart?.Invoke();
        Runtime.ThrowOnException = false; // exceptions are collected and reported with the event that caused them
        _exceptionsSeen = 0;
        Application.isHeadless = true;
        Application.Initialize(_dataDir);
        storeOpened?.Invoke(); // before the game runs: the menu resets some keys by design
        var seeded = SimulatedSdkSettings.Current;
        seeded.RandomSeed = _seed;
        SimulatedSdkSettings.Current = seeded;
        GameScenes.Register();
        _watch?.Dispose();
        _watch = new HeadlessLogWatch();
        _runner = new ScriptRunner(TextWriter.Null, _watch);
        SceneManager.LoadFirst(GameSetup.FirstScene);
        if (!Runtime.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, HeadlessDriver.BootSeconds))
            Fault($"the game did not reach {SceneNames.MainMenu}; the scene is {SceneManager.GetActiveScene().name}");
        Runtime.Frames(2);
    }

    /// <summary>Quits and starts again on the same folder; what was stored must be read back, then the game continues.</summary>
    private void Restart()
    {
        Settings.Save();
        var stored = StoredSettings.Read(_dataDir);
        ProgressReached = Math.Max(ProgressReached, stored.Count(p => StoredSettings.IsProgress(p.Key) && p.Value is not ("i:0" or "s:")));
        foreach (var f in StoredSettings.Missing(stored)) Fault("the settings file does not hold what the game has: " + f);
        Restarts++;
        var mishap = Mishaps[_mishaps.Next(Mishaps.Length)];
        Boot(() =>
        {
            foreach (var f in StoredSettings.Missing(stored)) Fault($"after a restart ({mishap}) the settings lost " + f);
        }, () => Mishap(mishap));
        if (File.Exists(Victim) && File.ReadAllText(Victim) != VictimText) Fault($"after a restart ({mishap}) a file outside the data folder was written");
        if (Settings.GetString("SavedScene", "").Length > 0) Continue();
    }

    /// <summary>What a player's machine may do to the folder while the game is closed; each must lose nothing.</summary>
    private static readonly string[] Mishaps =
    {
        "nothing", "the main settings file lost", "the main settings file emptied to {}", "a folder at the temporary name",
        "a link at the log's name", "a lock left by a killed copy",
    };

    private string Victim => _dataDir + "-outside.txt";
    private const string VictimText = "not the game's";

    private void Mishap(string mishap)
    {
        var settings = Path.Combine(_dataDir, StoredSettings.FileName);
        var log = Path.Combine(_dataDir, Application.LogFolderName, Application.LogFileName);
        File.WriteAllText(Victim, VictimText);
        switch (mishap)
        {
            case "the main settings file lost": File.Delete(settings); break;
            case "the main settings file emptied to {}": File.WriteAllText(settings, "{}"); break;
            case "a folder at the temporary name": Directory.CreateDirectory(settings + ".tmp"); break;
            case "a link at the log's name": File.Delete(log); File.CreateSymbolicLink(log, Victim); break;
            case "a lock left by a killed copy": File.WriteAllText(Path.Combine(_dataDir, "vellmoor.lock"), "999999"); break;
        }
    }

    // ---- events -----------------------------------------------------------------------------------------

    private void RandomEvent()
    {
        Events++;
        if (Application.isQuitting)
        {
            Note("the game quit; starting it again");
            Restart();
            return;
        }
        var roll = _rng.Next(100);
        var targets = Reachable();
        string? line = roll switch
        {
            < 30 => targets.Count > 0 ? "tap " + Pick(targets).name : null,
            < 38 => $"press {X()} {Y()}",
            < 48 => DragFromSlot(targets),
            < 54 => targets.Count > 1 ? $"drag {Pick(targets).name} via {Point(targets)} {Point(targets)}" : null,
            < 62 => targets.Count > 0 ? $"hold {Pick(targets).name} {Seconds(0.1, 2)}" : null,
            < 66 => targets.Count > 1 ? $"hold2 {Pick(targets).name} {Pick(targets).name} {Seconds(0.2, 1.5)}" : null,
            < 74 => $"tilt {Tilt()} {Tilt()} {Seconds(0.2, 2)}",
            < 82 => "tap hint",
            < 86 => _rng.Next(2) == 0 ? "inventory open" : "inventory close",
            < 91 => null, // the pause menu from the keyboard, below
            < 94 => "to-menu",
            _ => $"wait {Seconds(0.05, 2)}",
        };
        if (roll is >= 38 and < 48 && line == null) line = "tap hint";
        if (roll is >= 86 and < 91)
        {
            // Escape opens the pause menu and, pressed again, goes back to the room.
            Note("escape");
            InputFeed.Press(Key.Escape);
            Frames(_rng.Next(2, 30));
            if (_rng.Next(3) > 0) { InputFeed.Press(Key.Escape); Frames(_rng.Next(2, 30)); }
            return;
        }
        if (line == null) { Frames(_rng.Next(1, 10)); return; }
        if (line.StartsWith("press ", StringComparison.Ordinal))
        {
            // A tap wherever the finger lands: on nothing, on an edge, between objects.
            Do(line);
            Do("release");
            return;
        }
        Do(line);
        if (line == "to-menu") Continue();
    }

    /// <summary>Back into the saved room from the menu, past the rate prompt when it stands over the menu.</summary>
    private void Continue()
    {
        Do("tap button:RateNoButton"); // a hidden button takes no press
        Do("continue");
    }

    private string? DragFromSlot(List<Target> targets)
    {
        var items = GameState.CarriedItems();
        if (items.Count == 0) return null;
        if (_rng.Next(4) == 0) Do("inventory open");
        var item = items[_rng.Next(items.Count)];
        var to = targets.Count > 0 && _rng.Next(3) > 0 ? Pick(targets).name : items.Count > 1 && _rng.Next(2) == 0 ? "slot:" + items[_rng.Next(items.Count)] : null;
        return to == null ? null : $"drag slot:{item} {to}";
    }

    private string Point(List<Target> targets) => Pick(targets).name;

    private Target Pick(List<Target> targets) => targets[_rng.Next(targets.Count)];
    private string X() => _rng.Next(-4, Screen.width + 4).ToString(CultureInfo.InvariantCulture);
    private string Y() => _rng.Next(-4, Screen.height + 4).ToString(CultureInfo.InvariantCulture);
    private string Seconds(double min, double max) => (min + _rng.NextDouble() * (max - min)).ToString("0.##", CultureInfo.InvariantCulture);
    private string Tilt() => (_rng.NextDouble() * 2.4 - 1.2).ToString("0.##", CultureInfo.InvariantCulture);

    private readonly record struct Target(string name);

    private static readonly List<GameObject> Hits = new();
    private static readonly TargetResolver Resolver = new();

    /// <summary>Buttons and colliders a player can press now: each front-most under its own middle.</summary>
    private static List<Target> Reachable()
    {
        var list = new List<Target>();
        foreach (var go in TargetResolver.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            var pressable = go.GetComponent<Button>() is { } b ? b.IsInteractable() : go.GetComponent<Collider2D>() is { } c && c.isActiveAndEnabled && !c.isTrigger;
            if (!pressable || !Resolver.TryScreenPoint(go, out var p, out _)) continue;
            EventSystem.RaycastAll(p, Hits);
            var front = Hits.Count > 0 ? Hits[0] : null;
            Hits.Clear();
            if (front == null || !(front == go || front.transform.IsChildOf(go.transform))) continue;
            var path = go.transform.Path();
            if (path.Contains('"')) continue;
            list.Add(new Target(Quote(path)));
        }
        return list;
    }

    private static string Quote(string s) => s.Contains(' ') ? "\"" + s + "\"" : s;

    // ---- driving and watching ---------------------------------------------------------------------------

    /// <summary>One driver script line, as a player's input.</summary>
    public void Do(string line)
    {
        Note(line);
        var script = ScriptParser.Parse(line, out var error);
        if (error != null) { Fault($"the soak wrote a line the driver refused: {line}: {error}"); return; }
        _runner.Run(script);
        CheckExceptions();
    }

    private void Frames(int n)
    {
        ScriptRunner.RunFrames(n);
        CheckExceptions();
    }

    private void Settle() => Frames(30);

    private void Note(string what)
    {
        _current = what;
        _recent.Enqueue($"{SceneManager.GetActiveScene().name} f{Time.frameCount}: {what}");
        while (_recent.Count > 12) _recent.Dequeue();
    }

    private void CheckExceptions()
    {
        var caught = Runtime.CaughtExceptions;
        for (; _exceptionsSeen < caught.Count; _exceptionsSeen++) Fault("exception: " + caught[_exceptionsSeen]);
    }

    private void OnLine(LogLine line)
    {
        if (line.Level != LogLevel.Error) return;
        if (line.Text.StartsWith("System.", StringComparison.Ordinal) || line.Text.Contains("Exception", StringComparison.Ordinal)) return; // counted as exceptions
        foreach (var p in ExpectedErrors) if (line.Text.StartsWith(p, StringComparison.Ordinal)) return;
        Fault("error line: " + line.Text);
    }

    private void Fault(string what)
    {
        if (_faults.Count >= 200) return;
        _faults.Add($"{what}\n    after {_current}\n    recent: {string.Join(" | ", _recent)}");
    }

    // ---- growth -----------------------------------------------------------------------------------------

    private void Measure(string scene, int cycle)
    {
        // A start can be overtaken while the room settles (a death screen's way back to the menu, a door the last
        // events left opening): another scene's counts under this one's name would read as growth, or hide it.
        if (SceneManager.GetActiveScene().name != scene)
        {
            Note($"not measured: {scene} was started but {SceneManager.GetActiveScene().name} is active");
            return;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var entry = (Runtime.CountObjects(), Texture2D.LiveCount);
        if (!_counts.TryGetValue(scene, out var list)) _counts[scene] = list = new();
        while (list.Count < cycle) list.Add(list.Count > 0 ? list[^1] : entry);
        list.Add(entry);
    }

    /// <summary>
    /// Counts taken when a scene is entered, one per cycle. The first visit may warm caches; after it a scene must
    /// come back to the same size, give or take what is still settling.
    /// </summary>
    private void CheckGrowth()
    {
        foreach (var (scene, list) in _counts)
        {
            if (list.Count < 3) continue;
            var baseline = list[1];
            var last = list[^1];
            if (last.objects > baseline.objects + ObjectSlack)
                Fault($"{scene}: the object count grows across visits: {string.Join(", ", list.Select(c => c.objects))}");
            if (last.textures > baseline.textures + TextureSlack)
                Fault($"{scene}: the texture count grows across visits: {string.Join(", ", list.Select(c => c.textures))}");
        }
    }
}
