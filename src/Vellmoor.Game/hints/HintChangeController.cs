using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// What every room's change controller shares: the objects it listens to, the hint button it drives, the free
/// flag through the room's hint component, and the start that first makes sure that component has initialised.
/// A list too short for a position the room uses, or a position without the expected component, is a scene
/// configuration fault: the start stops there with an error line and what was subscribed before stays.
/// </summary>
public abstract class HintChangeController : Behaviour
{
    public const string MissingPositionLog = "{0}: changeHintObjects has no position {1}";
    public const string MissingComponentLog = "{0}: position {1} has no {2}";

    /// <summary>The objects whose events the room listens to, at the positions the room fixes.</summary>
    public List<GameObject?> changeHintObjects = new();
    /// <summary>The object that carries the room's hint component.</summary>
    public GameObject? hintButton;

    private sealed class ConfigurationFault(string message) : Exception(message);

    protected override void Start()
    {
        HintOn(hintButton)?.EnsureInitialised();
        try
        {
            StartController();
        }
        catch (ConfigurationFault fault)
        {
            Log.Error(fault.Message);
        }
    }

    /// <summary>The room's start steps, in the room's order.</summary>
    protected abstract void StartController();

    public void FreeHintOn() => RoomHint?.FreeHintOn();
    public void FreeHintOff() => RoomHint?.FreeHintOff();

    /// <summary>The room hint component registered as the running hint button.</summary>
    protected RoomHintButton? RoomHint => HintButton.Instance as RoomHintButton;

    protected void ButtonOn() => SetButton(true);
    protected void ButtonOff() => SetButton(false);

    private void SetButton(bool shown)
    {
        if (hintButton.Alive()) hintButton!.SetActive(shown);
    }

    /// <summary>The object at a position of <see cref="changeHintObjects"/>.</summary>
    protected GameObject At(int position)
    {
        if (position < 0 || position >= changeHintObjects.Count || !changeHintObjects[position].Alive())
            throw new ConfigurationFault(string.Format(MissingPositionLog, GetType().Name, position));
        return changeHintObjects[position]!;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the object at a position.</summary>
    protected T At<T>(int position) where T : class
    {
        var go = At(position);
        return go.GetComponent<T>() ?? throw new ConfigurationFault(string.Format(MissingComponentLog, GetType().Name, position, typeof(T).Name));
    }

    /// <summary>Adds a handler to the press list of the close-up control at a position.</summary>
    protected void HookPress(int position, Action handler) => At<OnClickSetActiveObjects>(position).OnPress += handler;

    /// <summary>Puts the room's item handler into the inventory's single hint slot, replacing the last room's.</summary>
    protected static void TakeInventorySlot(VoidDelegate? handler)
    {
        var inventory = SimpleQuest.Instance?.Inventory;
        if (inventory == null) return;
        inventory.onItemAddedHintChange = null;
        inventory.onItemAddedHintChange = handler;
    }

    /// <summary>The room's hint component: the running hint button, or the one on <see cref="hintButton"/>.</summary>
    protected T? HintAs<T>() where T : RoomHintButton => HintButton.Instance as T ?? HintOn(hintButton) as T;

    /// <summary>Writes the room's state key directly (rooms whose component has no state property).</summary>
    protected static void StoreState(int value) => Settings.SetInt(HintKeys.State, value);

    /// <summary>The hint component takes the stored state.</summary>
    protected void CopyStoredState()
    {
        var hint = HintOn(hintButton);
        if (hint != null) hint.hintSubnumber = HintKeys.StoredState;
    }

    protected static HintButton? HintOn(GameObject? go) => go.Alive() ? go!.GetComponent<HintButton>() : null;
}
