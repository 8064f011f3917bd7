namespace Vellmoor.Engine;

/// <summary>A collider on this object began to overlap another, and at least one of the two is a trigger.</summary>
public interface ITriggerEnter2D { void OnTriggerEnter2D(Collider2D other); }

/// <summary>A trigger overlap reported by <see cref="ITriggerEnter2D"/> ended (moved apart, disabled or destroyed).</summary>
public interface ITriggerExit2D { void OnTriggerExit2D(Collider2D other); }
