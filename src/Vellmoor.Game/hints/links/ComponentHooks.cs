using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Subscribes hint handlers to notifications of scene components named by type and member: the press list of
/// the close-up controls (<c>OnClickSetActiveObjects.OnPress</c>) and the start of a room's scripted trigger
/// (<c>BulkEventTrigger.onStartAnim</c>). A member may be an event, a callback field or a listener list with an
/// <c>AddListener</c> or <c>Add</c> taking the callback.
/// </summary>
public static class ComponentHooks
{
    public const string SetActiveObjectsType = "OnClickSetActiveObjects";
    public const string PressMember = "OnPress";
    public const string BulkTriggerType = "BulkEventTrigger";
    public const string StartAnimMember = "onStartAnim";

    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The component of that type name on the object, or null.</summary>
    public static Component? Find(GameObject? go, string typeName)
    {
        if (!go.Alive()) return null;
        foreach (var c in go!.GetComponents<Component>())
            if (c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>Adds <paramref name="handler"/> to the member; false when the member is missing or of another shape.</summary>
    public static bool Add(Component component, string member, Action handler)
    {
        var t = component.GetType();
        var ev = t.GetEvent(member, Members);
        if (ev?.EventHandlerType != null && Parameterless(ev.EventHandlerType))
        {
            ev.AddEventHandler(component, Delegate.CreateDelegate(ev.EventHandlerType, handler.Target, handler.Method));
            return true;
        }
        var f = t.GetField(member, Members);
        if (f == null) return false;
        if (typeof(Delegate).IsAssignableFrom(f.FieldType) && Parameterless(f.FieldType))
        {
            var added = Delegate.CreateDelegate(f.FieldType, handler.Target, handler.Method);
            f.SetValue(component, Delegate.Combine((Delegate?)f.GetValue(component), added));
            return true;
        }
        var list = f.GetValue(component);
        if (list == null) return false;
        foreach (var name in new[] { "AddListener", "Add" })
        {
            var m = list.GetType().GetMethod(name, Members, new[] { typeof(Action) });
            if (m == null) continue;
            m.Invoke(list, new object[] { handler });
            return true;
        }
        return false;
    }

    private static bool Parameterless(Type delegateType) =>
        delegateType.GetMethod("Invoke") is { } invoke && invoke.GetParameters().Length == 0 && invoke.ReturnType == typeof(void);
}
