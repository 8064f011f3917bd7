using GlobalScripts;
using Scene2HouseMainDoor;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Hints;

// Stand-ins for the inventory panel and the close-up controls, which the shell builds later. They carry only
// the names the hints reach them by; the hints find them by type name, as they will find the real ones.

/// <summary>The panel's slots show the carried items in catalogue order.</summary>
public sealed class UIInventory : Behaviour
{
    public List<UIItem> itemsSlots = new();

    protected override void Start()
    {
        var inventory = SimpleQuest.Instance!.Inventory!;
        inventory.OnItemAdded += _ => Refresh();
        inventory.OnItemRemoved += _ => Refresh();
        Refresh();
    }

    public void Refresh()
    {
        var carried = SimpleQuest.Instance!.Inventory!.GetAllItemsInPlayerInventory();
        for (var i = 0; i < itemsSlots.Count; i++)
        {
            itemsSlots[i].item = i < carried.Count ? carried[i] : null;
            itemsSlots[i].gameObject.SetActive(i < carried.Count);
        }
    }
}

public sealed class UIItem : Behaviour
{
    public InventoryItem? item;
}

public sealed class InventoryAnimationController : Behaviour
{
    public bool invOpened;
    public void OpenInventory() => invOpened = true;
}

/// <summary>A view switch: tells its listeners, then would switch views (the fixtures keep every view shown).</summary>
public sealed class OnClickSetActiveObjects : Behaviour, IPointerDownHandler
{
    public Action? OnPress;
    public void OnPointerDown(PointerEventData e) => OnPress?.Invoke();
}

/// <summary>The porch baluster: the first press plays its clip, then it becomes pickable and tells the hints.</summary>
public sealed class BulkEventTrigger : Behaviour, IPointerDownHandler
{
    public Action? onStartAnim;
    private bool _played;

    public void OnPointerDown(PointerEventData e)
    {
        if (_played) return;
        _played = true;
        onStartAnim?.Invoke();
        StartRoutine(AfterClip());
    }

    private System.Collections.IEnumerator AfterClip()
    {
        yield return null;
        gameObject.AddComponent<OnColliderClickCheckpointChange>();
        Scene2HintChangeController.instance?.ActivationCollider();
    }
}
