using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// The paper hints on the game canvas: the panel's three scrap buttons (all hidden until their paper is found)
/// and the three full-screen papers they show. Each paper's words are written in the band its picture leaves
/// for them, in the player's language; a press anywhere on an open paper puts it away, like its button does.
/// </summary>
internal static class PaperOverlays
{
    public const string RhymeKey = "Paper_Rhyme", ScheduleKey = "Paper_Schedule", CarKey = "Paper_Car";
    public const string FlipClip = "PaperFlip";
    public const float FlipSeconds = 1.5f;
    private const float HalfTurn = 0.35f, DigitsFrom = 0.75f;
    private const float Width = 1920f, Height = 1080f;
    private static readonly Color Veil = Color.Hex("#05060a").WithAlpha(0.78f);
    // The plate's digits after the drawing is turned: "4729" centred on x 955 of the picture, y 561.
    private static readonly float[] DigitX = { 892, 934, 976, 1018 };
    private const float DigitY = 561f;

    /// <summary>Builds the panel's buttons under <paramref name="panel"/> and the papers on the canvas, in the panel's order.</summary>
    public static void Build(Transform canvas, AdditionalUIItemsController panel)
    {
        var rhyme = Paper(InterfaceArt.PaperRhymeImage, canvas);
        Words(rhyme, RhymeKey, PaperHints.RhymeTextBand, 30, Ui.PencilInk);
        var schedule = Paper(InterfaceArt.PaperScheduleImage, canvas);
        Words(schedule, ScheduleKey, PaperHints.ScheduleTitleBand, 28, Ui.PencilInk).horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        var car = CarPaper(canvas);

        panel.hintButtons.Clear();
        panel.hintButtons.Add(Button(AdditionalUIItemsController.MatchesGameHintButton, panel.transform, 0, rhyme));
        panel.hintButtons.Add(Button(AdditionalUIItemsController.ChildrenRoomHintButton, panel.transform, 1, schedule));
        panel.hintButtons.Add(Button(AdditionalUIItemsController.CarHintButton, panel.transform, 2, car));
    }

    private static GameObject Button(string name, Transform panel, int index, GameObject paper)
    {
        var button = Ui.PictureButton(name, panel, name, new Vector2(0, (1 - index) * 96), new Vector2(88, 88), null);
        var opener = button.gameObject.AddComponent<OpenHint>();
        opener.hintImageObject = paper;
        button.onClick.AddListener(opener.openHint);
        // A press on the open paper is the same press as on its button, unless it is over the hint button.
        paper.GetComponent<PaperVeilPress>()!.close = opener.checkAndClose;
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>A hidden full-screen paper: the veil (which takes the press) and the sheet kept at its proportions.</summary>
    private static GameObject Paper(string picture, Transform canvas)
    {
        var root = UiFactory.CreateImage(picture, canvas, Veil);
        UiFactory.Stretch(root.rectTransform);
        // Hidden from the start, so its picture is painted in the background and not while the canvas is built.
        root.gameObject.SetActive(false);
        root.gameObject.AddComponent<PaperVeilPress>();
        var sheet = Sheet("Sheet", root.transform);
        LazyPicture.On(sheet, () => InterfaceArt.Sprite(picture));
        return root.gameObject;
    }

    private static Image Sheet(string name, Transform parent)
    {
        var sheet = UiFactory.CreateImage(name, parent, Color.white);
        sheet.raycastTarget = false;
        UiFactory.Stretch(sheet.rectTransform);
        PictureFit.On(sheet, PictureFit.Mode.Contain, Width / Height);
        return sheet;
    }

    /// <summary>The words of a key laid in a band of the picture (picture pixels), following the sheet's size.</summary>
    private static Text Words(GameObject paper, string key, Rect band, int size, Color ink)
    {
        var sheet = paper.transform.Find("Sheet")!;
        var text = Ui.Label("Words", sheet, key, size, Vector2.zero, Vector2.zero);
        Band(text.rectTransform, band);
        text.color = ink;
        text.verticalOverflow = Text.VerticalWrapMode.Overflow;
        return text;
    }

    private static void Band(RectTransform rt, Rect band)
    {
        rt.anchorMin = new Vector2(band.x / Width, 1 - (band.y + band.height) / Height);
        rt.anchorMax = new Vector2((band.x + band.width) / Width, 1 - band.y / Height);
        rt.offsetMin = rt.offsetMax = Vector2.zero;
    }

    /// <summary>
    /// The car drawing, with its "PaperFlip" clip: the sheet turns edge on, comes back as if held to a mirror (the
    /// plate now reads 4 7 2 9), and each digit glows in turn. The caption stays readable throughout.
    /// </summary>
    private static GameObject CarPaper(Transform canvas)
    {
        var paper = Paper(InterfaceArt.PaperCarImage, canvas);
        var sheet = paper.transform.Find("Sheet")!;
        var mirrored = UiFactory.CreateImage("Mirrored", sheet, Color.white);
        mirrored.raycastTarget = false;
        UiFactory.Stretch(mirrored.rectTransform);
        mirrored.gameObject.SetActive(false);
        LazyPicture.On(mirrored, () => RoomArt.MirroredSprite(InterfaceArt.SCENE, InterfaceArt.PaperCarImage));

        var clip = new AnimationClip(FlipClip) { length = FlipSeconds };
        var edgeOn = new Vector3(0, 1, 1);
        clip.AddScale("Sheet", (0f, Vector3.one), (HalfTurn, edgeOn), (2 * HalfTurn, Vector3.one));
        clip.AddActive("Sheet/Mirrored", AnimationKey<bool>.Step(0, false), AnimationKey<bool>.Step(HalfTurn, true));
        var step = (FlipSeconds - DigitsFrom) / DigitX.Length;
        for (var i = 0; i < DigitX.Length; i++)
        {
            var name = "Digit" + (i + 1);
            var glow = Ui.Picture(name, sheet, Ui.Art(InterfaceArt.HintButtonGlow), Vector2.zero, Vector2.zero);
            Band(glow.rectTransform, new Rect(DigitX[i] - 34, DigitY - 40, 68, 80));
            glow.color = Color.clear;
            var from = DigitsFrom + i * step;
            var lit = new Color(1, 0.85f, 0.5f, 0.9f);
            clip.AddColor("Sheet/" + name, (0f, Color.clear), (from, Color.clear), (from + step * 0.5f, lit), (from + step, Color.clear));
        }
        Words(paper, CarKey, PaperHints.CarCaptionBand, 44, Ui.CrayonRed);

        var player = paper.AddComponent<Animation>();
        player.playAutomatically = false;
        player.AddClip(clip);
        player.clip = clip;
        return paper;
    }

}
