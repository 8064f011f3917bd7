/*
 * Fills a Text component with the caption that CrossPromoLocalizator picks from dicts, or with
 * NOT_TRANSLATED when it finds none. OnEnable and the LanguageChanged event both lead to
 * OnLocalizedCallback, so the caption follows the language while the component is enabled.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The install button's caption in the device language, from its own table, independent of the game's texts.
/// </summary>
public sealed class IndependentTranslationForInstall : Behaviour
{
    public const string NOT_TRANSLATED = "not translated";

    private readonly CrossPromoLocalizator _localizator = new();
    public Text? text;

    public List<Dictionary<string, string>> dicts = new()
    {
        new Dictionary<string, string>
        {
            ["en"] = "Install", ["zh-HK"] = "安裝", ["ro"] = "Instalează",
            ["ar"] = "ثَبَّتَ", ["zh-TW"] = "安裝", ["ru"] = "Установить",
            ["hu"] = "Telepítés", ["zh-Hant"] = "安裝", ["sk"] = "Inštalovať",
            ["vi"] = "Cài đặt", ["ko"] = "설치하다", ["th"] = "ติดตั้ง",
            ["el"] = "Εγκατάσταση", ["ms"] = "Pasang", ["tr"] = "Düzenlemek",
            ["da"] = "Installer", ["de"] = "Installieren", ["uk"] = "Установити",
            ["he"] = "להתקין", ["nl"] = "Installeren", ["fi"] = "Asenna",
            ["id"] = "Install", ["nb"] = "Installer", ["fr"] = "Installer",
            ["es"] = "Instalar", ["pl"] = "Zainstaluj", ["hi"] = "स्थापित करना",
            ["it"] = "Installare", ["pt"] = "Instalar", ["hr"] = "Instaliraj",
            ["ca"] = "Install", ["zh"] = "安装", ["cs"] = "Nainstalovat",
            ["zh-CN"] = "安裝", ["zh-Hans"] = "安装", ["sv"] = "Installera",
            ["ja"] = "インストール",
        },
    };

    /// <summary>
    /// A Text assigned beforehand is kept; the lookup runs only when the field is null.
    /// </summary>
    protected override void Awake() => text ??= GetComponent<Text>();

    protected override void OnEnable()
    {
        // OnDisable removes this handler, so changes made while disabled are missed; the direct
        // refresh below catches up with them on the next enable.
        Localization.LanguageChanged += OnLanguageChanged;
        OnLocalizedCallback();
    }

    protected override void OnDisable() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string _) => OnLocalizedCallback();

    public void OnLocalizedCallback()
    {
        // The lookup in Awake may have found nothing; there is then no caption to set.
        if (text == null) return;
        text.text = _localizator.Localize(dicts, out var caption) ? caption! : NOT_TRANSLATED;
    }
}
