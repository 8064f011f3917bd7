namespace Vellmoor.Engine.Tests.Anim;

/// <summary>A component with a group alpha and a colour, to see which one alpha tracks drive.</summary>
public sealed class Fader : Component, IFadable, ITintable
{
    public float alpha { get; set; } = 1f;
    public Color color { get; set; } = Color.white;
}

/// <summary>Writes every clip event it hears to a shared list; can stop its player on a chosen event.</summary>
public sealed class EventLog : Behaviour, IAnimationEventReceiver
{
    public readonly List<string> heard = new();
    public string? stopOn;

    public void OnAnimationEvent(string eventName)
    {
        heard.Add(eventName);
        if (eventName == stopOn) GetComponent<Animation>()!.Stop();
    }
}
