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
    /// <summary>The panel shows icons at a few hundred pixels: a larger picture is refused before it is decoded.</summary>
    public const int MAX_ICON_SIZE = 512;
    /// <summary>Games taken from one list; the makers have a few dozen, and each element costs an icon download.</summary>
    public const int MAX_ENTRIES = 64;
    /// <summary>Memory all the panel's icons may take together (RGBA pixels); later games are shown without one.</summary>
    public const long MAX_ICONS_MEMORY = 32L * 1024 * 1024;
    public const string TOO_MANY_ENTRIES_LOG = "CrossHeadController - the list names more games than are taken:";
    public const string ICON_BUDGET_LOG = "CrossHeadController - icons over the panel's memory budget, later games show none:";

    public string currentAppBundle = "com.duskhollow.vellmoor";
    public string url = MonetizationEndpoints.Current.CrossLinksListUrl;
    public string iconFolder = MonetizationEndpoints.Current.CrossLinksIconFolder;
    /// <summary>How far the rope reaches past the list's end before the first element arrives.</summary>
    public const float ROPE_START_OFFSET = 500f;
    /// <summary>The rope ends this far inside the list's last edge, so it seems tied to the last element.</summary>
    public const float ROPE_OVERLAP = 40f;

    public GameObject? activeElement;
    public GameObject? crossElement;
    public GameObject? contentList;
    public GameObject? rope;
    public RectTransform? scrollRect;
    public float animationSpeed = 150f;
    public bool verticalInverse;
    public float startMaxOffsetY, startMinOffsetY;

    public static AvailableLangs choosedLanguage;

    /// <summary>
    /// Parallel lists: index i is the same game in each, so entries must be added to all of them
    /// together.
    /// </summary>
    public List<string> appName_en = new(), appName_ru = new(), appName_de = new(), appName_es = new(), appName_pt = new(),
        appName_fr = new(), appName_cn = new(), iconName = new(), appBundle = new(), appid = new();
    public string textFromWWW = "";
    /// <summary>
    /// Set once the list is parsed, before any icon is requested; downloadFinished follows after
    /// the last icon, or at once when the list fails.
    /// </summary>
    public bool deserializeFinished;
    public bool downloadFinished;

    protected override void Start()
    {
        // Clears the flag so that the system language applies until something sets it to 1 again.
        Settings.SetInt(LANGUAGE_CHANGED_KEY, 0);
        if (rope != null && rope.transform is RectTransform r)
        {
            if (verticalInverse) r.offsetMin = new Vector2(0, -ROPE_START_OFFSET);
            else r.offsetMax = new Vector2(0, ROPE_START_OFFSET);
        }
        if (scrollRect != null)
        {
            // Resting place the slide returns to; it must be read before AddElement shifts the
            // offsets.
            startMaxOffsetY = scrollRect.offsetMax.y;
            startMinOffsetY = scrollRect.offsetMin.y;
            scrollRect.gameObject.SetActive(false);
        }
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
        scrollRect?.gameObject.SetActive(true);
        textFromWWW = CrossLinksList.RemoveComments(request.text ?? "");
        Log.Info("resultText = " + Log.Excerpt(textFromWWW));
        var records = CrossLinksList.Parse(textFromWWW);
        if (records.Count > MAX_ENTRIES)
        {
            Log.Warning($"{TOO_MANY_ENTRIES_LOG} {records.Count}, the first {MAX_ENTRIES} are shown.");
            records = records.GetRange(0, MAX_ENTRIES);
        }
        deserializeFinished = true;
        foreach (var r in records)
        {
            appName_en.Add(r.Names[0]); appName_ru.Add(r.Names[1]); appName_de.Add(r.Names[2]); appName_es.Add(r.Names[3]);
            appName_pt.Add(r.Names[4]); appName_fr.Add(r.Names[5]); appName_cn.Add(r.Names[6]);
            iconName.Add(r.IconName); appBundle.Add(r.AppBundle); appid.Add(r.AppId);
        }
        long iconsMemory = 0;
        var overBudget = false;
        for (var i = 0; i < appid.Count; i++)
        {
            if (appBundle[i] == currentAppBundle) continue;
            if (overBudget)
            {
                AddElement(i, null);
                continue;
            }
            // A downloaded name only ever names a file inside the icon folder.
            using var icon = WebRequest.GetTexture(iconFolder + Uri.EscapeDataString(iconName[i]));
            icon.maxBytes = MAX_ICON_BYTES;
            icon.maxPictureSize = MAX_ICON_SIZE;
            yield return icon.Send();
            if (icon.result != WebResult.Success) Log.Info($"CrossHeadController - icon '{Log.Excerpt(iconName[i], 64)}' not shown: {icon.error}");
            var texture = icon.texture;
            if (texture != null)
            {
                var size = 4L * texture.width * texture.height;
                if (iconsMemory + size > MAX_ICONS_MEMORY) texture = null;
                else iconsMemory += size;
                // Full (or one more would not fit): the later games go without, and nothing more is downloaded.
                overBudget = texture == null || iconsMemory >= MAX_ICONS_MEMORY;
                if (overBudget) Log.Warning($"{ICON_BUDGET_LOG} {MAX_ICONS_MEMORY} bytes.");
            }
            AddElement(i, texture);
        }
        downloadFinished = true;
    }

    private void AddElement(int i, Texture2D? texture)
    {
        if (crossElement == null || contentList == null) return;
        var copy = GameObject.Instantiate(crossElement, contentList.transform);
        // Newer games go to the front of the list, or to the end when verticalInverse is set.
        if (!verticalInverse) copy.transform.SetAsFirstSibling();
        var element = copy.GetComponent<CrossElementController>()!;
        element.head = this;
        if (texture != null) element.icon = new Sprite(texture, new Rect(0, 0, texture.width, texture.height), Vector2.zero);
        var endpoints = MonetizationEndpoints.Current;
        // The iOS link is built from the app id, the others from the bundle name; both are escaped
        // because they come from the download.
        element.url = Application.platform switch
        {
            RuntimePlatform.IOS => endpoints.IosStorePrefix + Uri.EscapeDataString(appid[i]),
            RuntimePlatform.Android => endpoints.AndroidMarketPrefix + Uri.EscapeDataString(appBundle[i]),
            _ => endpoints.WebStorePrefix + Uri.EscapeDataString(appBundle[i]),
        };
        element.SetNames(new[] { appName_en[i], appName_ru[i], appName_de[i], appName_es[i], appName_pt[i], appName_fr[i], appName_cn[i] });
        // The list grows by one element: the visible area jumps back by as much and slides into place again.
        if (scrollRect != null)
        {
            var height = copy.transform is RectTransform crt ? crt.rect.height : 0f;
            var spacing = contentList.GetComponent<VerticalLayoutGroup>()?.spacing ?? 0f;
            // A 100-unit element with spacing 20 shifts both edges by 120, or by -120 when
            // inverse; at speed 150 that takes 0.8 s to slide back. Shifts from elements arriving
            // sooner add up.
            var step = (verticalInverse ? -1 : 1) * (height + spacing);
            scrollRect.offsetMax += new Vector2(0, step);
            scrollRect.offsetMin += new Vector2(0, step);
        }
        // Activated last, so names, link and icon are in place before the copy is shown.
        copy.SetActive(true);
    }

    protected override void Update()
    {
        // With the flag at 1 the saved setting decides, and anything but "rus" means English;
        // otherwise the system language picks among all seven.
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
        if (scrollRect != null && scrollRect.gameObject.activeSelf)
        {
            var d = animationSpeed * Time.deltaTime;
            var max = scrollRect.offsetMax;
            var min = scrollRect.offsetMin;
            // Both edges move by the same step, so the area keeps its height; MoveTowards stops
            // exactly at the resting offset.
            scrollRect.offsetMax = new Vector2(max.x, Mathf.MoveTowards(max.y, startMaxOffsetY, d));
            scrollRect.offsetMin = new Vector2(min.x, Mathf.MoveTowards(min.y, startMinOffsetY, d));
        }
        if (rope != null && rope.transform is RectTransform r && contentList != null && contentList.transform is RectTransform list)
        {
            // Only the end facing the list is moved; the far end keeps the offset given in Start.
            if (verticalInverse) r.offsetMax = new Vector2(0, list.offsetMax.y - ROPE_OVERLAP);
            else r.offsetMin = new Vector2(0, list.offsetMin.y + ROPE_OVERLAP);
        }
    }
}
