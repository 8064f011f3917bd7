/*
 * Assembles the panel's object tree in code and wires it to the components that run it. Build
 * makes the sliding column with the rope and list inside, hands them to a CrossHeadController on
 * the root, and adds a CrossLinksStatus watching that head. BuildElementTemplate supplies the
 * switched-off element that the head copies into the list for each game shown. The head's Start
 * reads the column's offsets and begins the download, so the layout must be finished by then.
 */
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural.Audio;

namespace Ostrel_common;

/// <summary>
/// Builds the cross links panel under a canvas: a column hanging from a rope, its visible area (which slides as
/// elements arrive), the vertical list and the element template (icon button, info panel with the name and PLAY).
/// </summary>
public static class CrossLinksPanelBuilder
{
    public const string StatusName = "LinksStatus";
    public const float ELEMENT_SIZE = 140f, SPACING = 16f, COLUMN_WIDTH = 520f;
    private static readonly Color RopeColor = Color.Hex("#6a4a2a");
    private static readonly Color InfoBack = new(0.08f, 0.07f, 0.07f, 0.92f);
    private static readonly Color PlayColor = new(0.2f, 0.6f, 0.3f, 1f);

    public static CrossHeadController Build(Transform parent)
    {
        var root = UiFactory.CreateElement("CrossLinks", parent);
        UiFactory.Stretch(root);

        var scroll = UiFactory.CreateElement("ScrollRect", root);
        scroll.anchorMin = new Vector2(0, 0);
        scroll.anchorMax = new Vector2(0, 1);
        scroll.pivot = new Vector2(0, 1);
        // These offsets are the column's resting place: the head stores their y values in Start
        // and slides back to them after each new element. An element shifts both by 140 + 16 = 156
        // units, which takes about a second at the head's default speed of 150.
        scroll.offsetMin = new Vector2(40, 40);
        scroll.offsetMax = new Vector2(40 + COLUMN_WIDTH, -40);

        var rope = UiFactory.CreateImage("Rope", scroll, RopeColor);
        rope.raycastTarget = false;
        var ropeRt = rope.rectTransform;
        ropeRt.anchorMin = new Vector2(0, 0);
        ropeRt.anchorMax = new Vector2(0, 1);
        ropeRt.pivot = new Vector2(0.5f, 0.5f);
        ropeRt.offsetMin = new Vector2(ELEMENT_SIZE / 2 - 3, 0);
        ropeRt.offsetMax = new Vector2(ELEMENT_SIZE / 2 + 3, 0);

        var list = UiFactory.CreateElement("ContentList", scroll);
        UiFactory.Stretch(list);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = SPACING;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = false;
        layout.childAlignment = TextAnchor.UpperLeft;

        // The head sits on the root, not on the column, because its Start switches the column off
        // until the list arrives; on the column, its own routine and Update would stop too.
        var head = root.gameObject.AddComponent<CrossHeadController>();
        head.scrollRect = scroll;
        head.rope = rope.gameObject;
        head.contentList = list.gameObject;
        head.crossElement = BuildElementTemplate();

        // Centred on the screen: it shows only while the column of games is empty.
        var status = root.gameObject.AddComponent<CrossLinksStatus>();
        status.head = head;
        // The line is written on a pinned sheet with a sketch of a cut wire, so the panel never reads as an empty screen.
        var paper = Vellmoor.Game.Content.Ui.Art(Vellmoor.Game.Content.Art.InterfaceArt.LinksOfflineSheet);
        if (paper != null)
        {
            var sheet = UiFactory.CreateImage("LinksStatusSheet", root, Color.white, new Vector2(760, 470), paper);
            sheet.raycastTarget = false;
            // Sheet and label both start hidden, and the status component's Refresh shows or hides
            // them together. They hang from the root, so they can show while the column is off.
            sheet.gameObject.SetActive(false);
            status.sheet = sheet.gameObject;
        }
        status.text = MonetizationUi.Label(root, StatusName, "", 30, new Vector2(600, 160), new Vector2(0, paper != null ? 70 : 0),
            paper != null ? MonetizationUi.DarkInk : null);
        status.text.enabled = false;
        return head;
    }

    public static GameObject BuildElementTemplate()
    {
        // Disposed only when the method returns, so the whole template, its switching off
        // included, is built within this scope.
        using var _ = Runtime.BuildTemplates();
        var el = new GameObject("CrossElement").AddComponent<RectTransform>();
        el.sizeDelta = new Vector2(ELEMENT_SIZE, ELEMENT_SIZE);
        var controller = el.gameObject.AddComponent<CrossElementController>();
        var click = el.gameObject.AddComponent<AudioSource>();
        // Otherwise each copy would click as the head switches it on.
        click.playOnAwake = false;
        click.clip = SoundCache.Get("CrossLinksClick", 0, 0.03f, () => Synth.Click());

        var info = UiFactory.CreateImage("InfoPanel", el, InfoBack, new Vector2(COLUMN_WIDTH - ELEMENT_SIZE, ELEMENT_SIZE - 20));
        var tween = info.gameObject.AddComponent<PositionTween>();
        tween.from = Vector3.zero;
        // From the element's centre: 380 / 2 + 140 / 2 = 260, so the open panel starts at the
        // icon's right edge (260 - 190 = 70) and ends at 450, exactly the column's 520 from the
        // icon's left edge.
        tween.to = new Vector3((COLUMN_WIDTH - ELEMENT_SIZE) / 2 + ELEMENT_SIZE / 2, 0, 0);
        tween.duration = 0.25f;
        tween.easing = Easing.EaseOut;
        controller.title = MonetizationUi.Label(info.rectTransform, "Title", "", 24, new Vector2(COLUMN_WIDTH - ELEMENT_SIZE - 20, 40), new Vector2(0, 28));
        var play = UiFactory.CreateButton("Play", info.rectTransform, PlayColor, new Vector2(180, 48));
        ((RectTransform)play.transform).anchoredPosition = new Vector2(0, -26);
        play.gameObject.AddComponent<CrossElementControl>().isPlayButton = true;
        controller.playButton = MonetizationUi.Label(play.transform, "PlayButton", "", 24, new Vector2(180, 48), Vector2.zero);

        // The icon is drawn over the info panel, which hides behind it while closed.
        var icon = UiFactory.CreateButton("Icon", el, Color.white, new Vector2(ELEMENT_SIZE, ELEMENT_SIZE));
        icon.gameObject.AddComponent<CrossElementControl>();
        controller.iconImage = icon.GetComponent<Image>();
        controller.infoPanel = info.gameObject;
        controller.infoTween = tween;
        controller.clickSound = click;
        // Copies start switched off as well, so the head can set a copy's icon, address and names
        // before showing it.
        el.gameObject.SetActive(false);
        return el.gameObject;
    }
}
