namespace Vellmoor.Engine;

/// <summary>Whether the device has a way to the network: none, a carrier data link or a local network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
