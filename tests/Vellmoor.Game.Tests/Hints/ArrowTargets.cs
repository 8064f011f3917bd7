namespace Vellmoor.Game.Tests.Hints;

/// <summary>
/// What each hint arrow of the game has to point at: for every room and clip, for each of the clip's arrows, the
/// things it may first stand over (a pickup, or the control that takes the next step). Read against what
/// <see cref="HintArrowWatch"/> saw under the tips; a clip with no row fails, so the table grows with the scripts.
/// </summary>
public static class ArrowTargets
{
    private static readonly Dictionary<(string scene, string clip), string[][]> Table = new()
    {
        [("Scene1HouseEntrance", "Hint1Anim")] = [["MagnetPickup", "Mailbox"]],
        [("Scene1HouseEntrance", "Hint2Anim")] = [["RopePickup"]],
        [("Scene1HouseEntrance", "Hint3Anim")] = [["Drain", "GateClosed"]],
        [("Scene2HouseMainDoor", "Scene2Hint1")] = [["Baluster"], ["SafeKeyPickup"]],
        [("Scene2HouseMainDoor", "Scene2Hint3")] = [["UpperBoards", "Window"]],
        [("Scene3Bathroom", "Scene3Hint1")] = [["SwabPickup"], ["ScotchPickup"], ["VantuzPickup"]],
        [("Scene3Bathroom", "Scene3Hint2")] = [["ToiletKeyGlint", "Toilet"]],
        [("Scene3Bathroom", "Scene3Hint3")] = [["GloveBox", "CabinetTop"]],
        [("Scene3Bathroom", "Scene3Hint4")] = [["ScotchPickup"], ["VantuzPickup"]],
        [("Scene3Bathroom", "Scene3Hint5")] = [["SwabPickup"]],
        [("Scene4Hall", "Scene4Hint1")] = [["KeyRingPickup"]],
        [("Scene4Hall", "Scene4Hint1.1")] = [["KeyRingPickup"], ["KeyBasisPickup"]],
        [("Scene4Hall", "Scene4Hint1.2")] = [["KeyBasisPickup"]],
        [("Scene4Hall", "Scene4Hint2")] = [["LabDoorLocked"]],
        [("Scene4Hall", "Scene4Hint3")] = [["CellarDoorLocked", "CellarLockControl", "CellarDoorway"]],
        [("Scene4Hall", "Scene4Hint4")] = [["PaintingControl"]],
        [("Scene4Hall", "Scene4Hint5")] = [["RedBoxControl"]],
        [("Scene5Lab", "Scene5Hint3")] = [["LabNote"]],
        [("Scene5Lab", "Scene5Hint1")] = [["ScorpionInBookshelf"]],
        [("Scene6Basement", "Scene6Hint1")] = [["MeatPickup"], ["ForkPickup"], ["HammerPickup"]],
        [("Scene6Basement", "Scene6Hint2")] = [["MeatPickup"], ["ForkPickup"]],
        [("Scene6Basement", "Scene6Hint3")] = [["HammerPickup"]],
        [("Scene6_1Basement", "Scene6_1Hint1")] = [["AmuletPickup"]],
        [("Scene6_1Basement", "Scene6_1Hint2")] = [["PortraitHitZone", "PortraitFrame"]],
        [("Scene6_1Basement", "Scene6_1Hint3")] = [["PuzzlePaper"]],
        [("Scene7Corridor", "Scene7Hint4")] = [["BookPedestal"]],
        [("Scene7Corridor", "Scene7Hint2")] = [["DoorNursery"]],
        [("Scene7Corridor", "Scene7Hint3")] = [["DoorKitchenLocked"]],
        [("Scene7Corridor", "Scene7Hint6")] = [["Curtain"]],
        [("Scene7Corridor", "Scene7Hint5")] = [["Skeleton"]],
        [("Scene8ChidrensRoom", "Scene8Hint1")] = [["ChestLock"]],
        [("Scene8ChidrensRoom", "Scene8Hint2")] = [["SchedulePaper", "ChestInside", "DollsControl"]],
        [("Scene8ChidrensRoom", "Scene8Hint3")] = [["AlphabetControl", "ToRightArrow"]],
        [("Scene9Bedroom", "Scene9Hint2")] = [["WardrobeLock"]],
        [("Scene11Loft", "Scene11Hint1")] = [["Beast", "TrapCrate", "CrateProp"]],
        [("Scene11Loft", "Scene11Hint2")] = [["LeftControl"]],
        [("Scene11Loft", "Scene11Hint3")] = [["TallyMarks"]],
        [("Scene11Loft", "Scene11Hint5")] = [["CableZone"]],
        [("Scene11Loft", "Scene11Hint6")] = [["BareWireZone", "CableZone"]],
        [("Scene11Loft", "Scene11Hint7")] = [["WrenchSocket"]],
        [("Scene13Cell", "Scene13Hint1")] = [["Rebar"]],
        [("Scene13Cell", "Scene13Hint2")] = [["KnobLeft"], ["KnobRight"]],
        [("Scene13Cell", "Scene13Hint3")] = [["ToSinkSide"]],
    };

    /// <summary>Things a step itself brings up under an arrow that lingers over it (the chest's lid once it is unlocked).</summary>
    private static readonly Dictionary<(string scene, string clip), string[]> Revealed = new()
    {
        [("Scene8ChidrensRoom", "Scene8Hint1")] = ["ChestLid"],
    };

    /// <summary>Why a showing of the arrows points wrong, or null when every arrow reached one of its things.</summary>
    public static string? Fault(HintArrowWatch.Shown shown)
    {
        if (!Table.TryGetValue((shown.Scene, shown.Clip), out var expected)) return "no expectation is written for this clip";
        if (shown.Targets.Count != expected.Length) return $"{shown.Targets.Count} arrow(s) showed, {expected.Length} expected";
        var any = expected.SelectMany(e => e).Concat(Revealed.GetValueOrDefault((shown.Scene, shown.Clip), [])).ToHashSet();
        for (var i = 0; i < expected.Length; i++)
        {
            // What it stood over first: the step itself may change the room under a lingering arrow (a lid appears).
            if (shown.Targets[i].Count == 0 || !expected[i].Contains(shown.Targets[i][0]))
                return $"arrow {i + 1} should stand over {string.Join(" or ", expected[i])}";
            // Later it passes over nothing but the things of this step and what the step brings up.
            if (shown.Targets[i].FirstOrDefault(t => !any.Contains(t)) is { } stray)
                return $"arrow {i + 1} also stood over {stray}";
        }
        return null;
    }

    /// <summary>The showings that point wrong, one line each.</summary>
    public static List<string> Wrong(IEnumerable<HintArrowWatch.Shown> shown) =>
        shown.Select(s => (s, fault: Fault(s))).Where(x => x.fault != null).Select(x => $"{x.s} -> {x.fault}").ToList();
}
