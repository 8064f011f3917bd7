using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>
/// The cell's puzzles ask for the desktop stand-ins while they are open, and only then: the tied hands for the tilt,
/// the sink for a second finger until its key is out. Read after the run, the needs are those of its last frame.
/// </summary>
public class StandInNeedsTests
{
    private const string IntoTheCell = "new-game\nwait 2\nstart Scene12_Fall\nwait-until scene Scene13Cell 8\nwait 3\n";

    [Theory]
    [InlineData("", false, false)]
    [InlineData("tap Rebar\nwait 0.5", true, false)]
    [InlineData("tap Rebar\nwait 0.5\n" + Saw + "wait-until active CellCenter 5\nwait 0.5", false, false)]
    [InlineData("tap ToSinkSide\nwait 0.5", false, true)]
    [InlineData("tap Rebar\nwait 0.5\n" + Saw + "wait-until active CellCenter 5\ntap ToSinkSide\nwait 0.5\nhold2 KnobLeft KnobRight 1.2\n" +
        "wait-until checkpoint SinkSolved true 3\nwait 0.5", false, false)]
    public void The_cell_asks_for_the_tilt_and_the_second_finger_only_while_their_puzzle_is_open(string rest, bool tilt, bool secondTouch)
    {
        QuestWorld.Reset();
        var output = new StringWriter();
        var code = HeadlessDriver.Run(new HeadlessOptions { ScriptText = IntoTheCell + rest, Scenes = Content.Rooms.Builders, Output = output });
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        Assert.True(code == HeadlessDriver.Passed, output.ToString());
        Assert.Equal((tilt, secondTouch), (InputNeeds.tilt, InputNeeds.secondTouch));
    }

    private const string Saw =
        "tilt 0.25 0 0.3\ntilt -0.25 0 0.3\ntilt 0.25 0 0.3\ntilt -0.25 0 0.3\ntilt 0.25 0 0.3\n" +
        "tilt -0.25 0 0.3\ntilt 0.25 0 0.3\ntilt -0.25 0 0.3\ntilt 0.25 0 0.3\ntilt -0.25 0 0.3\n";
}
