using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The global speaker on the persistent "GlobalScripts" object: speaks any key through its own phrase.</summary>
public sealed class GlobalSayPhrase : Behaviour
{
    public static GlobalSayPhrase? Instance { get; private set; }

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
    }

    public void SayPhrase(string key)
    {
        var phrase = GetComponent<DialogPhrase>();
        if (phrase == null) return;
        phrase.key = key;
        phrase.Say();
    }

    internal static void ResetStatics() => Instance = null;
}
