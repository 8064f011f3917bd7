using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// What every room's hint component shares: the arrow object with its clips and time-out, the start steps, the
/// inventory pulse, the room's free flag and the stored state. Each room derives its own component, says when it
/// starts and whether its start stops the pulse, and fills in its table.
/// </summary>
public abstract class RoomHintButton : HintButton
{
    public const string NoArrowClipLog = "Hint arrow: no clip named '{0}' on '{1}'.";
    public const string NoFreeFlagLog = "Hint: room number {0} has no free flag in the hint dialog.";

    /// <summary>Seconds the arrow has been showing.</summary>
    public float timer;
    public bool timerActive;

    /// <summary>The scene object with the animation player that holds the room's arrow clips.</summary>
    public GameObject? arrowsParent;

    /// <summary>When the room's start steps run; each room names its own, as its change controller expects.</summary>
    protected enum RoomStart
    {
        /// <summary>On the first frame, unless the change controller asked for them first.</summary>
        FirstFrame,
        /// <summary>When created; the first frame places and registers the button once more.</summary>
        Creation,
        /// <summary>When created; the first frame adds nothing.</summary>
        CreationOnly,
    }

    protected abstract RoomStart StartsOn { get; }

    /// <summary>Whether the start steps stop the pulse of the panel's slots (one the room before may have left running).</summary>
    protected abstract bool StopsPulseOnStart { get; }

    protected override void Awake()
    {
        if (StartsOn != RoomStart.FirstFrame) EnsureInitialised();
    }

    protected override void Start()
    {
        switch (StartsOn)
        {
            case RoomStart.FirstFrame:
                EnsureInitialised();
                break;
            case RoomStart.Creation:
                base.Start();
                break;
        }
    }

    /// <summary>
    /// The start steps every room takes: the button placed and registered, the stored state read, the pulse stopped
    /// if the room says so. A room's own steps follow.
    /// </summary>
    protected override void InitialiseRoom()
    {
        PlaceAndRegister();
        LoadState();
        if (StopsPulseOnStart) StopAnimations();
    }

    /// <summary>Seconds an arrow stays before it hides itself.</summary>
    protected virtual float ArrowTimeout => 3f;

    /// <summary>Whether the arrow's time-out also stops the pulsing inventory slots.</summary>
    protected virtual bool StopAnimationsOnTimeout => true;

    /// <summary>The state, stored under the room's key at every write.</summary>
    public virtual int HintSubnumber
    {
        get => hintSubnumber;
        set
        {
            Settings.SetInt(HintKeys.State, value);
            hintSubnumber = value;
        }
    }

    /// <summary>Reads the room's state from the settings store.</summary>
    protected void LoadState() => hintSubnumber = HintKeys.StoredState;

    /// <summary>Shows the arrow object and plays the clip of that name on its player. The timer keeps its value.</summary>
    public void ShowArrowAnim(string clipName)
    {
        timerActive = true;
        var arrow = arrowsParent;
        if (arrow == null) return;
        arrow.SetActive(true);
        var anim = arrow.GetComponent<Animation>();
        var clip = anim?.GetClip(clipName);
        if (anim == null || clip == null)
        {
            Log.Warning(string.Format(NoArrowClipLog, clipName, arrow.name));
            return;
        }
        anim.clip = clip;
        anim.Play(clipName);
    }

    public void HideArrow()
    {
        timer = 0;
        arrowsParent?.SetActive(false);
        timerActive = false;
    }

    /// <summary>Hides the arrow object without touching the time-out (what most change handlers do).</summary>
    public void HideArrowObject() => arrowsParent?.SetActive(false);

    protected override void Update()
    {
        if (!timerActive) return;
        timer += Time.deltaTime;
        if (timer <= ArrowTimeout) return;
        timer = 0;
        arrowsParent?.SetActive(false);
        timerActive = false;
        if (StopAnimationsOnTimeout) StopAnimations();
    }

    public void FreeHintOn() => SetFreeFlag(true);
    public void FreeHintOff() => SetFreeFlag(false);

    private void SetFreeFlag(bool value)
    {
        var dialog = AdsDialogWindow.Instance;
        if (!dialog.Alive()) return;
        if (!dialog!.SetAllowed(hintGlobalNumber, value)) Log.Error(string.Format(NoFreeFlagLog, hintGlobalNumber));
    }

    /// <summary>Stops the pulse of every shown slot and puts it back to its rest size.</summary>
    public void StopAnimations()
    {
        foreach (var slot in ShownSlots())
        {
            slot.GetComponent<Animation>()?.Stop();
            slot.transform.localScale = Vector3.one;
        }
    }

    /// <summary>Pulses every shown slot that holds the named item, opening the panel first when it is closed.</summary>
    public void HighlightItem(string itemName)
    {
        foreach (var slot in ShownSlots())
        {
            if (!slot.item.Alive() || slot.item!.gameObject.name != itemName) continue;
            var opener = InventoryAnimationController.Instance;
            if (opener.Alive() && !opener!.invOpened) opener.OpenInventory();
            slot.GetComponent<Animation>()?.Play();
        }
    }

    /// <summary>The panel's slots that are shown, in slot order.</summary>
    private static IEnumerable<UIItem> ShownSlots()
    {
        var panel = UIInventory.Instance;
        if (!panel.Alive() || panel!.GetAllItemsSlots() is not { } slots) yield break;
        foreach (var slot in slots)
            if (slot.Alive() && slot.isActiveAndEnabled) yield return slot;
    }

    /// <summary>Speaks the hint's phrase through the global speaker; a hint the player asked for is always shown.</summary>
    protected static void Say(string key) => GlobalSayPhrase.Instance?.SayRequested(key);

    /// <summary>Highlights the items in the order given.</summary>
    protected void Highlight(params string[] itemNames)
    {
        foreach (var n in itemNames) HighlightItem(n);
    }
}

/// <summary>
/// A room hint that the room's own components reach through <see cref="instance"/> while the room is shown: set by
/// the start steps, cleared when the component goes.
/// </summary>
public abstract class RoomHintButton<TSelf> : RoomHintButton where TSelf : RoomHintButton<TSelf>
{
    public static TSelf? instance;

    protected override void InitialiseRoom()
    {
        base.InitialiseRoom();
        instance = (TSelf)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
