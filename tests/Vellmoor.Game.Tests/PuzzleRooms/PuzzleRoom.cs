using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.PuzzleRooms;

/// <summary>
/// A fresh world with a quest root, a main camera and the room scene of the test loaded, and the input helpers the
/// puzzle tests share: taps, collider drags and item drops go through the real input feed and event system.
/// </summary>
internal static class PuzzleRoom
{
    public const float Step = QuestWorld.Step;

    /// <summary>Resets the world, registers the room (and any other scenes) and loads it; the builder lays out the fixture.</summary>
    public static void Open(string scene, Action<Scene> build, params string[] otherScenes)
    {
        QuestWorld.Reset();
        SceneManager.Register(scene, s =>
        {
            QuestWorld.MainCamera();
            build(s);
        });
        foreach (var other in otherScenes) SceneManager.Register(other, _ => QuestWorld.MainCamera());
        _ = SimpleQuest.Instance;
        QuestWorld.Load(scene);
        Runtime.Frame(Step); // every Start has run
    }

    public static GameObject Tappable(string name, float x = 0, float y = 0, Transform? parent = null)
    {
        var go = QuestWorld.Tappable(name, x, y);
        if (parent != null) go.transform.SetParent(parent, true);
        return go;
    }

    public static GameObject Empty(string name, float x = 0, float y = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, y, 0);
        return go;
    }

    public static void Tap(GameObject go) => QuestWorld.Tap(go);

    public static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Presses on an object, drags in a few steps to a world point and releases there.</summary>
    public static void Drag(GameObject go, Vector2 to)
    {
        var from = Screen(go.transform.position);
        var end = Screen(new Vector3(to.x, to.y, 0));
        InputFeed.PointerDown(InputFeed.MousePointerId, from);
        Runtime.Frame(Step);
        for (var i = 1; i <= 4; i++)
        {
            InputFeed.PointerMove(InputFeed.MousePointerId, Vector2.Lerp(from, end, i / 4f));
            Runtime.Frame(Step);
        }
        InputFeed.PointerUp(InputFeed.MousePointerId, end);
        Runtime.Frame(Step);
    }

    /// <summary>
    /// An item released over a room object, as the inventory panel offers it: a zero-length ray at the point, then
    /// every item reaction on the object hit, in component order.
    /// </summary>
    public static void UseItemOn(GameObject target, string itemKey)
    {
        var hit = Physics2D.Raycast(target.transform.position, Vector2.zero);
        Assert.True(hit, $"nothing to drop {itemKey} on at {target.name}");
        foreach (var r in hit.gameObject!.GetComponents<IItemReactable>()) r.ReactWithItem(itemKey);
        Runtime.Frame(Step);
    }

    public static void Seconds(float s) => Runtime.Frames((int)MathF.Round(s / Step));

    public static CheckpointManager Store => SimpleQuest.Instance!.Checkpoints!;

    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    public static Sprite Picture(string name)
    {
        var s = new Sprite(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100) { name = name };
        return s;
    }

    /// <summary>A clip of the given length that moves nothing (the tests only care how long it plays).</summary>
    public static Animation Player(GameObject go, string clipName, float seconds)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = new AnimationClip(clipName).AddPosition("", new AnimationKey<Vector3>(0, go.transform.localPosition), new AnimationKey<Vector3>(seconds, go.transform.localPosition));
        return anim;
    }

    /// <summary>How long a picked object at that place takes to fly down to the panel.</summary>
    public static float PickFlightSeconds(Vector3 from) =>
        ((from - OnColliderClickInventoryChange.PickTarget).magnitude - OnColliderClickInventoryChange.ArriveDistance) / OnColliderClickInventoryChange.FlySpeed;

    /// <summary>How many one-off sound objects are playing that clip.</summary>
    public static int SoundsPlaying(string clipName) => GameObject.FindObjectsOfType<AudioSource>()
        .Count(s => s.gameObject.name == OnClickSoundPlay.SoundObjectName && s.clip?.name == clipName && s.gameObject.Alive());

    public static GlobalSayPhrase Speaker()
    {
        var go = new GameObject("GlobalScripts");
        go.AddComponent<DialogPhrase>();
        return go.AddComponent<GlobalSayPhrase>();
    }
}
