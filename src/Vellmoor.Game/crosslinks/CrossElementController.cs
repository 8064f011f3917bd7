/*
 * Runs one entry of the cross links panel, from its texts to its clicks. The head controller fills
 * in the names, link and icon after copying the template, and Update pushes them to the widgets
 * each frame in the head's chosen language. CrossElementControl passes pointer clicks to
 * IconPress, which slides the info panel in or out, or to LinkPress, which opens the link. Entries
 * share head.activeElement, through which opening one closes the other.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace Ostrel_common;

/// <summary>
/// One game of the cross links panel: its icon, and an info panel with its name and a PLAY button that slides out
/// from behind the icon (its position tween) with a click.
/// </summary>
public sealed class CrossElementController : Behaviour
{
    public bool isActive;
    public string url = "";
    public string en_name = "", ru_name = "", de_name = "", es_name = "", pt_name = "", fr_name = "", cn_name = "";
    public string play_ru = "ИГРАТЬ", play_en = "PLAY", play_de = "SPIELEN", play_es = "JUGAR", play_pt = "TOQUE", play_fr = "JOUER", play_cn = "玩";
    public CrossHeadController? head;
    public Sprite? icon;
    public Text? title;
    public Text? playButton;
    public GameObject? infoPanel;
    public Image? iconImage;
    public PositionTween? infoTween;
    public AudioSource? clickSound;

    public string Title { get; private set; } = "";
    public string PlayText { get; private set; } = "";

    /// <summary>
    /// Needs at least seven names in the order en, ru, de, es, pt, fr, cn, the order in which the
    /// list file gives them.
    /// </summary>
    public void SetNames(string[] names)
    {
        (en_name, ru_name, de_name, es_name, pt_name, fr_name, cn_name) = (names[0], names[1], names[2], names[3], names[4], names[5], names[6]);
    }

    protected override void Awake()
    {
        // References already assigned are kept; only missing ones are looked up by child name, so
        // renaming a template child breaks its lookup.
        iconImage ??= transform.Find("Icon")?.gameObject.GetComponent<Image>();
        infoPanel ??= transform.Find("InfoPanel")?.gameObject;
        infoTween ??= infoPanel?.GetComponent<PositionTween>();
        title ??= transform.Find("InfoPanel/Title")?.gameObject.GetComponent<Text>();
        playButton ??= transform.Find("InfoPanel/PlayButton")?.gameObject.GetComponent<Text>();
        clickSound ??= GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        // The icon is assigned from outside, so it is compared each frame and set only when it
        // differs.
        if (iconImage != null && icon != null && iconImage.sprite != icon) iconImage.sprite = icon;
        var lang = CrossHeadController.choosedLanguage;
        Title = lang switch
        {
            AvailableLangs.ru => ru_name, AvailableLangs.de => de_name, AvailableLangs.es => es_name,
            AvailableLangs.pt => pt_name, AvailableLangs.fr => fr_name, AvailableLangs.cn => cn_name, _ => en_name,
        };
        PlayText = lang switch
        {
            AvailableLangs.ru => play_ru, AvailableLangs.de => play_de, AvailableLangs.es => play_es,
            AvailableLangs.pt => play_pt, AvailableLangs.fr => play_fr, AvailableLangs.cn => play_cn, _ => play_en,
        };
        // A list entry without a translation leaves its field empty or a single space; the English
        // name then shows instead.
        if (Title is "" or " ") Title = en_name;
        if (title != null) title.text = Title;
        if (playButton != null) playButton.text = PlayText;
    }

    public void IconPress()
    {
        if (isActive)
        {
            infoTween?.PlayBackward();
            if (head != null && head.activeElement == gameObject) head.activeElement = null;
        }
        else
        {
            // Pressing the open entry's icon closes it and clears activeElement, so this must come
            // before this entry registers itself below.
            if (head != null && head.activeElement.Alive() && head.activeElement != gameObject)
                head.activeElement!.GetComponent<CrossElementController>()?.IconPress();
            if (head != null) head.activeElement = gameObject;
            infoTween?.PlayForward();
        }
        isActive = !isActive;
        if (clickSound != null && clickSound.isActiveAndEnabled) clickSound.Play();
    }

    public void LinkPress() => UrlOpener.Open(url);
}

/// <summary>
/// The icon or PLAY control of an element. It finds its element when pressed, so every copy of the element's
/// template answers for itself.
/// </summary>
public sealed class CrossElementControl : Behaviour, IPointerClickHandler
{
    public bool isPlayButton;

    public void OnPointerClick(PointerEventData eventData)
    {
        // The search includes inactive objects, and a control outside any element ignores the
        // click.
        var element = gameObject.GetComponentInParent<CrossElementController>(true);
        if (element == null) return;
        if (isPlayButton) element.LinkPress();
        else element.IconPress();
    }
}
