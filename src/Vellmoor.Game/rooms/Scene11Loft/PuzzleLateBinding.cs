using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Reaches members of components that other parts of the game own, by the names those components carry, so the room
/// puzzles build and run before those components land: a callback field or property is read and written whatever its
/// parameterless delegate type, and a static instance is found by "Instance" or "instance".
/// </summary>
internal static class PuzzleLateBinding
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy;

    /// <summary>The first live component on the object whose type has this simple name.</summary>
    public static Component? FindByTypeName(GameObject? go, string typeName)
    {
        if (!go.Alive()) return null;
        var comps = go!.Components;
        for (var i = 0; i < comps.Count; i++)
            if (!comps[i].IsDestroyed && comps[i].GetType().Name == typeName) return comps[i];
        return null;
    }

    /// <summary>The static instance of the game type of that simple name, or null when the type or instance is missing.</summary>
    public static object? StaticInstance(string typeName)
    {
        var t = ComponentLinks.FindType(typeName);
        if (t == null) return null;
        var inst = t.GetProperty("Instance", StaticMembers)?.GetValue(null)
                   ?? t.GetField("Instance", StaticMembers)?.GetValue(null)
                   ?? t.GetField("instance", StaticMembers)?.GetValue(null);
        return inst is Component c && !c.Alive() ? null : inst;
    }

    /// <summary>Replaces a callback member with exactly one callback (or none when null).</summary>
    public static bool SetCallback(object target, string member, Action? callback)
    {
        var (type, get, set) = Accessors(target, member);
        if (type == null) return false;
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            set!(callback == null ? null : Convert(callback, type));
            return true;
        }
        if (get!() is List<Action> list)
        {
            list.Clear();
            if (callback != null) list.Add(callback);
            return true;
        }
        return false;
    }

    /// <summary>Adds one callback to a callback member.</summary>
    public static bool AddCallback(object target, string member, Action callback)
    {
        var (type, get, set) = Accessors(target, member);
        if (type == null) return false;
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            set!(Delegate.Combine((Delegate?)get!(), Convert(callback, type)));
            return true;
        }
        if (get!() is List<Action> list)
        {
            list.Add(callback);
            return true;
        }
        return false;
    }

    /// <summary>Calls a public one-argument method, converting a number to the parameter's type (an enumeration or an integer).</summary>
    public static bool CallWithNumber(object target, string method, int value)
    {
        var m = target.GetType().GetMethods(InstanceMembers)
            .FirstOrDefault(x => x.Name == method && x.GetParameters().Length == 1);
        if (m == null) return false;
        var p = m.GetParameters()[0].ParameterType;
        object arg = p.IsEnum ? Enum.ToObject(p, value) : System.Convert.ChangeType(value, p, System.Globalization.CultureInfo.InvariantCulture);
        m.Invoke(target, new[] { arg });
        return true;
    }

    private static Delegate Convert(Action callback, Type delegateType) =>
        delegateType == typeof(Action) ? callback : Delegate.CreateDelegate(delegateType, callback.Target, callback.Method);

    private static (Type? type, Func<object?>? get, Action<object?>? set) Accessors(object target, string member)
    {
        var t = target.GetType();
        var f = t.GetField(member, InstanceMembers);
        if (f != null) return (f.FieldType, () => f.GetValue(target), v => f.SetValue(target, v));
        var p = t.GetProperty(member, InstanceMembers);
        if (p != null && p.CanRead) return (p.PropertyType, () => p.GetValue(target), p.CanWrite ? v => p.SetValue(target, v) : null);
        var e = t.GetEvent(member, InstanceMembers);
        if (e?.EventHandlerType != null)
            return (e.EventHandlerType, () => null, v => { if (v is Delegate d) e.AddEventHandler(target, d); });
        return (null, null, null);
    }
}
