/*
 * Checks how a window run's command line is sorted and parsed, and how the screenshot line of a
 * script is read, all without opening a window. HeadlessOptions first tells a headless run from a
 * window script, then TryParseWindow fills the options or gives an error text. ScriptParser
 * likewise hands back its error through an out value. Only the last test goes on to run the
 * driver.
 */
using Vellmoor.App.Headless;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>The parts of a script played in the window that run without one: its command line and the screenshot line.</summary>
public class WindowScriptOptionsTests
{
    [Fact]
    public void A_script_without_headless_is_a_window_run_that_takes_a_size_and_refuses_a_replay()
    {
        // The language is given as --lang=ru and the other options as separate words, so both
        // spellings are covered.
        string[] args = { "--script", "a.script", "--size", "1024x768", "--lang=ru", "--seed", "3" };
        Assert.False(HeadlessOptions.IsHeadless(args));
        Assert.True(HeadlessOptions.IsWindowScript(args));
        Assert.False(HeadlessOptions.IsWindowScript(new[] { "--script", "a", "--headless" }));
        Assert.False(HeadlessOptions.IsWindowScript(new[] { "--scene", "BackendTestRoom" }));
        Assert.True(HeadlessOptions.TryParseWindow(args, out var o, out var error), error);
        Assert.Equal(("a.script", 1024, 768, "ru", 3), (o.ScriptPath, o.Width, o.Height, o.Language, o.Seed));

        // Size without a script, a size with one number, a well-formed size that is too small, and
        // an option that window scripts do not take.
        foreach (var (bad, message) in new[]
        {
            (new[] { "--size", "800x600" }, "needs --script FILE"),
            (new[] { "--script", "a", "--size", "800" }, "is not WIDTHxHEIGHT"),
            (new[] { "--script", "a", "--size", "100x100" }, "out of range"),
            (new[] { "--script", "a", "--replay", "r.json" }, "unknown option '--replay' for a script in the window"),
        })
        {
            Assert.False(HeadlessOptions.TryParseWindow(bad, out _, out error));
            Assert.Contains(message, error);
        }
    }

    [Theory]
    [InlineData("screenshot", "screenshot takes one file path")]
    [InlineData("screenshot a.png b.png", "screenshot takes one file path")]
    [InlineData("screenshot shots/", "is not a file path")]
    public void A_malformed_screenshot_line_stops_the_script(string line, string message)
    {
        ScriptParser.Parse(line, out var error);
        Assert.NotNull(error);
        Assert.Contains(message, error!.Message);
    }

    [Fact]
    public void A_screenshot_parses_with_its_path_and_a_headless_run_skips_it_without_counting_it()
    {
        // The quotes keep the space inside one path; unquoted, the line would have two arguments
        // and be refused like the a.png b.png case.
        var script = ScriptParser.Parse("screenshot \"shots/main menu.png\"", out var error);
        Assert.Null(error);
        Assert.Equal("shots/main menu.png", Assert.IsType<ScreenshotCommand>(Assert.Single(script)).Path);

        var (code, output) = DriverScriptTests.Drive("screenshot menu.png\nexpect scene MainMenu");
        Assert.True(code == HeadlessDriver.Passed, output);
        Assert.Contains("screenshot menu.png -> skipped: a headless run draws no picture", output);
        // One passed is the expect line alone: the skipped screenshot counts neither as a pass nor
        // as a failure.
        Assert.Contains("1 passed, 0 failed", output);
        Assert.False(File.Exists("menu.png"));
    }
}
