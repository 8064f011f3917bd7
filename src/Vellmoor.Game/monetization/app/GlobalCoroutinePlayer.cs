using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Runs the routines of services that are not components (ad adapters, the remote priority download).</summary>
public sealed class GlobalCoroutinePlayer : Behaviour
{
}
