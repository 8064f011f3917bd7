using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Marks a view's way-back arrow, which Backspace and the pad's B press.</summary>
public sealed class WayBack : Behaviour { }
