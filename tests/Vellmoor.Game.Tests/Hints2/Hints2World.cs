using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Hints;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Hints2;

/// <summary>
/// The hint world with rooms 5 to 13 built as the hints see them, and the steps a room's table test is written in:
/// "enter" (re-enter the room), "hint" (tap the hint button, buying when asked), "+Item" (the item reaches the
/// inventory), "use:Object" (the object's item reaction accepts its item) and any other word, a tap on that
/// object through the event system. A room adds its own puzzle steps.
/// </summary>
internal static class Hints2World
{
    public const string CarPaperClip = "PaperFlip";

    public static void Fresh(params (string key, int value)[] seed)
    {
        HintWorld.Reset(seed);
        // The car drawing flips like a page held to a mirror when the cell's hint shows it.
        var flip = PaperImages[(int)GlobalScripts.Hints.CarPuzzle].AddComponent<Animation>();
        flip.playAutomatically = false;
        flip.clip = new AnimationClip(CarPaperClip).AddPosition("", (0f, Vector3.zero), (1.5f, Vector3.zero));
        foreach (var name in Rooms2.Scenes) SceneManager.Register(name, Rooms2.For(name));
    }

    /// <summary>Runs one step; a room's own steps come first.</summary>
    public static void Do(string room, string step, Func<string, bool>? roomStep = null)
    {
        if (roomStep != null && roomStep(step)) return;
        switch (step)
        {
            case "enter": Enter(room); break;
            case "hint": Quiet(); Said.Clear(); TapHintAndBuy(); break;
            default:
                if (step.StartsWith('+')) Add(step[1..]);
                else if (step.StartsWith("use:", StringComparison.Ordinal)) Use(step[4..]);
                else Tap(step);
                break;
        }
    }

    /// <summary>The object's item reaction is offered the item it waits for, as a drop from the panel would.</summary>
    public static void Use(string objectName)
    {
        var react = Obj(objectName).GetComponent<OnReactWithItemCheckpointChange>()!;
        react.ReactWithItem(react.itemKey);
        Runtime.Frame(Step);
    }

    /// <summary>Enters the room from the seed and checks state, free flag and button after every step.</summary>
    public static void RunOrder(string room, int number, string order, (string, int)[] seed,
        (string step, int state, bool free, bool button)[] steps, Func<string, bool>? roomStep = null)
    {
        Fresh(seed);
        Enter(room);
        foreach (var (step, state, free, button) in steps)
        {
            Do(room, step, roomStep);
            var where = $"{order}, after {step}";
            Assert.True(state == StoredState(room), $"{where}: state {StoredState(room)}, expected {state}");
            Assert.True(free == Free(number), $"{where}: free flag {Free(number)}");
            Assert.True(button == Obj(Rooms2.ButtonName(number)).activeSelf, $"{where}: button shown {!button}");
        }
    }

    /// <summary>Taps the hint button in a stored state and checks what it shows and what follows.</summary>
    public static void CheckTap(string room, int number, int state, (string, int)[] seed, string[] carried, bool asks,
        string? phrase, string? arrow, string[] pulsing, int after, bool freeAfter)
    {
        Fresh(seed.Append((room + HintKeys.StateSuffix, state)).ToArray());
        Carry(carried);
        Enter(room);
        // Most states come from the seed through the room's own start; a state its start recomputes away (or one
        // only reached inside a visit) is put back, with the free flag the row expects.
        var hint = (RoomHintButton)Hint;
        if (StoredState(room) != state)
        {
            hint.HintSubnumber = state;
            Dialog.SetAllowed(number, !asks);
        }
        hint.gameObject.SetActive(true);
        Said.Clear();
        var where = $"state {state}";
        Assert.True(asks == TapHintAndBuy(), $"{where}: asked for a video");
        Assert.True((phrase == null ? null : Localization.Get(phrase)) == LastSaid, $"{where}: said '{LastSaid}'");
        Assert.True(arrow == PlayingArrow(Rooms2.ArrowsName(number)), $"{where}: arrow {PlayingArrow(Rooms2.ArrowsName(number))}");
        Assert.Equal(pulsing.Order(), Pulsing().Order());
        Assert.True(after == StoredState(room), $"{where}: state after {StoredState(room)}");
        Assert.True(freeAfter == Free(number), $"{where}: free after");
    }
}
