/*
 * Tests the headless driver from the outside: script text, a script file or command-line options
 * go in, and the exit code and printed output are checked. Drive is the way in for the script
 * tests; it resets the world, runs HeadlessDriver on the fixture scenes and returns the code with
 * everything written. Scripts lists the files under tests/scripts that have no runner of their
 * own, and each becomes one test case. The remaining tests pin the three outcomes, Passed, Failed
 * and Malformed, together with the messages a script writer sees, and the option parser is tested
 * without running the driver.
 */
using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Driver;

public class DriverScriptTests
{
    /// <summary>Runs the driver in this process on a fresh world, as the command line would in a new one.</summary>
    internal static (int code, string output) Drive(string? script = null, string? scriptPath = null, string? replay = null, string? record = null)
    {
        // The driver shares static world state with the other tests, so it starts from a reset;
        // the frame count check for malformed scripts depends on this too.
        QuestWorld.Reset();
        var output = new StringWriter();
        // Callers fill in only the source they need, and the others stay null. Scenes adds the
        // fixture rooms that the scripts start by name.
        var code = HeadlessDriver.Run(new HeadlessOptions
        {
            ScriptText = script,
            ScriptPath = scriptPath,
            ReplayPath = replay,
            RecordPath = record,
            Scenes = FixtureRoom.Scenes,
            Output = output,
        });
        // A run may leave another screen size behind, and the size is static, so the headless
        // default is put back for the next test.
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        return (code, output.ToString());
    }

    /// <summary>
    /// Supplies bare file names, which keeps the test names short and free of machine paths; the
    /// test joins the folder on again.
    /// </summary>
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        // The order of Directory.GetFiles is not guaranteed, so an ordinal sort keeps the cases in
        // the same order on every machine.
        foreach (var f in Directory.GetFiles(ScriptsFolder(), "*.script").Order(StringComparer.Ordinal))
            if (!HasOwnRunner(Path.GetFileName(f))) data.Add(Path.GetFileName(f));
        return data;
    }

    /// <summary>
    /// Room and whole-game scripts run under their own tests, which prepare what they need (carried items, a
    /// priority server to buy hints from); running them here as well would only play them twice.
    /// </summary>
    internal static bool HasOwnRunner(string file) =>
        file.StartsWith(Rooms.RoomScriptTests.WalkPrefix, StringComparison.Ordinal) || file.StartsWith(Rooms.RoomScriptTests.RoomPrefix, StringComparison.Ordinal)
        || file.StartsWith("game-", StringComparison.Ordinal);

    /// <summary>tests/scripts, found above the test binaries or, when those are built elsewhere, above this source file.</summary>
    internal static string ScriptsFolder([System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        // The binaries' folder is tried first, all the way up to the root, and only then the
        // folder of the source file. CallerFilePath fills in source when the argument is left out,
        // so callers should not pass one.
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                // The check is made at every level. For binaries in /repo/tests/X/bin, the walk
                // passes /repo/tests/X and /repo/tests and succeeds at /repo, where tests/scripts
                // exists.
                var candidate = Path.Combine(dir.FullName, "tests", "scripts");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        throw new DirectoryNotFoundException("tests/scripts was not found above " + AppContext.BaseDirectory + " or " + source);
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_script_under_tests_scripts_passes(string file)
    {
        var (code, output) = Drive(scriptPath: Path.Combine(ScriptsFolder(), file));
        // Compared inside Assert.True so that a failure prints the driver's whole output instead
        // of just two exit codes.
        Assert.True(code == HeadlessDriver.Passed, output);
        // The leading space and comma tie this to the summary, whatever the number of passed
        // checks.
        Assert.Contains(" passed, 0 failed", output);
        Assert.DoesNotContain("FAILED", output);
    }

    [Theory]
    [InlineData("tap", 1, "tap takes one target")]
    [InlineData("# fine\n\nwait 1\nfly away", 4, "unknown command 'fly'")]
    [InlineData("wait -1", 1, "is not a time in seconds")]
    [InlineData("frames 2.5", 1, "is not a frame count")]
    [InlineData("expect checkpoint Door maybe", 1, "'maybe' is not true or false")]
    [InlineData("expect weather rain", 1, "unknown condition 'weather'")]
    [InlineData("expect", 1, "a condition is missing")]
    [InlineData("wait-until scene", 1, "scene takes one argument")]
    [InlineData("drag Dial", 1, "drag takes a start target")]
    [InlineData("drag A B C", 1, "need 'via'")]
    [InlineData("drag A via", 1, "'via' must stand between")]
    [InlineData("hold2 Plate 1", 1, "hold2 takes two targets")]
    [InlineData("tap slot:", 1, "names nothing after 'slot:'")]
    [InlineData("tap Room//Dial", 1, "is not an object path")]
    [InlineData("press 10", 1, "press takes X Y")]
    [InlineData("tilt 0 x 1", 1, "Y: 'x' is not a number")]
    [InlineData("inventory shake", 1, "inventory takes 'open' or 'close'")]
    [InlineData("expect said \"unclosed", 1, "a quote is not closed")]
    [InlineData("dump now", 1, "dump takes no arguments")]
    [InlineData("key Hyper", 1, "'Hyper' is not a key name")]
    [InlineData("key Shift+", 1, "'' is not a key name")]
    [InlineData("key-down Enter 2", 1, "key-down takes a key name")]
    [InlineData("pad Z", 1, "'Z' is not a gamepad button")]
    [InlineData("stick 2 0 1", 1, "stick X and Y are from -1 to 1")]
    [InlineData("stick up 0 0 1", 1, "stick takes [left|right] X Y SECONDS")]
    [InlineData("tab-to A|slot:", 1, "names nothing after 'slot:'")]
    [InlineData("wait 1\nscreenshot \"\"", 2, "is not a file path")]
    [InlineData("screenshot \"  \"", 1, "is not a file path")]
    public void A_malformed_script_exits_2_naming_the_line_before_any_frame(string script, int line, string message)
    {
        var (code, output) = Drive(script);
        Assert.Equal(HeadlessDriver.Malformed, code);
        Assert.Contains($"line {line}: ", output);
        Assert.Contains(message, output);
        // The whole script is parsed before anything runs. Even the valid wait 1 ahead of a bad
        // line must not have advanced a frame.
        Assert.Equal(0, Time.frameCount);
    }

    /// <summary>
    /// The summaries show how failures are counted. A failed expect does not stop the script, so
    /// the GateKey row goes on to pass its scene check and ends with 1 passed, 1 failed. A target
    /// or scene that cannot be found counts as a failure too. An error line or an exception fails
    /// the run by itself, even at 0 passed, 0 failed.
    /// </summary>
    [Theory]
    [InlineData("expect scene Nowhere", "FAILED: scene is MainMenu", "0 passed, 1 failed")]
    [InlineData("start DriverFixtureRoom\nexpect item GateKey\nexpect scene DriverFixtureRoom", "FAILED: 'GateKey' is not carried", "1 passed, 1 failed")]
    [InlineData("start DriverFixtureRoom\nwait-until checkpoint DrawerOpen true 0.5", "FAILED: not within 0.5 s", "0 passed, 1 failed")]
    [InlineData("start DriverFixtureRoom\ntap NoSuchThing", "FAILED: no object 'NoSuchThing'", "0 passed, 1 failed")]
    [InlineData("start NoSuchRoom", "FAILED: no scene named 'NoSuchRoom'", "0 passed, 1 failed")]
    [InlineData("start DriverFaultRoom\ntap ErrorButton", "[error] fixture error line", "0 passed, 0 failed")]
    [InlineData("start DriverFaultRoom\ntap ThrowButton", "fixture fault", "0 passed, 0 failed")]
    public void A_failed_check_an_error_line_or_an_exception_exits_1(string script, string shown, string summary)
    {
        var (code, output) = Drive(script);
        Assert.True(code == HeadlessDriver.Failed, output);
        Assert.Contains(shown, output);
        Assert.Contains(summary, output);
    }

    [Fact]
    public void A_tap_on_a_covered_target_names_what_took_the_press_and_dump_lists_only_what_a_player_can_reach()
    {
        var (code, output) = Drive("start DriverFixtureRoom\ntap Safe\ndump");
        // A covered tap is reported but is not a failed check, so the run still exits as passed.
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains("FixtureCanvas/Fog is in front and took the press", output);
        // The dump is printed among other output, so it is cut from the first opening brace to the
        // last closing one. This works only while nothing else in the output contains braces.
        var json = output[output.IndexOf('{')..(output.LastIndexOf('}') + 1)];
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal("DriverFixtureRoom", root.GetProperty("scene").GetString());
        var targets = root.GetProperty("targets").EnumerateArray().Select(t => t.GetProperty("target").GetString()).ToList();
        Assert.Contains("Room/Drawer", targets);
        Assert.DoesNotContain("Room/Safe", targets); // behind the fog
        Assert.DoesNotContain("Room/OpenDrawer/GateKeyPickup", targets); // hidden
        Assert.Equal(0, root.GetProperty("hint").GetProperty("state").GetInt32());
        // The checkpoint is still false after the tap on Safe, in line with the fog having taken
        // the press.
        Assert.False(root.GetProperty("checkpoints").GetProperty("SafeOpened").GetBoolean());
        Assert.Equal(0, root.GetProperty("inventory").GetArrayLength());
    }

    [Fact]
    public void Options_parse_the_headless_command_line_and_refuse_what_is_wrong()
    {
        // Covers both ways of giving a value, --seed=7 and --lang ru. The parser's error is used
        // as the assertion message, so an unexpected refusal explains itself.
        Assert.True(HeadlessOptions.TryParse(new[] { "--headless", "--script", "a.script", "--seed=7", "--lang", "ru", "--data-dir", "d", "--record", "r.json" }, out var o, out var error), error);
        Assert.Equal(("a.script", 7, "ru", "d", "r.json"), (o.ScriptPath, o.Seed, o.Language, o.DataDir, o.RecordPath));
        // A replay file is enough without a script; one of the two is required, as the first
        // refused case below shows.
        Assert.True(HeadlessOptions.TryParse(new[] { "--headless", "--replay", "s.json" }, out o, out _));
        Assert.Equal("s.json", o.ReplayPath);

        // Apart from the cases about a missing part, each command line is complete except for one
        // bad option, so the message can come only from that option.
        foreach (var (args, message) in new[]
        {
            (new[] { "--headless" }, "needs --script FILE or --replay FILE"),
            (new[] { "--script", "a" }, "--headless is missing"),
            (new[] { "--headless", "--script" }, "--script needs a value"),
            (new[] { "--headless", "--script", "a", "--seed", "x" }, "--seed: 'x' is not a whole number"),
            (new[] { "--headless", "--script", "a", "--lang", "english!" }, "is not a language code"),
            (new[] { "--headless", "--script", "a", "--size", "10x10" }, "unknown option '--size'"),
        })
        {
            // A refusal returns false and gives its reason through error; the parser does not
            // throw.
            Assert.False(HeadlessOptions.TryParse(args, out _, out error));
            Assert.Contains(message, error);
        }
    }
}
