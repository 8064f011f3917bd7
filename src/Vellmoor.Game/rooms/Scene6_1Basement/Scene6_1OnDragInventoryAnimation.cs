using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6_1Basement;

/// <summary>While the vault's main view is shown, dragging any item out of the panel closes the panel.</summary>
public class Scene6_1OnDragInventoryAnimation : Behaviour
{
    public const string EnableLog = "OnEnable";
    public const string DisableLog = "OnDisable";

    protected override void OnEnable()
    {
        Log.Info(EnableLog);
        foreach (var drag in DragElements()) drag.onBeginDrag += CloseInventory;
    }

    protected override void OnDisable()
    {
        Log.Info(DisableLog);
        foreach (var drag in DragElements()) drag.onBeginDrag = (drag.onBeginDrag - CloseInventory) ?? delegate { };
    }

    private static void CloseInventory()
    {
        if (InventoryAnimationController.Instance.Alive()) InventoryAnimationController.Instance!.CloseInventory();
    }

    private static IEnumerable<UIDragableElement> DragElements()
    {
        var panel = UIInventory.Instance;
        if (!panel.Alive()) yield break;
        // Before the panel's first fill its slot list is still empty; its children are the slots.
        foreach (var slot in panel!.itemsSlots ?? panel.GetComponentsInChildren<UIItem>(true))
        {
            var drag = slot.Alive() ? slot.GetComponent<UIDragableElement>() : null;
            if (drag != null) yield return drag;
        }
    }
}
