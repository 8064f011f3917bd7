using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// Words of a key in the current language painted as cracked capitals on the image of its object, the height
/// kept and the width following the words. Without painting (no window) the plain text child shows instead.
/// </summary>
public sealed class LocalizedLettering : Behaviour
{
    public string key = "";
    /// <summary>The lettering's height in canvas units.</summary>
    public float height = 80;
    /// <summary>The widest the lettering may grow; longer words are scaled down to fit.</summary>
    public float maxWidth = 1100;
    public bool paint = true;

    protected override void OnEnable()
    {
        Localization.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string code) => Refresh();

    public void Refresh()
    {
        var image = GetComponent<Image>();
        if (image == null || !paint) return;
        var words = key.Localize();
        if (words.Length == 0) { image.enabled = false; return; }
        var sprite = InterfaceArt.Lettering(words);
        image.sprite = sprite;
        image.color = Color.white;
        image.enabled = true;
        var aspect = sprite.rect.width / sprite.rect.height;
        var h = MathF.Min(height, maxWidth / aspect);
        image.rectTransform.sizeDelta = new Vector2(h * aspect, h);
        foreach (var text in GetComponentsInChildren<Text>(true)) text.enabled = false;
    }
}
