using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Monetization;

namespace Vellmoor.Game.Tests.Driver;

/// <summary>
/// The driver's clock races ahead of real time, except while the game waits on outside work: an answer that takes
/// 0.3 real seconds arrives within the first game second, as it does for a player, instead of after a few real
/// milliseconds of fast frames have used up a game-time allowance.
/// </summary>
public class PacingTests
{
    [Fact]
    public void Frames_last_their_real_length_while_a_web_answer_is_awaited()
    {
        QuestWorld.Reset();
        using var server = new LoopbackServer(_ => (200, "late", 300));
        // Callbacks of earlier tests' simulated SDKs may still be out; this request adds one and must take it away.
        var before = OutsideWork.Pending;
        using var request = WebRequest.Get(server.Prefix + "slow");
        request.Send();

        ScriptRunner.RunFrames(60);
        Assert.True(request.isDone, "a second of game time passed before a 0.3 s answer came");
        Assert.Equal("late", request.text);
        Assert.True(OutsideWork.Pending <= before, "the finished request still counts as awaited, so every later frame would be paced");
        QuestWorld.Reset();
    }
}
