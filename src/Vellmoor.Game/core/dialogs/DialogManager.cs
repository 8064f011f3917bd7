using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Announces already localised lines to the speech panel.</summary>
public sealed class DialogManager : Behaviour
{
    public event Action<string> OnSpeech = delegate { };

    public void Init() { }

    public void Say(string phrase) => OnSpeech(phrase);
}
