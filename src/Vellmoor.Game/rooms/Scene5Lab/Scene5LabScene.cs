using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art.Rooms;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.Content;
using Vellmoor.Game.RoomConfig;

namespace Scene5Lab;

/// <summary>
/// His laboratory: the note on the desk points to the bookshelf, where the scorpion jar stands and the recipe
/// book's ribbons give the filling (four green, three orange, one brown, the sting last). The mixing machine
/// brews the poison that kills the wild man in the cellar.
/// </summary>
public static class Scene5LabScene
{
    public const string Name = SceneNames.Scene5Lab;
    public const string Music = ClipNames.LabMusic;
    /// <summary>Where the room's doors lead: the rooms whose pictures are kept while the player is here.</summary>
    public static readonly string[] Exits = [SceneNames.Scene4Hall];
    public const string BookColorsClip = "BookColors";
    public const float BookColorsSeconds = 4f;
    public const string CaptionName = "RecipeCaption";
    public const int CaptionOrder = 5;
    /// <summary>The main camera's half height in world units (its default), which the room is scaled into.</summary>
    private const float CameraHalfHeight = 5f;
    /// <summary>Width of a flask's drop box (view units); the flasks stand 1.38 apart.</summary>
    public const float SlotBoxWidth = 0.9f;
    /// <summary>The caption's size on a 16:9 screen.</summary>
    private const int CaptionPoints = 24;

    public static void Build(Scene scene)
    {
        var k = new RoomKit(Name, Music, Exits);
        k.Voice("Scene5Voice", "Scene5Start");
        var main = k.View("LabMain");
        var shelf = k.View("Bookshelf", active: false);
        var book = k.View("RecipeBook", active: false);
        var machineView = k.View("Machine", active: false);

        var note = k.Obj("LabNote", main);
        k.Box(note);
        RoomKit.Hook(note);
        RoomKit.Change(note, "NoteRead", ignoreAnimation: true);
        k.Say(note, "Scene5Note");

        var shelfControl = k.Obj("BookshelfControl", main);
        k.View(shelfControl, new[] { shelf }, new[] { main });
        var machineControl = k.Obj("MachineControl", main);
        k.View(machineControl, new[] { machineView }, new[] { main });
        machineControl.AddComponent<DisablingAdsInPuzzles>();
        // The door and the lever stand near the right edge: pulled in so they stay in sight at 16:9.
        k.Door(k.Obj("LabExit", main, at: k.At("LabExit", -1f)), SceneNames.Scene4Hall);
        k.Say(k.Obj("Jars", main), "Scene5Jars");

        var scorpion = k.Pick(k.Obj("ScorpionInBookshelf", shelf), "Scorpion", "ScorpionTaken");
        var caption = Caption(k.Root.transform);
        var bookControl = k.Obj("BookControl", shelf);
        k.View(bookControl, new[] { book, caption }, new[] { shelf });
        // Back arrows stand high enough off the bottom edge to show whole at 21:9 (this one clear of the book, too).
        var shelfBack = k.BackArrow("BookshelfBack", shelf, new Vector2(3f, -3.35f), 90);
        k.View(shelfBack, new[] { main }, new[] { shelf });

        var glow = RecipeBook(k, book);
        var bookBack = k.BackArrow("BookBack", book, new Vector2(0, -3.35f), 90);
        k.View(bookBack, new[] { shelf }, new[] { book, caption });

        Machine(k, main, shelf, machineView, scorpion);

        var arrows = k.Arrows("5", 1,
            ArrowClip.One(Scene5Hint.NoteArrow, k.At("LabNote")),
            ArrowClip.One(Scene5Hint.ScorpionArrow, k.At("ScorpionInBookshelf")));

        var button = k.HintButton(5);
        var hint = RoomKit.Hint<Scene5Hint>(button, 5, arrows);
        hint.bookColorsAnimation = glow;
        k.HintController<Scene5HintChangeController>(button, "LabNote", "BookshelfControl", "BookshelfBack", "MachineBack", "ScorpionInBookshelf", "MachineControl", "MachineToBookshelf", "BookControl", "BookBack", "Machine");
    }

    /// <summary>The open recipe book and its paid hint: each ribbon lights in turn and drips into a drawn flask, the sting last.</summary>
    private static GameObject RecipeBook(RoomKit k, GameObject book)
    {
        k.Obj("RecipePage", book);
        var glow = k.Child("RibbonGlow", book);
        var clip = new AnimationClip(BookColorsClip);
        const float step = 0.42f;
        for (var i = 0; i < Scene5LabArt.Ribbons.Length; i++)
        {
            var ribbon = "RibbonGlow" + (i + 1);
            var tint = "FlaskTint" + (i + 1);
            Faded(k.Obj(ribbon, glow, order: RoomKit.PropOrder + 2));
            Faded(k.Obj(tint, glow, order: RoomKit.PropOrder + 2));
            var t = i * step;
            clip.AddAlpha(ribbon, (0f, 0f), (t, 0f), (t + step / 2, 1f), (t + step, 0f), (BookColorsSeconds, 0f));
            clip.AddAlpha(tint, (0f, 0f), (t + step / 2, 0f), (t + step, 1f), (BookColorsSeconds - 0.3f, 1f), (BookColorsSeconds, 0f));
        }
        Faded(k.Obj("ScorpionGlow", glow, order: RoomKit.PropOrder + 2));
        var last = Scene5LabArt.Ribbons.Length * step;
        clip.AddAlpha("ScorpionGlow", (0f, 0f), (last, 0f), (last + 0.2f, 1f), (BookColorsSeconds - 0.2f, 1f), (BookColorsSeconds, 0f));
        RoomKit.Player(glow, clip);
        return glow;
    }

    /// <summary>
    /// The page's caption, written by the interface into the clear band the recipe page leaves for it; shown and
    /// hidden with the book by the two controls of the book view. Its canvas scales with the screen's height, as
    /// the room does, so the band it was placed in stays under it at every window shape; it follows the room when the
    /// room is fitted again (a resized window, the room making way for the open inventory panel).
    /// </summary>
    private static GameObject Caption(Transform roomRoot)
    {
        var canvas = UiFactory.CreateCanvas(CaptionName, Ui.Reference, CaptionOrder, matchWidthOrHeight: 1f);
        UiFactory.Stretch(canvas.rectTransform);
        var area = Scene5LabArt.CaptionArea;
        // View pixels to canvas units: the canvas is 720 units tall over the camera's ten world units.
        var room = ScreenScale.ForAspect((float)Screen.width / Math.Max(1, Screen.height));
        var scale = Ui.Reference.y / (2 * CameraHalfHeight * ArtPiece.PixelsPerUnit) * room;
        var at = new Vector2((area.x + area.width / 2 - ArtPiece.ViewWidth / 2f) * scale, (ArtPiece.ViewHeight / 2f - area.y - area.height / 2) * scale);
        var size = (int)MathF.Round(CaptionPoints * room / ScreenScale.ForAspect(16f / 9f));
        var text = Ui.Label("Caption", canvas.transform, "Lab_Recipe", size, new Vector2(area.width * scale, area.height * scale), at);
        text.color = new Color(0.24f, 0.16f, 0.1f, 1f);
        text.raycastTarget = false;
        var follow = text.gameObject.AddComponent<CaptionFollowsRoom>();
        follow.room = roomRoot;
        follow.at = new Vector2((area.x + area.width / 2 - ArtPiece.ViewWidth / 2f) / ArtPiece.PixelsPerUnit, (ArtPiece.ViewHeight / 2f - area.y - area.height / 2) / ArtPiece.PixelsPerUnit);
        follow.builtScale = room;
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    private static void Faded(GameObject go) => go.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);

    /// <summary>The mixing machine close-up: eight flasks, three bottles, the scorpion hollow, the lever and the win panel.</summary>
    private static void Machine(RoomKit k, GameObject main, GameObject shelf, GameObject view, GameObject shelfScorpion)
    {
        // The exits come first: the lever hooks its return-to-rest onto the back control when it wakes.
        // Between the brown bottle and the scorpion's place on the bench.
        var back = k.BackArrow("MachineBack", view, new Vector2(0.95f, -3.3f), 90);
        k.View(back, new[] { main }, new[] { view });
        back.AddComponent<EnablingAdsAfterPuzzles>();
        // Above the flasks: the edge arrow's collider widens at start and must not reach the first flask.
        var toShelf = k.BackArrow("MachineToBookshelf", view, new Vector2(-7f, 3.1f), turn: 0);
        // Drawn as a book with an arrow, so the close-up does not show two ways back.
        if (k.Sprite("MachineToBookshelf") is { } shelfWay) toShelf.GetComponent<SpriteRenderer>()!.sprite = shelfWay;
        k.View(toShelf, new[] { shelf }, new[] { view }, side: true);
        toShelf.AddComponent<EnablingAdsAfterPuzzles>();

        view.AddComponent<AudioSource>().playOnAwake = false;
        var flasks = k.Child("Flasks", view);
        var pour = flasks.AddComponent<AudioSource>();
        pour.clip = RoomSounds.Get(ClipNames.Pour);
        pour.playOnAwake = false;
        for (var i = 0; i < 8; i++)
        {
            var name = "Slot" + (i + 1);
            // The empty glass stays drawn; the slot's own renderer shows the filling over it.
            k.Obj("Glass" + (i + 1), flasks, at: k.At(name), picture: name);
            var slot = k.Obj(name, flasks, paint: false);
            var sr = slot.AddComponent<SpriteRenderer>();
            sr.sortingOrder = RoomKit.PropOrder + 1;
            // Narrower than the glass: a bottle let go reaches 0.75 world units round the finger, which on a 4:3
            // screen (the room drawn smaller) would reach a neighbouring flask's box as well.
            k.Box(slot, new Vector2(SlotBoxWidth, 2.3f));
            var c = slot.AddComponent<ChemicalSlot>();
            c.GreenPotion = k.Sprite("GreenPotion");
            c.OrangePotion = k.Sprite("OrangePotion");
            c.BrownPotion = k.Sprite("BrownPotion");
            c.sr = sr;
        }

        k.Obj("ScorpionHollow", view, at: k.At("ScorpionSlot"), picture: "ScorpionSlot");
        var hollow = k.Obj("ScorpionSlot", view, order: RoomKit.PropOrder + 1, picture: "ScorpionInSlot");
        k.Box(hollow, k.Piece("ScorpionSlot")?.WorldSize);
        hollow.AddComponent<ScorpionSlot>();

        var table = k.Obj("ScorpionOnTable", view, order: RoomKit.PropOrder + 2);
        k.Box(table);
        table.AddComponent<ScorpionDragController>();
        table.AddComponent<DraggableCollider>();
        table.SetActive(false);

        foreach (var (potion, name) in new[] { (ChemicalPotions.GREEN, "GreenBottle"), (ChemicalPotions.ORANGE, "OrangeBottle"), (ChemicalPotions.BROWN, "BrownBottle") })
        {
            var bottle = k.Obj(name, view, order: RoomKit.PropOrder + 2);
            k.Box(bottle);
            var drag = bottle.AddComponent<PotionDragController>();
            drag.potion = potion;
            drag.dragSprite = k.Sprite(name + "Pour");
            bottle.AddComponent<DraggableCollider>();
        }

        var lever = k.Obj("Lever", view, order: RoomKit.PropOrder + 1);
        // Only the grip takes taps, so a scorpion let go over its hollow is not taken for the lever.
        k.Box(lever, new Vector2(0.6f, 7.2f));
        var arm = lever.AddComponent<LeverArmController>();
        arm.maxZAngle = -15f;
        arm.exitObject = back;

        var white = k.Obj("WhiteSmoke", view, paint: false);
        var green = k.Obj("GreenSmoke", view, paint: false);
        var whiteSmoke = RoomKit.Puff(white, new Color(0.72f, 0.74f, 0.72f, 0.8f), new Vector2(10, 0.5f));
        var greenSmoke = RoomKit.Puff(green, new Color(0.16f, 0.6f, 0.23f, 0.9f), new Vector2(10, 0.5f), seconds: 2.5f, count: 90, size: 0.9f);

        var blocker = k.Obj("Blocker", view, at: Vector2.zero, size: new Vector2(ArtPiece.ViewWidth, ArtPiece.ViewHeight) / ArtPiece.PixelsPerUnit, paint: false);
        blocker.transform.localPosition += new Vector3(0, 0, -1);
        k.Box(blocker);
        // Presses go to what is drawn in front; an empty renderer puts the cover over the lever, bottles and way back.
        blocker.AddComponent<SpriteRenderer>().sortingOrder = RoomKit.ArrowOrder + 1;
        blocker.AddComponent<BlockRaycast>();

        var panel = k.Obj("WinPanel", view, order: RoomKit.PropOrder + 5);
        panel.transform.localPosition += new Vector3(0, 0, -2);
        // The vial pops from a fifth of its size to five times that, so its picture sits a fifth down inside it.
        var size = k.Piece("PoisonButton")?.WorldSize ?? new Vector2(3, 3);
        var vialButton = k.Obj("PoisonButton", panel, size: size / ChemicalMachine.PopEndScale, paint: false);
        vialButton.transform.localPosition += new Vector3(0, 0, -0.5f);
        var vial = k.Obj("PoisonVial", vialButton, at: k.At("PoisonButton"), order: RoomKit.PropOrder + 6, picture: "PoisonButton");
        vial.transform.localScale = Vector3.one / ChemicalMachine.PopEndScale;
        var buttonComponent = vialButton.AddComponent<Button>();
        k.View(vialButton, new[] { main }, new[] { view });
        vialButton.AddComponent<EnablingAdsAfterPuzzles>();
        panel.SetActive(false);

        var m = view.AddComponent<ChemicalMachine>();
        m.ScorpionItemKey = "Scorpion";
        m.PoisonItemKey = "Poison";
        m.gameCompletedKey = "LaboratoryGameCompleted";
        m.successSound = RoomSounds.Get(ClipNames.BrewSuccess);
        m.unsuccessSound = RoomSounds.Get(ClipNames.BrewFail);
        m.whiteSmoke = whiteSmoke;
        m.greenSmoke = greenSmoke;
        m.poisonButton = buttonComponent;
        m.winPanel = panel;
        m.animationBlocker = blocker;
        m.ScorpionOnTable = table;
        m.ScorpionInBookshelf = shelfScorpion;
    }
}
