using System.Collections;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Ostrel_common;

/// <summary>
/// The panel of the makers' other games: downloads the list, then each icon, and adds one element per game
/// (the running game left out) to a list that slides into view as elements arrive.
/// </summary>
public sealed class CrossHeadController : Behaviour
{
    public const string LANGUAGE_CHANGED_KEY = "LanguageHasBeenChanged";
    public const string LANGUAGE_KEY = "language";
    /// <summary>A list of games is a few kilobytes; an icon a few hundred.</summary>
    public const int MAX_LIST_BYTES = 256 * 1024;
    public const int MAX_ICON_BYTES = 2 * 1024 * 1024;

    public string currentAppBundle = "com.duskhollow.vellmoor";
    public string url = MonetizationEndpoints.Current.CrossLinksListUrl;
    public string iconFolder = MonetizationEndpoints.Current.CrossLinksIconFolder;
    public GameObject? activeElement;
    public GameObject? crossElement;
    public GameObject? contentList;
    public GameObject? scrollRect;
    public float animationSpeed = 150f;
    public bool verticalInverse;
    public float elementHeight = 160f, spacing = 10f;
    public float maxOffsetY, minOffsetY;
    public float startMaxOffsetY, startMinOffsetY;

    public static AvailableLangs choosedLanguage;

    public List<string> appName_en = new(), appName_ru = new(), appName_de = new(), appName_es = new(), appName_pt = new(),
        appName_fr = new(), appName_cn = new(), iconName = new(), appBundle = new(), appid = new();
    public string textFromWWW = "";
    public bool deserializeFinished;
    public bool downloadFinished;

    protected override void Start()
    {
        Settings.SetInt(LANGUAGE_CHANGED_KEY, 0);
        startMaxOffsetY = maxOffsetY;
        startMinOffsetY = minOffsetY;
        scrollRect?.SetActive(false);
        StartRoutine(DownloadData());
    }

    public IEnumerator DownloadData()
    {
        using var request = WebRequest.Get(url);
        request.maxBytes = MAX_LIST_BYTES;
        yield return request.Send();
        if (request.result != WebResult.Success)
        {
            Log.Info("Ooops, something went wrong...");
            Log.Info(request.error ?? request.result.ToString());
            downloadFinished = true;
            yield break;
        }
        scrollRect?.SetActive(true);
        textFromWWW = CrossLinksList.RemoveComments(request.text ?? "");
        Log.Info("resultText = " + textFromWWW);
        var records = CrossLinksList.Parse(textFromWWW);
        deserializeFinished = true;
        foreach (var r in records)
        {
            appName_en.Add(r.Names[0]); appName_ru.Add(r.Names[1]); appName_de.Add(r.Names[2]); appName_es.Add(r.Names[3]);
            appName_pt.Add(r.Names[4]); appName_fr.Add(r.Names[5]); appName_cn.Add(r.Names[6]);
            iconName.Add(r.IconName); appBundle.Add(r.AppBundle); appid.Add(r.AppId);
        }
        for (var i = 0; i < appid.Count; i++)
        {
            if (appBundle[i] == currentAppBundle) continue;
            // A downloaded name only ever names a file inside the icon folder.
            using var icon = WebRequest.GetTexture(iconFolder + Uri.EscapeDataString(iconName[i]));
            icon.maxBytes = MAX_ICON_BYTES;
            yield return icon.Send();
            AddElement(i, icon.texture);
        }
        downloadFinished = true;
    }

    private void AddElement(int i, Texture2D? texture)
    {
        if (crossElement == null || contentList == null) return;
        var copy = GameObject.Instantiate(crossElement, contentList.transform);
        if (!verticalInverse) copy.transform.SetAsFirstSibling();
        var element = copy.GetComponent<CrossElementController>()!;
        element.head = this;
        if (texture != null) element.icon = new Sprite(texture, new Rect(0, 0, texture.width, texture.height), Vector2.zero);
        var endpoints = MonetizationEndpoints.Current;
        element.url = Application.platform switch
        {
            RuntimePlatform.IOS => endpoints.IosStorePrefix + Uri.EscapeDataString(appid[i]),
            RuntimePlatform.Android => endpoints.AndroidMarketPrefix + Uri.EscapeDataString(appBundle[i]),
            _ => endpoints.WebStorePrefix + Uri.EscapeDataString(appBundle[i]),
        };
        element.SetNames(new[] { appName_en[i], appName_ru[i], appName_de[i], appName_es[i], appName_pt[i], appName_fr[i], appName_cn[i] });
        var step = elementHeight + spacing;
        if (verticalInverse) { maxOffsetY -= step; minOffsetY -= step; }
        else { maxOffsetY += step; minOffsetY += step; }
        copy.SetActive(true);
    }

    protected override void Update()
    {
        if (Settings.GetInt(LANGUAGE_CHANGED_KEY) == 1)
            choosedLanguage = Settings.GetString(LANGUAGE_KEY) == "rus" ? AvailableLangs.ru : AvailableLangs.en;
        else
            choosedLanguage = Application.systemLanguage switch
            {
                SystemLanguage.Chinese => AvailableLangs.cn,
                SystemLanguage.French => AvailableLangs.fr,
                SystemLanguage.German => AvailableLangs.de,
                SystemLanguage.Portuguese => AvailableLangs.pt,
                SystemLanguage.Russian => AvailableLangs.ru,
                SystemLanguage.Spanish => AvailableLangs.es,
                _ => AvailableLangs.en,
            };
        var d = animationSpeed * Time.deltaTime;
        maxOffsetY = Mathf.MoveTowards(maxOffsetY, startMaxOffsetY, d);
        minOffsetY = Mathf.MoveTowards(minOffsetY, startMinOffsetY, d);
    }
}
