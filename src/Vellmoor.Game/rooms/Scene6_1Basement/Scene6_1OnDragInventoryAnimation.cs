using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6_1Basement;

/// <summary>While the vault's main view is shown, dragging any item out of the panel closes the panel.</summary>
public class Scene6_1OnDragInventoryAnimation : Behaviour
{
    public const string EnableLog = "OnEnable";
    public const string DisableLog = "OnDisable";
    public const string InventoryPanelType = "UIInventory";
    public const string PanelAnimationType = "InventoryAnimationController";
    public const string DragElementType = "UIDragableElement";

    protected override void OnEnable()
    {
        Log.Info(EnableLog);
        foreach (var drag in DragElements()) PuzzleLinks.Subscribe(drag, "onBeginDrag", CloseInventory);
    }

    protected override void OnDisable()
    {
        Log.Info(DisableLog);
        foreach (var drag in DragElements()) PuzzleLinks.Unsubscribe(drag, "onBeginDrag", CloseInventory);
    }

    private static void CloseInventory() => PuzzleLinks.CallOnInstance(PanelAnimationType, "CloseInventory");

    private static IEnumerable<Component> DragElements()
    {
        if (PuzzleLinks.Read(PuzzleLinks.InstanceOf(InventoryPanelType), "itemsSlots") is not System.Collections.IEnumerable slots) yield break;
        foreach (var slot in slots)
        {
            if (slot is not Component c || !c.Alive()) continue;
            var drag = PuzzleLinks.Get(c.gameObject, DragElementType);
            if (drag != null) yield return drag;
        }
    }
}
