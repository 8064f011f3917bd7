using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>Shows the text of a key in the current language on the text element of its object, and follows language changes.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string key = "";

    protected override void OnEnable()
    {
        Localization.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string code) => Refresh();

    public void Refresh()
    {
        var text = GetComponent<Text>();
        if (text != null) text.text = key.Localize();
    }
}
