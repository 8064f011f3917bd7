using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Speaks the object's phrase when the scene starts; with <see cref="showOnce"/> only on the first visit.</summary>
public class OnStartSceneSayPhrase : Behaviour
{
    public const string ShowedSuffix = "_showed";

    public bool showOnce;

    protected override void Start()
    {
        var phrase = GetComponent<DialogPhrase>();
        if (phrase == null) return;
        var showedKey = phrase.key + ShowedSuffix;
        if (Settings.GetInt(showedKey) != 0) return;
        phrase.Say();
        if (showOnce) Settings.SetInt(showedKey, 1);
    }
}
