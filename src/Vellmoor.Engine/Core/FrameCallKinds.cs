/*
 * Works out by reflection which frame calls a behaviour type overrides and caches the answer per
 * type under a lock, so Runtime.Enlist pays for the lookup only the first time it meets a type.
 */
using System.Reflection;

namespace Vellmoor.Engine;

/// <summary>Which frame calls a behaviour type overrides; only those types enter the frame lists.</summary>
internal readonly record struct FrameCallKinds(bool update, bool late, bool fixedStep)
{
    private static readonly Dictionary<Type, FrameCallKinds> Cache = new();

    public static FrameCallKinds Of(Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var k)) return k;
            k = new FrameCallKinds(Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "FixedUpdate"));
            Cache[t] = k;
            return k;
        }
    }

    /// <summary>
    /// The lookup finds the most derived parameterless method, so a declaring type of Behaviour
    /// means no subclass overrides it.
    /// </summary>
    private static bool Overrides(Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
