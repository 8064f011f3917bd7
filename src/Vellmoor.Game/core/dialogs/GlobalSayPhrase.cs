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

    public void SayPhrase(string key) => Speak(key, always: false);

    /// <summary>Speaks a line the player asked for (a hint): it replaces whatever is on the panel, even a line said just now.</summary>
    public void SayRequested(string key) => Speak(key, always: true);

    private void Speak(string key, bool always)
    {
        var phrase = GetComponent<DialogPhrase>();
        if (phrase == null) return;
        phrase.key = key;
        phrase.Say(always);
    }

    internal static void ResetStatics() => Instance = null;
}
