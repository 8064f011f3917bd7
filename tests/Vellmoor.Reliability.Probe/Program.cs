using System.Globalization;
using System.Text;
using System.Text.Json;
using GlobalScripts;
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Driver;
using Vellmoor.Game.Tests.Reliability;

namespace Vellmoor.Reliability.Probe;

/// <summary>
/// Plays the game headless from a driver script on a data folder until it is killed. At the end of every frame
/// whose progress differs from the last one printed, it prints <c>pending FRAME {json}</c> before the settings
/// store writes and <c>saved FRAME {json}</c> after: the checkpoints, items, hint states and hint flags and the
/// saved room the game holds at that moment. The next start must read back the last saved state, or the pending one after it when
/// the kill came during that write; nothing older and nothing mixed.
/// <para>Usage: <c>probe --data-dir DIR [--fresh] [--seed N] [--record FILE]</c>; --fresh starts a new game, otherwise it
/// continues; --record keeps the session in FILE, written every second of its clock so a kill leaves most of it.</para>
/// </summary>
public static class Program
{
    public const string SavedPrefix = "saved ";
    public const string PendingPrefix = "pending ";
    public const string UnsavedPrefix = "unsaved ";
    private const string SavedSceneKey = "SavedScene";

    private static readonly SortedSet<string> Known = new(StringComparer.Ordinal);
    private static string _last = "";
    private static string? _pending;

    public static int Main(string[] args)
    {
        string? dir = null;
        var fresh = false;
        var seed = 0;
        string? record = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--data-dir" when i + 1 < args.Length: dir = args[++i]; break;
                case "--fresh": fresh = true; break;
                case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--record" when i + 1 < args.Length: record = args[++i]; break;
                default: Console.Error.WriteLine("usage: probe --data-dir DIR [--fresh] [--seed N] [--record FILE]"); return 2;
            }
        }
        if (dir == null) { Console.Error.WriteLine("--data-dir is needed"); return 2; }

        foreach (var e in ItemCatalogue.Entries) Known.Add(InventoryManager.PREFIX_FOR_SERIALIZATION + e.Key);
        Known.Add(InventoryManager.PREFIX_FOR_SERIALIZATION + FixtureRoom.Item);
        foreach (var k in HintFlags()) Known.Add(k);
        // The store hooks the end of the frame when it is first touched: the first handler runs before it writes,
        // the second after.
        Runtime.FrameEnded += BeforeWrite;
        _ = Settings.Count;
        Runtime.FrameEnded += AfterWrite;

        return HeadlessDriver.Run(new HeadlessOptions
        {
            ScriptText = Script(fresh),
            ScriptName = "kill-walk",
            DataDir = dir,
            Seed = seed,
            Scenes = Scenes(),
            RecordPath = record,
            RecordSaveEvery = record == null ? null : 1f,
        });
    }

    /// <summary>The scenes the walk plays in (a replay of its session needs the same).</summary>
    public static Dictionary<string, Action<Scene>> Scenes()
    {
        var scenes = new Dictionary<string, Action<Scene>>(FixtureRoom.Scenes);
        foreach (var (name, build) in GameScenes.Rooms() ?? new Dictionary<string, Action<Scene>>()) scenes[name] = build;
        return scenes;
    }

    /// <summary>The whole game played the canonical way, which the walk plays first when it is there.</summary>
    internal const string WholeGameScript = "game-canonical.script";

    /// <summary>Otherwise the room scripts, in the order a player meets the rooms.</summary>
    internal static readonly string[] RoomScripts =
    {
        "walk-yard-to-hall-canonical.script", "walk-lab-to-nursery-canonical.script",
        "room-kitchen.script", "room-bedroom.script", "room-loft.script", "room-cell.script",
    };

    /// <summary>
    /// A walk that writes progress all along, longer than any kill waits: the whole game's script or the room scripts
    /// (their checkpoints, items and the hint states they move), then the fixture room's checkpoints and item and every room, lap after lap.
    /// A new game, which deletes it all, is the test's choice per start. After a continue the script's early
    /// commands fail where the saved room differs, and the walk picks up in whichever room it is in.
    /// </summary>
    private static string Script(bool fresh)
    {
        var sb = new StringBuilder();
        sb.AppendLine("tap button:RateNoButton"); // the rate prompt may stand over the menu; a hidden button takes no press
        sb.AppendLine(fresh ? "new-game" : "continue");
        var folder = ScriptsFolder();
        foreach (var name in File.Exists(Path.Combine(folder, WholeGameScript)) ? new[] { WholeGameScript } : RoomScripts)
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path)) continue; // a room still being written
            // Each script opens its own game; this walk's start is the test's.
            foreach (var line in File.ReadLines(path))
                if (line.Trim() is not ("new-game" or "continue" or "quit")) sb.AppendLine(line);
        }
        for (var lap = 0; lap < 20; lap++)
        {
            sb.AppendLine("start " + FixtureRoom.Name);
            sb.AppendLine("tap Drawer");
            sb.AppendLine("wait 0.2");
            sb.AppendLine("tap GateKeyPickup");
            sb.AppendLine("wait 0.3");
            sb.AppendLine("drag Dial via Room/Dial/DialMark Room/Dial/DialEnd");
            sb.AppendLine("hold2 Plate Plate 0.7");
            sb.AppendLine("tilt 0.8 0 0.5");
            foreach (var scene in GameScenes.Walkable())
            {
                if (scene is SceneNames.MainMenu or SceneNames.StartComics or ShellScenes.FinalComics) continue;
                sb.AppendLine("start " + scene);
                sb.AppendLine("wait 0.3");
            }
        }
        return sb.ToString();
    }

    /// <summary>tests/scripts, above the probe's binaries or, when those are built elsewhere, above this source file.</summary>
    private static string ScriptsFolder([System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tests", "scripts");
                if (Directory.Exists(candidate)) return candidate;
            }
        throw new DirectoryNotFoundException("tests/scripts was not found above " + AppContext.BaseDirectory + " or " + source);
    }

    /// <summary>Names the state about to be written, so a kill during the write may leave either it or the last one.</summary>
    private static void BeforeWrite()
    {
        _pending = null;
        if (Settings.FilePath == null) return; // before the store is opened on the folder
        var snapshot = Snapshot();
        if (snapshot == _last) return;
        _pending = snapshot;
        Console.Out.WriteLine(PendingPrefix + Time.frameCount.ToString(CultureInfo.InvariantCulture) + " " + snapshot);
        Console.Out.Flush();
    }

    private static void AfterWrite()
    {
        if (Settings.FilePath == null) return;
        if (Settings.HasPendingChanges) Console.Out.WriteLine(UnsavedPrefix + Time.frameCount.ToString(CultureInfo.InvariantCulture));
        if (_pending == null) return;
        _last = _pending;
        Console.Out.WriteLine(SavedPrefix + Time.frameCount.ToString(CultureInfo.InvariantCulture) + " " + _pending);
        Console.Out.Flush();
    }

    /// <summary>
    /// Progress as the game holds it: every key this run has come across, with its current value. The hint state of
    /// every room is the stored one (the button's setter stores each state it moves to).
    /// </summary>
    private static string Snapshot()
    {
        var scene = SceneManager.GetActiveScene().name;
        var (local, global) = GameState.CheckpointKeys();
        foreach (var k in local) Known.Add(CheckpointManager.PREFIX_FOR_SERIALIZATION + scene + k);
        foreach (var k in global) Known.Add(CheckpointManager.PREFIX_FOR_SERIALIZATION + k);
        // A room's hint button stores its state as it moves; the plain base (the fixture room's) keeps none.
        var hint = GameState.Hint() as RoomHintButton;
        if (hint != null)
        {
            Known.Add(HintKeys.State);
            Known.Add(HintKeys.Local(HintKeys.PuzzleHintPickedUp));
        }
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var k in Known) values[k] = Settings.GetInt(k).ToString(CultureInfo.InvariantCulture);
        values[SavedSceneKey] = Settings.GetString(SavedSceneKey);
        // The stored hint state is what must read back. It can differ from the button's on purpose: leaving the
        // porch stores the state its next entry starts in while this visit's button keeps its own.
        return JsonSerializer.Serialize(values);
    }

    /// <summary>The hints' global progress flags: every key constant of <see cref="HintKeys"/> but the room-local suffixes and prefixes.</summary>
    private static IEnumerable<string> HintFlags() =>
        typeof(HintKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(k => k is not (HintKeys.StateSuffix or HintKeys.PaperButtonPrefix or HintKeys.PuzzleHintPickedUp));
}
