/*
 * Checks the painted layout of the bedroom's match puzzle through the areas RoomArt.Piece gives
 * for named pieces: the sixteen matches of the figure, the marked spot and the two spare matches,
 * which must have the spot's exact width and height.
 */
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene9BedroomArtTests
{
    [Fact]
    public void The_matches_lie_as_five_minus_two_is_seven_and_the_spot_crosses_the_minus()
    {
        // 5 + 1 + 5 + 2 + 3 matches; the spot stands upright over the middle of the single minus match.
        var figure = Enumerable.Range(1, 16).Select(i => RoomArt.Piece("Scene9Bedroom", "Match" + i)!.Area).ToList();
        Assert.Null(RoomArt.Piece("Scene9Bedroom", "Match17"));
        // Index 5 is Match6, the first match after the five that draw the opening digit.
        var minus = figure[5];
        var spot = RoomArt.Piece("Scene9Bedroom", "CorrectPosition")!.Area;
        Assert.True(spot.height > spot.width && minus.width > minus.height);
        Assert.Equal(minus.center.x, spot.center.x, 0.5f);
        Assert.Equal(minus.center.y, spot.center.y, 0.5f);
        foreach (var spare in new[] { "CorrectMatch", "CorrectMatch2" })
            Assert.Equal((spot.width, spot.height), (RoomArt.Piece("Scene9Bedroom", spare)!.Area.width, RoomArt.Piece("Scene9Bedroom", spare)!.Area.height));
    }
}
