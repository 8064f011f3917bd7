using System.Collections;
using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The hints' view of the inventory panel: its slots (<c>UIInventory.itemsSlots</c>, each a <c>UIItem</c> whose
/// <c>item</c> names the carried item by its object's name, with the slot's pulse as its animation player's
/// default clip) and the panel's opener (<c>InventoryAnimationController</c> with <c>invOpened</c> and
/// <c>OpenInventory()</c>). They are found by type name among the live objects, so the hints need nothing from
/// the panel but those names.
/// </summary>
public static class InventoryPanelLink
{
    public const string PanelTypeName = "UIInventory";
    public const string SlotsMember = "itemsSlots";
    public const string SlotItemMember = "item";
    public const string OpenerTypeName = "InventoryAnimationController";
    public const string OpenedMember = "invOpened";
    public const string OpenMethod = "OpenInventory";

    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Pulses every shown slot that holds the named item, opening the panel first when it is closed.</summary>
    public static void Highlight(string itemName)
    {
        foreach (var slot in ShownSlots())
        {
            if (ItemObjectName(slot) != itemName) continue;
            OpenPanelIfClosed();
            slot.GetComponent<Animation>()?.Play();
        }
    }

    /// <summary>Stops the pulse of every shown slot and puts it back to its rest size.</summary>
    public static void StopSlotAnimations()
    {
        foreach (var slot in ShownSlots())
        {
            slot.GetComponent<Animation>()?.Stop();
            slot.transform.localScale = Vector3.one;
        }
    }

    /// <summary>The panel's slots that are active and enabled, in slot order.</summary>
    public static List<Behaviour> ShownSlots()
    {
        var shown = new List<Behaviour>();
        var panel = FindLive(PanelTypeName);
        if (panel == null || Read(panel, SlotsMember) is not IEnumerable slots) return shown;
        foreach (var s in slots)
            if (s is Behaviour b && b.isActiveAndEnabled) shown.Add(b);
        return shown;
    }

    private static string? ItemObjectName(Behaviour slot) => Read(slot, SlotItemMember) switch
    {
        GameObject go when go.Alive() => go.name,
        Component c when c.Alive() => c.gameObject.name,
        _ => null,
    };

    private static void OpenPanelIfClosed()
    {
        var opener = FindLive(OpenerTypeName);
        if (opener == null) return;
        if (Read(opener, OpenedMember) is true) return;
        opener.GetType().GetMethod(OpenMethod, Members, Type.EmptyTypes)?.Invoke(opener, null);
    }

    /// <summary>The first live behaviour whose type has that simple name, active objects first.</summary>
    internal static Behaviour? FindLive(string typeName)
    {
        foreach (var includeInactive in new[] { false, true })
            foreach (var b in GameObject.FindObjectsOfType<Behaviour>(includeInactive))
                if (b.GetType().Name == typeName && b.Alive()) return b;
        return null;
    }

    internal static object? Read(object target, string member)
    {
        var t = target.GetType();
        var f = t.GetField(member, Members);
        if (f != null) return f.GetValue(target);
        var p = t.GetProperty(member, Members);
        return p != null && p.GetIndexParameters().Length == 0 ? p.GetValue(target) : null;
    }
}
