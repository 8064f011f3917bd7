namespace Vellmoor.Engine;

/// <summary>
/// A plain object held by a component that a copy of the component must not share with its template (a listener
/// list, say). Instantiation asks it for a copy, handing over <c>remap</c>, which turns an object or component of the
/// original tree into its copy and leaves anything else as it is.
/// </summary>
public interface ICopiedOnInstantiate
{
    object CopyForInstance(Func<object, object> remap);
}
