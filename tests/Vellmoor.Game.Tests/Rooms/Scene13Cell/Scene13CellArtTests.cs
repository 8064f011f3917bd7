using Vellmoor.Game.Content.Art.Rooms;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene13CellArtTests
{
    [Theory]
    [InlineData(1, 30)]   // 2 o'clock
    [InlineData(2, 60)]   // 1 o'clock
    [InlineData(3, 90)]   // 12 o'clock
    [InlineData(9, 270)]  // 6 o'clock
    [InlineData(0, 300)]  // 5 o'clock, next to the finger stop at 4
    public void Dial_holes_run_anticlockwise_from_one_at_two_o_clock(int digit, float degrees) => Assert.Equal(degrees, Scene13CellArt.HoleDegrees(digit));
}
