namespace Vellmoor.Engine;

/// <summary>Points a listener bound to an object of a copied tree at that object's copy.</summary>
internal static class ListenerRetarget
{
    /// <summary>
    /// A listener whose target is a component or object of the original tree is rebound to the copy; closures and
    /// static methods are kept as they are (their captured state can't be followed).
    /// </summary>
    public static TDelegate Retarget<TDelegate>(TDelegate listener, Func<object, object> remap) where TDelegate : Delegate
    {
        if (listener.Target is not (Component or GameObject)) return listener;
        var mapped = remap(listener.Target);
        if (ReferenceEquals(mapped, listener.Target)) return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, listener.Method);
    }
}
