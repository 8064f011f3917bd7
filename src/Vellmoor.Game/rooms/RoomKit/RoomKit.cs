using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.Content.Sound;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.RoomConfig;

/// <summary>
/// Builds one room scene the way the design's tables read: a room root, views as its children, and one call per
/// object that places it where its picture sits and adds the components of a configuration pattern in order.
/// Pictures, places and sizes come from <see cref="RoomArt"/> by scene and object name: an object the pictures place
/// is declared by name alone, and one given a place or size keeps it (a hotspot with no picture, a collider that is
/// not its picture's box). Every object the kit makes is recorded by name, for the hint wiring to read.
/// </summary>
public sealed class RoomKit
{
    /// <summary>Drawing order of a view's background, its objects, the hint arrows and the hint button.</summary>
    public const int BackgroundOrder = 0, PropOrder = 10, OverlayOrder = 70, ArrowOrder = 90, ButtonOrder = 100;
    public const string UnlockSound = ClipNames.Unlock;
    public const string LOG_NO_PICTURE = "RoomKit - no picture for ";

    /// <summary>The size of a full view in world units (16:9, the height the camera shows).</summary>
    public static readonly Vector2 ViewSize = new(17.8f, 10f);

    /// <summary>Where a close-up's way out stands when nothing is in its way: at the foot of the screen.</summary>
    public static readonly Vector2 BackAt = new(0, -3.35f);

    /// <summary>Where the side arrows stand: at the screen's edge, inside the narrowest window the camera scales for.</summary>
    public const float SideArrowX = 6.85f;

    /// <summary>
    /// Whether pictures are painted ahead of their first draw (at build, on workers). Every sprite is set either way and
    /// paints itself when its pixels are first needed; painting a room costs a second or two of processor time, which a
    /// host that draws no pictures (the script driver, the tests) never spends, since it never asks for pixels.
    /// </summary>
    public static bool PaintAhead => PaintOverride ?? HostAbilities.DrawsPictures;

    /// <summary>Forces painting ahead on or off (a test that measures what painting holds); null follows what the host draws.</summary>
    public static bool? PaintOverride;

    public readonly string Scene;
    /// <summary>Where the room's ways out lead, as the room declares them; every door and load must lead to one.</summary>
    public readonly IReadOnlyList<string> Exits;
    public readonly GameObject Root;
    public readonly GameObject Camera;

    public RoomKit(string scene, string music, IReadOnlyList<string> exits)
    {
        Scene = scene;
        Exits = exits;
        // The room's pictures are painted side by side before the builder asks for them one at a time.
        if (PaintAhead) RoomPictures.PaintAll(scene);
        Camera = Ui.MainCamera(null);
        Ui.Music(Camera.GetComponent<LevelBackgroundMusic>()!, music, () => RoomSounds.Music(music));
        Root = new GameObject("RoomRoot");
        Root.AddComponent<ScreenResizer>();
    }

    // ---- placing ----

    /// <summary>A view: a child of the room root (or of <paramref name="parent"/>) with its full background picture.</summary>
    public GameObject View(string name, bool active = true, GameObject? parent = null, string? picture = null)
    {
        var go = Child(name, parent ?? Root);
        Picture(go, picture ?? name, BackgroundOrder);
        if (!active) go.SetActive(false);
        return go;
    }

    public ArtPiece? Piece(string name) => RoomArt.Piece(Scene, name);

    /// <summary>An object of a view, placed where its picture sits (or at <paramref name="at"/> with <paramref name="size"/>).</summary>
    public GameObject Obj(string name, GameObject parent, Vector2? at = null, Vector2? size = null, int order = PropOrder, string? picture = null, bool paint = true)
    {
        var go = Child(name, parent);
        var piece = Piece(picture ?? name);
        var pos = at ?? piece?.WorldPosition ?? Vector2.zero;
        // Positions are in view units; a parent that is itself placed must not move the child twice.
        var world = parent.transform.TransformPoint(Vector3.zero);
        var rootWorld = Root.transform.position;
        var offset = new Vector2(world.x - rootWorld.x, world.y - rootWorld.y);
        go.transform.localPosition = new Vector3(pos.x - offset.x, pos.y - offset.y, 0);
        if (paint) Picture(go, picture ?? name, order);
        SizeOf[go] = size ?? piece?.WorldSize ?? new Vector2(1, 1);
        return go;
    }

    /// <summary>A child with no picture and no place of its own (logic, sounds), recorded by name.</summary>
    public GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        if (!_byName.TryGetValue(name, out var list)) _byName[name] = list = new List<GameObject>(1);
        list.Add(go);
        return go;
    }

    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);

    /// <summary>The one object the kit made under this name.</summary>
    public GameObject this[string name] => _byName.TryGetValue(name, out var list) && list.Count == 1 ? list[0]
        : throw new KeyNotFoundException($"{Scene} has {(list == null ? "no" : list.Count.ToString())} objects named {name}");

    /// <summary>The objects the kit made under these names, in this order (a hint controller's list).</summary>
    public List<GameObject?> Named(params string[] names) => names.Select(n => (GameObject?)this[n]).ToList();

    private readonly Dictionary<GameObject, Vector2> SizeOf = new();

    /// <summary>Records the world size an object's collider takes when <see cref="Box"/> gives it none.</summary>
    public void SetSize(GameObject go, Vector2 size) => SizeOf[go] = size;

    private void Picture(GameObject go, string name, int order, string? scene = null)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = order;
        scene ??= Scene;
        sr.sprite = RoomArt.Sprite(scene, name);
        // A misspelt picture would leave a blank object in the window and pass unseen headless.
        if (sr.sprite == null) Log.Warning(LOG_NO_PICTURE + scene + "/" + name);
    }

    /// <summary>The picture of a named piece as a sprite; null when the art has none.</summary>
    public Sprite? Sprite(string name) => Piece(name) != null ? RoomArt.Sprite(Scene, name) : null;

    /// <summary>
    /// A chalk arrow (an exit, or the way out of a close-up) at a point of the view: by default the house's arrow,
    /// drawn pointing left, turned to point down at the foot of the screen.
    /// </summary>
    public GameObject BackArrow(string name, GameObject parent, Vector2? at = null, float turn = 90)
    {
        var go = Arrow(name, parent, at ?? BackAt, turn);
        go.AddComponent<WayBack>();
        return go;
    }

    private GameObject Arrow(string name, GameObject parent, Vector2 at, float turn)
    {
        var go = Obj(name, parent, at, new Vector2(1.6f, 1.6f), paint: false);
        Picture(go, InterfaceArt.BackArrow, ArrowOrder - 1, InterfaceArt.SCENE);
        go.transform.localEulerAngles = new Vector3(0, 0, turn);
        return go;
    }

    /// <summary>An arrow at the screen's edge to the room's other side, turned to point that way.</summary>
    public GameObject SideArrow(string name, GameObject parent, bool right) =>
        Arrow(name, parent, new Vector2(right ? SideArrowX : -SideArrowX, -0.4f), right ? 180 : 0);

    /// <summary>A box collider the size of the object's picture, or of <paramref name="size"/>.</summary>
    public BoxCollider2D Box(GameObject go, Vector2? size = null)
    {
        var box = go.GetComponent<BoxCollider2D>() ?? go.AddComponent<BoxCollider2D>();
        box.size = size ?? (SizeOf.TryGetValue(go, out var s) ? s : new Vector2(1, 1));
        return box;
    }

    // ---- the configuration patterns ----

    /// <summary>Tap to take: it flies to the panel, the item is added, then the checkpoint hides it for good.</summary>
    public GameObject Pick(GameObject go, string item, string cp, string? after = null)
    {
        Box(go);
        go.AddComponent<OnColliderClickInventoryChange>().ignoreItemPickAnimation = false;
        Inventory(go, item, InventoryItemAction.ADD);
        go.AddComponent<OnColliderClickCheckpointChange>();
        Change(go, cp, ignoreAnimation: true);
        if (after != null)
        {
            Show(go, after);
            go.SetActive(false);
        }
        Hide(go, cp);
        return go;
    }

    /// <summary>A view switch (or, with <paramref name="side"/>, an edge arrow whose collider widens at start).</summary>
    public OnClickSetActiveObjects View(GameObject go, GameObject?[] activate, GameObject?[] deactivate, bool side = false, bool collider = true)
    {
        if (collider) Box(go);
        var set = go.AddComponent<OnClickSetActiveObjects>();
        set.onClickActivateObjects = new List<GameObject?>(activate);
        set.onClickDisactivateObjects = new List<GameObject?>(deactivate);
        set.resizeBoxColliderOnStart = side;
        return set;
    }

    /// <summary>An exit to another scene after half a second, saved as the last loading.</summary>
    public GameObject Door(GameObject go, string scene)
    {
        Box(go);
        Load(go, scene);
        go.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
        return go;
    }

    /// <summary>
    /// A load of one of the room's exits that its own logic starts (the end of a fight, the closing pages) after half
    /// a second; a door is this and a tap.
    /// </summary>
    public SceneLoadByName Load(GameObject go, string scene, bool saveAsLast = true)
    {
        // The declared exits are what the game prepares the next rooms from; a way out they miss would go unprepared.
        if (!Exits.Contains(scene)) throw new InvalidOperationException($"{Scene} leads to {scene}, which is not among its exits");
        var load = go.AddComponent<SceneLoadByName>();
        load.sceneName = scene;
        load.minimalDelay = 0.5f;
        load.saveAsLastLoading = saveAsLast;
        return load;
    }

    /// <summary>A lock the item opens (and is used up on); a wrong key gets "It doesn't fit"; a tap says the phrase.</summary>
    public GameObject Lock(GameObject go, string item, string cp, string phrase) =>
        Use(go, item, cp, phrase: phrase, door: true, sounds: new[] { UnlockSound });

    /// <summary>
    /// An item used up on the object sets the checkpoint and hides it; with a clip, the clip plays first. Extra
    /// inventory changes (an item given back) follow the removal.
    /// </summary>
    public GameObject Use(GameObject go, string item, string cp, string? clip = null, AnimationClip? animation = null, string? phrase = null,
        bool door = false, string[]? sounds = null, string[]? gives = null, bool hide = true)
    {
        Box(go);
        go.AddComponent<OnReactWithItemInventoryChange>().itemKey = item;
        Inventory(go, item, InventoryItemAction.REMOVE);
        foreach (var g in gives ?? Array.Empty<string>()) Inventory(go, g, InventoryItemAction.ADD);
        var react = go.AddComponent<OnReactWithItemCheckpointChange>();
        react.itemKey = item;
        react.doorObject = door;
        react.dialogAfterUsage_key = "";
        if (animation != null || clip != null) Player(go, animation ?? new AnimationClip(clip!));
        Change(go, cp, ignoreAnimation: animation == null && clip == null);
        if (sounds != null) go.AddComponent<OnItemReactSoundPlay>().sounds = sounds.Select(RoomSounds.Get).ToList();
        if (phrase != null) Say(go, phrase);
        if (hide) Hide(go, cp);
        return go;
    }

    public static OnItemReactSoundPlay Sounds(GameObject go, params string[] sounds)
    {
        var s = go.AddComponent<OnItemReactSoundPlay>();
        s.sounds = sounds.Select(RoomSounds.Get).ToList();
        return s;
    }

    /// <summary>A tap says the phrase.</summary>
    public GameObject Say(GameObject go, string phrase)
    {
        go.AddComponent<OnColliderClickSayPhrase>();
        Phrase(go, phrase, once: false, onStart: false);
        Box(go);
        return go;
    }

    /// <summary>An object whose picture is hidden until the checkpoint (a body, an opened door).</summary>
    public GameObject Shown(string name, GameObject parent, string cp, int order = PropOrder, bool global = false, bool paint = true, string? picture = null)
    {
        var go = Obj(name, parent, order: order, picture: picture, paint: paint);
        if (global) React<GlobalCheckpointReactObject>(go, cp, CheckpointReactType.OnlyEnableWhenTrue);
        else Show(go, cp);
        go.SetActive(false);
        return go;
    }

    /// <summary>A tap sets the checkpoint to <paramref name="value"/> (a side switch done by the views' own reacts).</summary>
    public LocalSceneCheckpointChangeObject TapSets(GameObject go, string cp, bool value = true, bool ignoreAnimation = true)
    {
        Box(go);
        go.AddComponent<OnColliderClickCheckpointChange>();
        var c = Change(go, cp, ignoreAnimation);
        c.value = value;
        return c;
    }

    /// <summary>The room's entry line, said once per playthrough.</summary>
    public GameObject Voice(string name, string phrase)
    {
        var go = Child(name, Root);
        Phrase(go, phrase, once: true, onStart: true);
        return go;
    }

    public static DialogPhrase Phrase(GameObject go, string key, bool once, bool onStart)
    {
        var p = go.AddComponent<DialogPhrase>();
        p.key = key;
        p.onlyOneTime = once;
        p.sayOnStart = onStart;
        return p;
    }

    /// <summary>A tap that only raises the hint controller's event.</summary>
    public static OnColliderClickCheckpointChange Hook(GameObject go) => go.AddComponent<OnColliderClickCheckpointChange>();

    public static LocalSceneCheckpointReactObject Show(GameObject go, string cp, CheckpointCheckTime when = CheckpointCheckTime.Both) =>
        React<LocalSceneCheckpointReactObject>(go, cp, CheckpointReactType.OnlyEnableWhenTrue, when);

    public static LocalSceneCheckpointReactObject Hide(GameObject go, string cp, CheckpointCheckTime when = CheckpointCheckTime.Both) =>
        React<LocalSceneCheckpointReactObject>(go, cp, CheckpointReactType.OnlyDisableWhenTrue, when);

    public static T React<T>(GameObject go, string key, CheckpointReactType reaction, CheckpointCheckTime when = CheckpointCheckTime.Both)
        where T : AbstractCheckpointReactObject, new()
    {
        var r = go.AddComponent<T>();
        r.key = key;
        r.reaction = reaction;
        r.whenCheck = when;
        return r;
    }

    public static LocalSceneCheckpointChangeObject Change(GameObject go, string cp, bool ignoreAnimation)
    {
        var c = go.AddComponent<LocalSceneCheckpointChangeObject>();
        c.key = cp;
        c.value = true;
        c.ignoreAnimationComponent = ignoreAnimation;
        return c;
    }

    public static InventoryChangeObject Inventory(GameObject go, string item, InventoryItemAction action)
    {
        var c = go.AddComponent<InventoryChangeObject>();
        c.key = item;
        c.action = action;
        return c;
    }

    /// <summary>An audio source holding a named clip, not played on wake.</summary>
    public static AudioSource Audio(GameObject go, string clip, bool onAwake = false)
    {
        var a = go.AddComponent<AudioSource>();
        a.playOnAwake = onAwake;
        a.clip = RoomSounds.Get(clip);
        return a;
    }

    /// <summary>A clip of the given length that holds its object still while it plays.</summary>
    public static AnimationClip Hold(string name, float seconds) =>
        new AnimationClip(name).AddScale("", (0f, Vector3.one), (seconds, Vector3.one));

    /// <summary>A named layer for touch masks, defined on first use in a free slot.</summary>
    public static int Layer(string name)
    {
        var l = LayerMask.NameToLayer(name);
        if (l >= 0) return l;
        for (var i = 8; i < LayerMask.LayerCount; i++)
        {
            if (LayerMask.LayerToName(i).Length != 0) continue;
            LayerMask.Define(i, name);
            return i;
        }
        throw new InvalidOperationException("No free layer for " + name);
    }

    /// <summary>A one-shot puff of particles (smoke, dust) that waits to be played.</summary>
    public static ParticleEmitter Puff(GameObject go, Color color, Vector2 box, float seconds = 1.2f, int count = 40, float size = 0.6f, float speed = 1.2f)
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = false;
        e.duration = seconds;
        e.rateOverTime = 0;
        e.bursts.Add(new ParticleBurst(0, count));
        e.shape = EmissionShape.Box;
        e.boxSize = box;
        e.angle = 90;
        e.spread = 50;
        e.startSpeed = speed;
        e.startSize = size;
        e.startLifetime = seconds;
        e.startColor = color;
        e.colorOverLifeStart = Color.white;
        e.colorOverLifeEnd = new Color(1, 1, 1, 0);
        e.sizeOverLifeEnd = 2f;
        e.sortingOrder = PropOrder + 20;
        return e;
    }

    /// <summary>An animation player holding a default clip that waits to be played.</summary>
    public static Animation Player(GameObject go, AnimationClip clip, bool auto = false)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = auto;
        anim.clip = clip;
        return anim;
    }

    // ---- hints ----

    /// <summary>The room's hint button: a lantern with a round collider, placed in the view's corner when it starts.</summary>
    public GameObject HintButton(int room)
    {
        var go = new GameObject("HintButton" + room);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = ButtonOrder;
        sr.sprite = InterfaceArt.Sprite(InterfaceArt.HintButton);
        go.AddComponent<CircleCollider2D>().radius = 0.8f;
        return go;
    }

    /// <summary>The room's hint on its button: its number among the hint dialog's free flags, pointing with the room's arrows.</summary>
    public static T Hint<T>(GameObject button, int number, GameObject arrows) where T : RoomHintButton, new()
    {
        var hint = button.AddComponent<T>();
        hint.hintGlobalNumber = number;
        hint.arrowsParent = arrows;
        return hint;
    }

    /// <summary>The hint's change controller on its button, listening to the named objects in this order.</summary>
    public void HintController<T>(GameObject button, params string[] listened) where T : HintChangeController, new()
    {
        var controller = button.AddComponent<T>();
        controller.changeHintObjects = Named(listened);
        controller.hintButton = button;
    }

    /// <summary>
    /// The room's arrows: hidden, with <paramref name="count"/> chalk arrows as children and one looping 1.5 s clip a
    /// row. Each arrow of a clip stands above its point and bobs 0.3 units towards it; a clip that names two points
    /// for one arrow shows the first for the first half and the second for the rest.
    /// </summary>
    public GameObject Arrows(string room, int count, params ArrowClip[] clips)
    {
        var go = Child("Arrows" + room, Root);
        var names = new[] { "ArrowA", "ArrowB", "ArrowC" };
        for (var i = 0; i < count; i++)
        {
            var a = new GameObject(names[i]);
            a.transform.SetParent(go.transform, false);
            var sr = a.AddComponent<SpriteRenderer>();
            sr.sortingOrder = ArrowOrder;
            sr.sprite = InterfaceArt.Sprite(InterfaceArt.Arrow);
            a.transform.localEulerAngles = new Vector3(0, 0, -90); // the chalk arrow points right; turned, it points down
        }
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        foreach (var c in clips)
        {
            var clip = new AnimationClip(c.Name, WrapMode.Loop);
            for (var i = 0; i < count; i++)
            {
                var path = names[i];
                var points = i < c.Points.Length ? c.Points[i] : null;
                if (points == null || points.Length == 0)
                {
                    clip.AddActive(path, (0f, false), (ArrowClip.Length, false));
                    continue;
                }
                clip.AddActive(path, (0f, true), (ArrowClip.Length, true));
                clip.AddPosition(path, BobKeys(points));
            }
            anim.AddClip(clip);
        }
        go.SetActive(false);
        return go;
    }

    private static AnimationKey<Vector3>[] BobKeys(Vector2[] points)
    {
        var keys = new List<AnimationKey<Vector3>>();
        var span = ArrowClip.Length / points.Length;
        for (var p = 0; p < points.Length; p++)
        {
            var top = new Vector3(points[p].x, points[p].y + ArrowClip.Lift, 0);
            var low = new Vector3(points[p].x, points[p].y + ArrowClip.Lift - ArrowClip.Bob, 0);
            var t0 = p * span;
            keys.Add((t0, top));
            keys.Add((t0 + span / 2, low));
            keys.Add((t0 + span - 0.001f, top));
        }
        keys.Add((ArrowClip.Length, new Vector3(points[^1].x, points[^1].y + ArrowClip.Lift, 0)));
        return keys.ToArray();
    }

    /// <summary>The centre of an object's picture in view units, for arrows that point at it.</summary>
    public Vector2 At(string name, float dx = 0, float dy = 0)
    {
        var p = Piece(name)?.WorldPosition ?? Vector2.zero;
        return new Vector2(p.x + dx, p.y + dy);
    }
}

/// <summary>One arrow clip: for each arrow child, the point (or two points in turn) it bobs above.</summary>
public sealed record ArrowClip(string Name, params Vector2[][] Points)
{
    public const float Length = 1.5f, Bob = 0.3f, Lift = 1.1f;

    public static ArrowClip One(string name, params Vector2[] arrows) => new(name, arrows.Select(a => new[] { a }).ToArray());
}
