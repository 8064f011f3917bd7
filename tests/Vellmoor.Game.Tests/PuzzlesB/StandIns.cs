using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.PuzzlesB;

/// <summary>
/// Minimal stand-ins, with the names and members the puzzles reach, for components of the game that are not in this
/// build yet (view switches, inventory pick and reaction, collider drag, timed removal, blur, click sound, paper
/// hints, hint offer dialog). The puzzles find them through the type-name hook, so the tests run the real puzzles.
/// </summary>
internal static class StandIns
{
    private static readonly Dictionary<string, Type> Types = new()
    {
        [PuzzleLinks.SetActiveObjectsType] = typeof(ViewSwitch),
        [PuzzleLinks.DraggableColliderType] = typeof(ColliderDrag),
        [PuzzleLinks.ItemInventoryReactType] = typeof(ItemInventoryReact),
        [PuzzleLinks.InventoryPickType] = typeof(InventoryPick),
        [PuzzleLinks.InventoryChangeType] = typeof(InventoryChange),
        [PuzzleLinks.ClickSoundType] = typeof(ClickSound),
        [PuzzleLinks.BlurControllerType] = typeof(Blur),
        [PuzzleLinks.PaperHintsType] = typeof(PaperHints),
        [PuzzleLinks.HintDialogType] = typeof(HintDialog),
    };

    public static Type? Resolve(string name) => Types.GetValueOrDefault(name);
}

/// <summary>A tap raises OnPress, then shows and hides the listed objects.</summary>
public sealed class ViewSwitch : Behaviour, IPointerDownHandler
{
    public List<GameObject> onClickActivateObjects = new();
    public List<GameObject> onClickDisactivateObjects = new();
    public Action? OnPress;
    public int presses;

    public void OnPointerDown(PointerEventData e)
    {
        presses++;
        OnPress?.Invoke();
        foreach (var go in onClickActivateObjects) go.SetActive(true);
        foreach (var go in onClickDisactivateObjects) go.SetActive(false);
    }
}

/// <summary>Follows the finger while pressed; on release goes back to its start and then tells the puzzle.</summary>
public sealed class ColliderDrag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector3 startPosition;
    private Vector3 _offset;

    protected override void Start() => startPosition = transform.position;

    public void OnPointerDown(PointerEventData e)
    {
        _offset = transform.position - new Vector3(e.worldPosition.x, e.worldPosition.y, transform.position.z);
        Notify("OnBeginColliderDrag");
    }

    public void OnDrag(PointerEventData e) =>
        transform.position = new Vector3(e.worldPosition.x, e.worldPosition.y, transform.position.z) + _offset;

    public void OnPointerUp(PointerEventData e)
    {
        transform.position = startPosition;
        Notify("OnEndColliderDrag");
    }

    private void Notify(string method)
    {
        foreach (var c in gameObject.Components.ToArray())
            c.GetType().GetMethod(method, Type.EmptyTypes)?.Invoke(c, null);
    }
}

public sealed class ItemInventoryReact : Behaviour, IItemReactable
{
    public string itemKey = "";
    public Action? onReactWithItem;

    public void ReactWithItem(string key)
    {
        if (key != itemKey) return;
        foreach (var change in GetComponents<InventoryChange>()) change.ChangeInventory();
        onReactWithItem?.Invoke();
    }
}

public sealed class InventoryChange : Behaviour
{
    public string key = "";
    public bool add;
    public int changes;

    public void ChangeInventory()
    {
        changes++;
        var inv = SimpleQuest.Instance!.Inventory!;
        if (add) inv.AddItemToPlayerInventory(key); else inv.RemoveItemFromPlayerInventory(key);
    }
}

/// <summary>A tap flies the object away for a moment, then changes the inventory and its checkpoints.</summary>
public sealed class InventoryPick : Behaviour, IPointerDownHandler
{
    public const float FlightTime = 0.3f;
    public Action? onPickAnimationStart;
    public Action? onPickAnimationFinish;
    public int picks;

    public void OnPointerDown(PointerEventData e) => StartRoutine(Fly());

    private IEnumerator Fly()
    {
        onPickAnimationStart?.Invoke();
        yield return Wait.Seconds(FlightTime);
        picks++;
        foreach (var change in GetComponents<InventoryChange>()) change.ChangeInventory();
        GetComponent<OnColliderClickCheckpointChange>()?.ChangeCheckpoint();
        onPickAnimationFinish?.Invoke();
    }
}

public sealed class ClickSound : Behaviour
{
    public int plays;
    public void PlaySound() => plays++;
}

public sealed class Blur : Behaviour
{
    public bool blurActive;
    public void BlurControll() => blurActive = !blurActive;
}

public sealed class PaperHints : Behaviour
{
    public static PaperHints? Instance;
    public readonly List<string> calls = new();
    protected override void Awake() => Instance = this;
    public void ChangeHintState(bool state) => calls.Add($"ChangeHintState({state})");
    public void DeactivateButtons(int hint) => calls.Add($"DeactivateButtons({hint})");
}

public sealed class HintDialog : Behaviour
{
    public static HintDialog? Instance;
    public Action? onDialogOpen;
    public Action? onDialogClose;
    protected override void Awake() => Instance = this;
    public void Open() => onDialogOpen?.Invoke();
    public void Close() => onDialogClose?.Invoke();
}
