/*
 * Keeps the cell's hint number in step with the player's moves between the centre, the rebar, the
 * sink and the telephone. StartController hooks the triggers, the two puzzles' wins, the paper
 * panel and the inventory slot, restores the saved flags and settles a starting number; after that
 * each event handler sets the number, the button and the free hint itself. The number lives in
 * Scene13Hint, whose ShowHint acts on it and may move it on. Several handlers set a general result
 * first and override it further down, so the order of their checks matters.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// The cell's hint state. Hands tied: 0, 11 in the rebar close-up (20 once freed by the hint). Hands free, sink not
/// solved: 19 in the centre and 21 at the sink, then 2 and 1 once the sink phrase was heard. Sink solved: 9 the
/// key, 14 and 3 a paper opened, 15, 18 and 16 at the telephone.
/// </summary>
public sealed class Scene13HintChangeController : HintChangeController
{
    public const string Item1Key = "Item1";
    public const string SinkWinKey = "sinkWin";
    /// <summary>
    /// The exact string names the saved flag, so changing it would cut off flags already saved.
    /// </summary>
    public const string HandsFreeKey = "hadsFree";
    public const string CheckHintKey = "checkHint";
    public const string SecondPartCheckpoint = "GoToSecondCellPart";
    public const string SinkKeyItem = "SinkKey";

    public bool item1PickedUp;
    /// <summary>The player is in the telephone close-up.</summary>
    public bool telephone;
    public bool sinkWin;
    public bool hadsFree;
    public bool checkHint;

    private Scene13Hint? Hint => HintAs<Scene13Hint>();

    /// <summary>
    /// With no Scene13Hint the state reads as 0 and writes are dropped, so the handlers need no
    /// check of their own.
    /// </summary>
    private int State
    {
        get => Hint?.HintSubnumber ?? 0;
        set { if (Hint != null) Hint.HintSubnumber = value; }
    }

    private bool UseHint => Hint is { useHint: true };

    protected override void StartController()
    {
        At<OnColliderClickCheckpointChange>(0).OnReact += ToCenter;
        At<OnColliderClickCheckpointChange>(1).OnReact += ToSink;
        HookPress(2, ToArmature);
        HookPress(3, ToSink);
        HookPress(4, ToTelephone);
        HookPress(5, ToCenter);
        At<HandsGameLogicController>(6).onWin += CutRopes;
        At<SinkController>(7).onWin += SinkSolve;

        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            // Assigned, not added, so this replaces whatever handlers the panel held before.
            panel!.OnHintOpen = HintOpened;
            panel.OnHintClose = HintClose;
        }

        item1PickedUp = HintKeys.LocalFlag(Item1Key);
        sinkWin = HintKeys.LocalFlag(SinkWinKey);
        hadsFree = HintKeys.LocalFlag(HandsFreeKey);
        checkHint = HintKeys.LocalFlag(CheckHintKey);

        TakeInventorySlot(ItemsTaken);

        FreeHintOff();
        if (State is 1 or 9 or 14 or 15) FreeHintOn();
        if (sinkWin)
        {
            if (State is 1 or 2) ButtonOff();
            else ButtonOn();
        }
        // Tied hands overrule the loaded number: a stored 11 starts again at 0.
        if (!hadsFree)
        {
            State = 0;
            ButtonOn();
        }
        if (hadsFree && !sinkWin)
        {
            ButtonOn();
            State = 19;
            FreeHintOn();
        }
        // Runs after the checks above so that it wins: with the sink solved and 15 loaded, the
        // button is switched on there and off here.
        if (State is 3 or 14 or 15 or 16 or 18) ButtonOff();

        if (SimpleQuest.Instance?.Checkpoints?.GetLocalSceneCheckPoint(SecondPartCheckpoint) == true) ToSink();
    }

    protected override void OnDestroy()
    {
        var panel = AdditionalUIItemsController.Instance;
        if (panel.Alive())
        {
            // Takes off only this controller's own handler, so one assigned by another listener in
            // the meantime stays.
            panel!.OnHintOpen -= HintOpened;
            panel.OnHintClose -= HintClose;
        }
        var ui = UIInterfaceController.Instance;
        if (ui.Alive()) ui!.MoveInventoryDefault();
    }

    /// <summary>
    /// With the sink unsolved the result is 0 for tied hands, 21 for free hands, or 1 once the sink
    /// phrase was heard. With it solved and the hands free, only 2 changes, to 1.
    /// </summary>
    public void ToSink()
    {
        FreeHintOff();
        Hint?.HideArrow();
        if (State == 2) State = 1;
        if (!sinkWin) ButtonOn();
        if (!hadsFree)
        {
            State = 0;
            ButtonOn();
        }
        if (hadsFree && !sinkWin)
        {
            ButtonOn();
            State = 21;
            FreeHintOn();
            if (UseHint)
            {
                State = 1;
                FreeHintOff();
            }
        }
    }

    /// <summary>
    /// Example with hands free and the sink solved: coming from the telephone at 16, the number
    /// becomes 15, the button goes on, then the closing checks switch it off and the free hint on.
    /// </summary>
    public void ToCenter()
    {
        Hint?.HideArrow();
        telephone = false;
        ButtonOn();
        if (State == 16) State = 15;
        if (sinkWin)
        {
            // The sink is solved: 2 is kept for a player who still lacks the key, otherwise the
            // button goes.
            if (State == 1)
            {
                ButtonOff();
                if (!item1PickedUp)
                {
                    State = 2;
                    ButtonOn();
                }
            }
            else ButtonOn();
        }
        if (!hadsFree)
        {
            State = 0;
            ButtonOn();
        }
        if (hadsFree && !sinkWin)
        {
            ButtonOn();
            State = 19;
            FreeHintOn();
            if (UseHint)
            {
                State = 2;
                FreeHintOff();
            }
        }
        if (State is 3 or 14 or 15 or 16 or 18) ButtonOff();
        if (State is 1 or 9 or 14 or 15) FreeHintOn();
    }

    /// <summary>
    /// Offers 15 only if a paper was opened before, as checkHint records; tied hands are tested
    /// last and overrule that.
    /// </summary>
    public void ToTelephone()
    {
        telephone = true;
        Hint?.HideArrow();
        if (checkHint)
        {
            State = 15;
            FreeHintOn();
            ButtonOn();
        }
        else ButtonOff();
        if (!hadsFree)
        {
            State = 0;
            ButtonOff();
        }
    }

    /// <summary>Into the rebar close-up: how to cut the rope is said at once.</summary>
    public void ToArmature()
    {
        Hint?.HideArrow();
        ButtonOn();
        State = 11;
        GlobalSayPhrase.Instance?.SayPhrase(Scene13Hint.RopePhrase);
        FreeHintOff();
    }

    /// <summary>
    /// Leaves the number alone: the next ToCenter or ToSink sees hadsFree and picks the new one.
    /// </summary>
    public void CutRopes()
    {
        Hint?.HideArrow();
        FreeHintOn();
        ButtonOff();
        HintKeys.SetLocal(HandsFreeKey, 1);
        hadsFree = true;
    }

    public void SinkSolve()
    {
        Hint?.HideArrow();
        ButtonOff();
        sinkWin = true;
        HintKeys.SetLocal(SinkWinKey, 1);
    }

    /// <summary>A paper was opened on the panel.</summary>
    public void HintOpened()
    {
        // Saving checkHint here is what lets ToTelephone offer 15 later, also after a reload.
        State = 14;
        ButtonOn();
        checkHint = true;
        HintKeys.SetLocal(CheckHintKey, 1);
        FreeHintOn();
    }

    /// <summary>A paper was closed on the panel.</summary>
    public void HintClose()
    {
        // Away from the telephone the number is kept and only the button goes.
        if (!telephone)
        {
            ButtonOff();
            return;
        }
        State = 15;
        ButtonOn();
    }

    public void ItemsTaken(string key)
    {
        Hint?.HideArrow();
        // Other items only hide the arrow. With the sink solved, ToCenter later keeps 9 and brings
        // the button back.
        if (key != SinkKeyItem) return;
        item1PickedUp = true;
        HintKeys.SetLocal(Item1Key, 1);
        Hint?.HideArrowObject();
        ButtonOff();
        State = 9;
        FreeHintOn();
    }
}
