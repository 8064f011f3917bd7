namespace Vellmoor.Game.Tests.Driver;

/// <summary>
/// What the hint arrows of the first eight rooms must stand over in each state: the things of that state's next
/// step. A room with two views may show one arrow in either, so a state lists what it stands over in each. A state
/// that a script shows arrows in but that is not listed fails too, so the table grows with the scripts.
/// </summary>
public static class RoomArrowTargets
{
    public static readonly IReadOnlyDictionary<(string scene, int state), string[]> Next = new Dictionary<(string, int), string[]>
    {
        [("Scene1HouseEntrance", 2)] = new[] { "RopePickup" },
        [("Scene2HouseMainDoor", 0)] = new[] { "Baluster", "SafeKeyPickup" },
        [("Scene3Bathroom", 6)] = new[] { "ScotchPickup", "VantuzPickup" },
        [("Scene4Hall", 11)] = new[] { "KeyRingPickup" },
        [("Scene5Lab", 0)] = new[] { "LabNote" },
        [("Scene5Lab", 11)] = new[] { "ScorpionInBookshelf" },
        [("Scene6Basement", 1)] = new[] { "MeatPickup", "ForkPickup", "HammerPickup" },
        [("Scene6_1Basement", 0)] = new[] { "AmuletPickup" },
        [("Scene6_1Basement", 2)] = new[] { "PuzzlePaper" },
        [("Scene7Corridor", 0)] = new[] { "BookPedestal" },
        [("Scene8ChidrensRoom", 2)] = new[] { "SchedulePaper", "DollsControl" },
        // From the left view the way to the board, from the right view the board itself.
        [("Scene8ChidrensRoom", 5)] = new[] { "ToRightArrow", "AlphabetControl" },
    };

    /// <summary>The showings whose arrows stood over something else than their state's next step, one line each.</summary>
    public static List<string> Wrong(IEnumerable<HintArrowWatch.Shown> shown)
    {
        var wrong = new List<string>();
        foreach (var s in shown)
        {
            if (!Next.TryGetValue((s.Scene, s.State), out var expected)) wrong.Add($"no next step listed for {s}");
            else if (s.Targets.Count == 0 || s.Targets.Any(t => t.Count == 0 || t.Any(o => !expected.Contains(o))))
                wrong.Add($"{s} (should stand over {string.Join(" or ", expected)})");
        }
        return wrong;
    }
}
