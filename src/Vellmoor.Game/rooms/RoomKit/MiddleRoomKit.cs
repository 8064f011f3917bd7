using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.RoomConfig;

/// <summary>
/// The room builder of the middle of the house (lab, cellar, vault, corridor, nursery): the same configuration
/// patterns as <see cref="RoomKit"/>, with pictures and places from <see cref="RoomArt"/>. The camera,
/// room root, voice, arrows and hint button are the first rooms' own, through the inner kit.
/// </summary>
public sealed class MiddleRoomKit
{
    public const int BackgroundOrder = RoomKit.BackgroundOrder, PropOrder = RoomKit.PropOrder;
    public const string LOG_NO_PICTURE = "MiddleRoomKit - no picture for ";

    public readonly RoomKit Kit;
    public string Scene => Kit.Scene;
    public GameObject Root => Kit.Root;


    public MiddleRoomKit(string scene, string music) => Kit = new RoomKit(scene, music);

    public ArtPiece? Piece(string name) => RoomArt.Piece(Scene, name);

    /// <summary>A view: a child of the room root with its full background picture.</summary>
    public GameObject View(string name, bool active = true, GameObject? parent = null)
    {
        var go = RoomKit.Child(name, parent ?? Root);
        Picture(go, name, BackgroundOrder);
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>An object of a view, placed where its picture sits (or at <paramref name="at"/> with <paramref name="size"/>).</summary>
    public GameObject Obj(string name, GameObject parent, Vector2? at = null, Vector2? size = null, int order = PropOrder, string? picture = null, bool paint = true)
    {
        var go = RoomKit.Child(name, parent);
        var piece = Piece(picture ?? name);
        var pos = at ?? piece?.WorldPosition ?? Vector2.zero;
        // Positions are in view units; a parent that is itself placed must not move the child twice.
        var world = parent.transform.TransformPoint(Vector3.zero);
        var rootWorld = Root.transform.position;
        go.transform.localPosition = new Vector3(pos.x - (world.x - rootWorld.x), pos.y - (world.y - rootWorld.y), 0);
        if (paint) Picture(go, picture ?? name, order);
        Kit.SetSize(go, size ?? piece?.WorldSize ?? new Vector2(1, 1));
        return go;
    }

    /// <summary>
    /// The picture of a named piece as a sprite, or null when painting is off. A piece the art does not have yet
    /// gets a plain grey stand-in of <paramref name="fallback"/> size, so the room still shows where it is.
    /// </summary>
    public Sprite? Sprite(string name, Vector2? fallback = null)
    {
        if (!RoomKit.PaintPictures) return null;
        if (Piece(name) != null) return RoomArt.Sprite(Scene, name);
        return fallback is { } f ? Placeholder(name, f) : null;
    }

    private static Sprite Placeholder(string name, Vector2 size)
    {
        var w = Math.Max(2, (int)(size.x * ArtPiece.PixelsPerUnit));
        var h = Math.Max(2, (int)(size.y * ArtPiece.PixelsPerUnit));
        var px = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (70, 66, 60, 200);
        var tex = new Texture2D(w, h, px, name + "_placeholder");
        return new Sprite(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), ArtPiece.PixelsPerUnit, name);
    }

    private void Picture(GameObject go, string name, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = order;
        sr.sprite = Sprite(name);
        // A misspelt picture would leave a blank object in the window and pass unseen headless.
        if (RoomKit.PaintPictures && sr.sprite == null) Log.Warning(LOG_NO_PICTURE + Scene + "/" + name);
    }

    /// <summary>A chalk back arrow (an exit or a way out of a close-up) at a point of the view.</summary>
    public GameObject BackArrow(string name, GameObject parent, Vector2 at, float turn = 0)
    {
        var go = Obj(name, parent, at, new Vector2(1.6f, 1.6f), paint: false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = RoomKit.ArrowOrder - 1;
        if (RoomKit.PaintPictures) sr.sprite = RoomArt.Sprite(InterfaceArt.SCENE, InterfaceArt.BackArrow);
        go.transform.localEulerAngles = new Vector3(0, 0, turn);
        return go;
    }

    /// <summary>A box collider the size of the object's picture, or of <paramref name="size"/>.</summary>
    public BoxCollider2D Box(GameObject go, Vector2? size = null) => Kit.Box(go, size);

    // ---- the configuration patterns (component order as in the first rooms) ----

    /// <summary>Tap to take: it flies to the panel, the item is added, then the checkpoint hides it for good.</summary>
    public GameObject Pick(GameObject go, string item, string cp, string? after = null) => Kit.Pick(go, item, cp, after);

    /// <summary>A view switch (or, with <paramref name="side"/>, an edge arrow whose collider widens at start).</summary>
    public OnClickSetActiveObjects View(GameObject go, GameObject?[] activate, GameObject?[] deactivate, bool side = false, bool collider = true) =>
        Kit.View(go, activate, deactivate, side, collider);

    /// <summary>An exit to another scene after half a second, saved as the last loading.</summary>
    public GameObject Door(GameObject go, string scene) => Kit.Door(go, scene);

    /// <summary>A lock the item opens (and is used up on); a wrong key gets "It doesn't fit"; a tap says the phrase.</summary>
    public GameObject Lock(GameObject go, string item, string cp, string phrase) => Kit.Lock(go, item, cp, phrase);

    /// <summary>
    /// An item used up on the object sets the checkpoint and hides it; with a clip, the clip plays first and the
    /// checkpoint follows its end.
    /// </summary>
    public GameObject Use(GameObject go, string item, string cp, AnimationClip? animation = null, string? phrase = null,
        bool door = false, string[]? sounds = null, bool hide = true) =>
        Kit.Use(go, item, cp, animation: animation, phrase: phrase, door: door, sounds: sounds, hide: hide);

    public static OnItemReactSoundPlay Sounds(GameObject go, params string[] sounds)
    {
        var s = go.AddComponent<OnItemReactSoundPlay>();
        s.sounds = sounds.Select(RoomSounds.Get).ToList();
        return s;
    }

    /// <summary>A tap says the phrase.</summary>
    public GameObject Say(GameObject go, string phrase) => Kit.Say(go, phrase);

    /// <summary>An object whose picture is hidden until the checkpoint (a body, an opened door).</summary>
    public GameObject Shown(string name, GameObject parent, string cp, int order = PropOrder, bool global = false)
    {
        var go = Obj(name, parent, order: order);
        if (global) RoomKit.React<GlobalCheckpointReactObject>(go, cp, CheckpointReactType.OnlyEnableWhenTrue);
        else RoomKit.Show(go, cp);
        go.SetActive(false);
        return go;
    }

    /// <summary>The centre of an object's picture in view units, for arrows that point at it.</summary>
    public Vector2 At(string name, float dx = 0, float dy = 0)
    {
        var p = Piece(name)?.WorldPosition ?? Vector2.zero;
        return new Vector2(p.x + dx, p.y + dy);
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

    // ---- what the first rooms' kit already holds ----

    public GameObject Voice(string name, string phrase) => Kit.Voice(name, phrase);
    public GameObject HintButton(int room) => Kit.HintButton(room);
    public GameObject Arrows(string suffix, int count, params ArrowClip[] clips)
    {
        // The kit names the arrows object by room number; the vault's is "Arrows6_1".
        var go = Kit.Arrows(0, count, clips);
        go.name = "Arrows" + suffix;
        return go;
    }
}
