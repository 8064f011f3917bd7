using Vellmoor.Engine;

namespace Ostrel_common;

/// <summary>
/// The blur over the interface: while enabled, the host draws what lies on the "UI" layer blurred and keeps the
/// "OverBlurUI" layer sharp above it. Put it on the interface camera, or any object a blur controller names.
/// </summary>
public class CameraBlurEffect : Behaviour
{
}
