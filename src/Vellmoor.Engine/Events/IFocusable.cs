namespace Vellmoor.Engine;

/// <summary>
/// Marks a component whose object the keyboard and gamepad focus may rest on although it has no pointer handler
/// (an object that only takes a dropped item).
/// </summary>
public interface IFocusable { }
