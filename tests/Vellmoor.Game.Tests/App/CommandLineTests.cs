/*
 * Fixes the contract of OptionParser.Parse, which turns an argument array into a result with Ok,
 * Error and Options. Valid lines are checked field by field, and refused ones by a fragment of the
 * message. The parser reports bad input through the result and does not throw. Usage is checked
 * against a list of option names kept by hand.
 */
using Vellmoor.App.CommandLine;

namespace Vellmoor.Game.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead_InBothSpellings()
    {
        // Mixes "--name value" with "--name=value" in one line. The folder contains a space and
        // must come through whole, as it is a single argument.
        var r = OptionParser.Parse(new[]
        {
            "--fullscreen", "--size", "1920x1080", "--lang=ru", "--data-dir", "/tmp/v d", "--scene", "Scene4Hall",
            "--frames=300", "--screenshot", "shots/last.png",
        });
        Assert.True(r.Ok, r.Error);
        var o = r.Options;
        Assert.True(o.FullScreen);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.Equal("ru", o.Language);
        Assert.Equal("/tmp/v d", o.DataDir);
        Assert.Equal("Scene4Hall", o.Scene);
        Assert.Equal(300, o.Frames);
        Assert.Equal("shots/last.png", o.ScreenshotPath);
        Assert.False(o.Help);
    }

    [Fact]
    public void NoArguments_MeanDefaults()
    {
        var r = OptionParser.Parse(Array.Empty<string>());
        Assert.True(r.Ok);
        // The two objects are separate instances, so this needs AppOptions to compare by value.
        Assert.Equal(new AppOptions(), r.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_IsRecognised(string arg) => Assert.True(OptionParser.Parse(new[] { arg }).Options.Help);

    /// <summary>
    /// Both limits, 240 and 16384, are themselves allowed, and the separator may be a capital X.
    /// </summary>
    [Theory]
    [InlineData("--size=640X480", 640, 480)]
    [InlineData("--size=240x240", 240, 240)]
    [InlineData("--size=16384x16384", 16384, 16384)]
    public void Size_AcceptsItsRange(string arg, int w, int h)
    {
        var r = OptionParser.Parse(new[] { arg });
        Assert.True(r.Ok, r.Error);
        Assert.Equal((w, h), (r.Options.Width, r.Options.Height));
    }

    /// <summary>
    /// The first string is the expected fragment and the rest are the arguments. "--lang
    /// --fullscreen" shows that a following option is not swallowed as a value, while "-1280x720"
    /// is taken as the value and refused for its form. 99999999999 is beyond the int range and must
    /// give the same message as other bad counts, not wrap around.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--windowed'", "--windowed")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--lang needs a value", "--lang", "--fullscreen")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("not WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("not WIDTHxHEIGHT", "--size", "x720")]
    [InlineData("not WIDTHxHEIGHT", "--size", "-1280x720")]
    [InlineData("not WIDTHxHEIGHT", "--size", "12.5x720")]
    [InlineData("out of range", "--size", "100x100")]
    [InlineData("out of range", "--size", "99999x720")]
    [InlineData("not a whole number above 0", "--frames", "0")]
    [InlineData("not a whole number above 0", "--frames", "-5")]
    [InlineData("not a whole number above 0", "--frames", "ten")]
    [InlineData("not a whole number above 0", "--frames", "99999999999")]
    [InlineData("not a language code", "--lang", "russian language")]
    [InlineData("not a language code", "--lang", "../../etc")]
    [InlineData("not a file path", "--screenshot", "shots/")]
    [InlineData("takes no value", "--fullscreen=yes")]
    public void BadLines_AreRefusedWithAMessageNamingTheFault(string expected, params string[] args)
    {
        var r = OptionParser.Parse(args);
        Assert.False(r.Ok);
        // Only a fragment is compared, so the rest of the message may be reworded freely.
        Assert.Contains(expected, r.Error);
    }

    [Fact]
    public void Usage_ListsEveryOption()
    {
        // A new option has to be added to this list by hand to be covered.
        foreach (var name in new[] { "--fullscreen", "--size", "--lang", "--data-dir", "--scene", "--frames", "--screenshot", "--help" })
            Assert.Contains(name, OptionParser.Usage);
    }
}
