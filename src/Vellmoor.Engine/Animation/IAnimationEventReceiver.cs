namespace Vellmoor.Engine;

/// <summary>A component that hears the events of clips played by an <see cref="Animation"/> on its own object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
