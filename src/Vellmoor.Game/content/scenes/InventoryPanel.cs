using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// The inventory panel on the main canvas: eight slots in one row along the bottom edge, the open and close
/// clips, the slots' hint pulse, the two fields that open and close it, and the pick effect.
/// </summary>
public static class InventoryPanel
{
    public const string PanelName = "InventoryPanel";
    public const string PulseClip = "SlotPulse";
    public const string PickEffectName = "ItemPickEffect";
    public const float SlideSeconds = 0.3f;
    public const float PulseScale = 1.18f;

    public static readonly Vector2 PanelSize = new(1040, 120);
    // Anchored to the bottom edge: open it sits just above the edge, closed it is tucked away below.
    public const float OpenY = 70f;
    public const float ClosedY = -70f;
    public static readonly Color Rim = new(1f, 0.84f, 0.45f, 1f);
    /// <summary>The strip behind the painted frames: a dark shelf the room shows faintly through.</summary>
    /// <summary>Canvas units kept free at each end of the row: the inventory fields on the left, the eye and pause buttons on the right.</summary>
    public const float CornerReserve = 110f;
    /// <summary>
    /// The fields' centres from the bottom-left corner, beside the open panel: the closing one just above the
    /// opening one, in separate places so a press meant to open never closes the panel.
    /// </summary>
    public static readonly Vector2 OpenFieldAt = new(50, 34), CloseFieldAt = new(50, 104);
    private static readonly Color Shelf = new(0.05f, 0.04f, 0.03f, 0.6f);
    private const float FrameSide = 118f;

    public static (GameObject panel, InventoryAnimationController opener) Build(Transform canvas, Transform root)
    {
        var panel = UiFactory.CreateImage(PanelName, canvas, Shelf, PanelSize);
        panel.gameObject.tag = InterfaceRoot.InventoryTag;
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0, ClosedY);

        panel.gameObject.AddComponent<Animation>().playAutomatically = false;
        var slide = panel.gameObject.AddComponent<PanelSlide>();
        (slide.closedY, slide.openY, slide.seconds) = (ClosedY, OpenY, SlideSeconds);
        slide.Refresh();
        // On a narrow screen the row shrinks so the corner controls beside it stay clear of the slots.
        var fit = panel.gameObject.AddComponent<FitInParent>();
        fit.marginX = CornerReserve;

        // The frames stay when the slots are empty (hidden), so the row always reads as eight places.
        for (var i = 0; i < InterfaceRoot.SlotCount; i++) Frame(panel.transform, i);
        for (var i = 0; i < InterfaceRoot.SlotCount; i++) Slot(panel.transform, i);

        var ui = panel.gameObject.AddComponent<UIInventory>();
        ui.itemPickEffect = PickEffect(root);

        // Both fields sit in the bottom-left corner beside the open panel, whatever the screen's shape.
        var openField = Field("OpenInventoryField", canvas, OpenFieldAt, 90);
        var closeField = Field("CloseInventoryField", canvas, CloseFieldAt, -90);
        closeField.gameObject.SetActive(false);
        var opener = canvas.gameObject.AddComponent<InventoryAnimationController>();
        opener.inventoryObject = panel.gameObject;
        opener.openInvField = openField.gameObject;
        opener.closeInvField = closeField.gameObject;
        openField.onClick.AddListener(opener.OpenInventory);
        closeField.onClick.AddListener(opener.CloseInventory);
        return (panel.gameObject, opener);
    }

    /// <summary>
    /// A field that opens or closes the panel: the satchel the items are kept in opens it; a chalk arrow pointing
    /// down, the way the panel goes, closes it. Only the picture shows, not the field's box.
    /// </summary>
    private static Button Field(string name, Transform canvas, Vector2 at, float degrees)
    {
        var field = Ui.Button(name, canvas, "", at, null, new Vector2(80, 60));
        var rt = (RectTransform)field.transform;
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.anchoredPosition = at;
        var opens = degrees > 0;
        var picture = Ui.Art(opens ? InterfaceArt.Satchel : InterfaceArt.Arrow);
        if (picture == null) return field;
        field.GetComponent<Image>()!.color = Color.clear;
        var icon = Ui.Picture(opens ? "Satchel" : "Arrow", field.transform, picture, opens ? new Vector2(80, 64) : new Vector2(58, 32), Vector2.zero);
        if (!opens) icon.transform.localEulerAngles = new Vector3(0, 0, degrees);
        return field;
    }

    private static void Frame(Transform panel, int index)
    {
        var frame = Ui.Art(InterfaceArt.SlotFrame);
        if (frame == null) return;
        var image = Ui.Picture($"SlotFrame{index + 1}", panel, frame, new Vector2(FrameSide, FrameSide), new Vector2(SlotX(index), 0));
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
    }

    private static float SlotX(int index) => (index - (InterfaceRoot.SlotCount - 1) / 2f) * 124;

    private static void Slot(Transform panel, int index)
    {
        var image = UiFactory.CreateImage($"Slot{index + 1}", panel, Color.white);
        var rt = image.rectTransform;
        // The slot fills the panel's height (its item update zeroes the vertical offsets).
        rt.anchorMin = new Vector2(0.5f, 0f);
        rt.anchorMax = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(104, 0);
        rt.anchoredPosition = new Vector2(SlotX(index), 0);
        var go = image.gameObject;
        go.AddComponent<UIItem>();
        go.AddComponent<UIDragableElement>();
        go.AddComponent<UIItemOnDropReactionWithUIItem>();
        go.AddComponent<UIItemOnEndDragReactionWithCollider>();
        go.AddComponent<OnReactWithItemInventoryChange>();
        for (var c = 0; c < UIItem.ChangeCount; c++) go.AddComponent<InventoryChangeObject>();
        var pulse = go.AddComponent<Animation>();
        pulse.playAutomatically = false;
        pulse.clip = SlotPulse();
        go.SetActive(false);
    }

    /// <summary>The hint highlight: the slot swells to 1.18 and back twice, with a warm gold rim.</summary>
    public static AnimationClip SlotPulse()
    {
        var big = new Vector3(PulseScale, PulseScale, 1);
        return new AnimationClip(PulseClip)
            .AddScale("", (0f, Vector3.one), (0.25f, big), (0.5f, Vector3.one), (0.75f, big), (1f, Vector3.one))
            .AddColor("", (0f, Color.white), (0.25f, Rim), (0.5f, Color.white), (0.75f, Rim), (1f, Color.white));
    }

    /// <summary>A 1-second puff of pale dust motes and three gold sparks, copied where an item is picked.</summary>
    private static GameObject PickEffect(Transform root)
    {
        var go = new GameObject(PickEffectName);
        go.transform.SetParent(root, false);
        var dust = go.AddComponent<ParticleEmitter>();
        dust.loop = false;
        dust.duration = 1f;
        dust.rateOverTime = 0;
        dust.bursts.Add(new ParticleBurst(0, 18));
        dust.startLifetime = 0.8f;
        dust.startSpeed = 1.2f;
        dust.startSize = 0.12f;
        dust.startColor = new Color(0.85f, 0.82f, 0.76f, 0.7f);
        dust.colorOverLifeEnd = new Color(1, 1, 1, 0);
        dust.shape = EmissionShape.Circle;
        dust.radius = 0.3f;
        dust.sortingOrder = 1000;
        var sparks = go.Child("Sparks").AddComponent<ParticleEmitter>();
        sparks.loop = false;
        sparks.duration = 1f;
        sparks.rateOverTime = 0;
        sparks.bursts.Add(new ParticleBurst(0, 3));
        sparks.startLifetime = 0.6f;
        sparks.startSpeed = 2.5f;
        sparks.startSize = 0.08f;
        sparks.startColor = Rim;
        sparks.colorOverLifeEnd = new Color(1, 0.7f, 0.2f, 0);
        sparks.material = Material.AdditiveName;
        sparks.sortingOrder = 1001;
        go.SetActive(false);
        return go;
    }

    private static GameObject Child(this GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
