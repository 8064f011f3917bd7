using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.RoomConfig;

/// <summary>
/// The room builder of the last rooms (bedroom, kitchen, loft, fall, cell): the middle-rooms patterns, with pictures
/// and places from <see cref="RoomArt"/>. An object the art has no picture for sits at the point and size it
/// was given and shows a plain tinted stand-in, so the room can still be played and its layout seen.
/// </summary>
public sealed class LastRoomKit
{
    public const int BackgroundOrder = RoomKit.BackgroundOrder, PropOrder = RoomKit.PropOrder, OverlayOrder = 70;

    /// <summary>The size of a full view in world units (16:9, the height the camera shows).</summary>
    public static readonly Vector2 ViewSize = new(17.8f, 10f);

    public readonly MiddleRoomKit Kit;
    public string Scene => Kit.Scene;
    public GameObject Root => Kit.Root;

    public LastRoomKit(string scene, string music) => Kit = new MiddleRoomKit(scene, music);

    /// <summary>A view: a child of the room root (or of <paramref name="parent"/>) with a full-size backdrop.</summary>
    public GameObject View(string name, bool active = true, GameObject? parent = null, Color? tint = null, string? picture = null)
    {
        var go = RoomKit.Child(name, parent ?? Root);
        picture ??= name;
        Paint(go, picture, Piece(picture)?.WorldSize ?? ViewSize, BackgroundOrder, tint ?? new Color(0.16f, 0.15f, 0.14f, 1f));
        if (!active) go.SetActive(false);
        return go;
    }

    public ArtPiece? Piece(string name) => RoomArt.Piece(Scene, name);

    /// <summary>The way out of a close-up: the house's chalk arrow (drawn pointing left) turned to point down.</summary>
    public GameObject BackArrow(string name, GameObject parent, Vector2? at = null) => Kit.BackArrow(name, parent, at ?? BackAt, 90);

    /// <summary>An arrow at the screen's edge to the room's other side, turned to point that way.</summary>
    public GameObject SideArrow(string name, GameObject parent, bool right) =>
        Kit.BackArrow(name, parent, new Vector2(right ? SideArrowX : -SideArrowX, -0.4f), right ? 180 : 0);

    /// <summary>Where a close-up's way out stands when nothing is in its way: at the foot of the screen.</summary>
    public static readonly Vector2 BackAt = new(0, -3.35f);

    /// <summary>Where the side arrows stand: at the screen's edge, inside the narrowest window the camera scales for.</summary>
    public const float SideArrowX = 6.85f;

    /// <summary>Where the art places a picture, or <paramref name="fallback"/> when it has none.</summary>
    public Vector2 At(string name, Vector2 fallback) => Piece(name)?.WorldPosition ?? fallback;

    /// <summary>
    /// An object of a view where its picture sits (or at <paramref name="at"/> with <paramref name="size"/> when the
    /// art has none); with <paramref name="keepPlace"/> the given place wins, for objects whose place is part of a
    /// puzzle. No picture when <paramref name="paint"/> is off. <paramref name="picture"/> names the picture when it
    /// is not the object's own name (several objects of one name, each with its own picture).
    /// </summary>
    public GameObject Obj(string name, GameObject parent, Vector2 at, Vector2 size, int order = PropOrder, bool paint = true, Color? tint = null,
        bool keepPlace = false, string? picture = null)
    {
        picture ??= name;
        var piece = Piece(picture);
        var place = keepPlace ? null : piece;
        var go = Kit.Obj(name, parent, place?.WorldPosition ?? at, place?.WorldSize ?? size, order, paint: false);
        if (paint) Paint(go, picture, place?.WorldSize ?? size, order, tint ?? new Color(0.42f, 0.38f, 0.33f, 0.9f));
        return go;
    }

    private void Paint(GameObject go, string name, Vector2 size, int order, Color tint)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = order;
        sr.sprite = Sprite(name, size, tint);
    }

    /// <summary>The painted picture of a name, or a stand-in of the size; null when pictures are not painted.</summary>
    public Sprite? Sprite(string name, Vector2 size, Color tint)
    {
        if (!RoomKit.PaintPictures) return null;
        return Piece(name) != null ? RoomArt.Sprite(Scene, name) : Placeholder(name, size, tint);
    }

    /// <summary>A plain stand-in of the object's world size.</summary>
    public static Sprite Placeholder(string name, Vector2 size, Color tint)
    {
        var w = Math.Max(2, (int)(size.x * ArtPiece.PixelsPerUnit / 4));
        var h = Math.Max(2, (int)(size.y * ArtPiece.PixelsPerUnit / 4));
        var px = new byte[w * h * 4];
        var (r, g, b, a) = ((byte)(tint.r * 255), (byte)(tint.g * 255), (byte)(tint.b * 255), (byte)(tint.a * 255));
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
        var tex = new Texture2D(w, h, px, name + "_standin");
        return new Sprite(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), ArtPiece.PixelsPerUnit / 4, name);
    }

    // ---- the patterns, as the middle rooms have them ----

    public BoxCollider2D Box(GameObject go, Vector2? size = null) => Kit.Box(go, size);
    public GameObject Pick(GameObject go, string item, string cp, string? after = null) => Kit.Pick(go, item, cp, after);
    public OnClickSetActiveObjects View(GameObject go, GameObject?[] activate, GameObject?[] deactivate, bool side = false, bool collider = true) =>
        Kit.View(go, activate, deactivate, side, collider);
    public GameObject Door(GameObject go, string scene) => Kit.Door(go, scene);
    public GameObject Lock(GameObject go, string item, string cp, string phrase) => Kit.Lock(go, item, cp, phrase);
    public GameObject Use(GameObject go, string item, string cp, AnimationClip? animation = null, string? phrase = null,
        bool door = false, string[]? sounds = null, bool hide = true) => Kit.Use(go, item, cp, animation, phrase, door, sounds, hide);
    public GameObject Say(GameObject go, string phrase) => Kit.Say(go, phrase);
    public GameObject Voice(string name, string phrase) => Kit.Voice(name, phrase);
    public GameObject HintButton(int room) => Kit.HintButton(room);
    public GameObject Arrows(string suffix, int count, params ArrowClip[] clips) => Kit.Arrows(suffix, count, clips);

    /// <summary>A tap sets the checkpoint to <paramref name="value"/> (a side switch done by the views' own reacts).</summary>
    public LocalSceneCheckpointChangeObject TapSets(GameObject go, string cp, bool value = true, bool ignoreAnimation = true)
    {
        Box(go);
        go.AddComponent<OnColliderClickCheckpointChange>();
        var c = RoomKit.Change(go, cp, ignoreAnimation);
        c.value = value;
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

    /// <summary>A clip of the given length that holds its object still (a picture plays over it once the art lands).</summary>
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
}
