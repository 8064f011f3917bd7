using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.PuzzleRooms;

/// <summary>
/// Small fixture scenes for the room puzzles: a fresh world, a room scene built and loaded under its real name, and
/// fingers that press, move and lift through the real input feed and event system.
/// </summary>
internal static class PuzzleFixture
{
    public const float Step = 1f / 60f;

    /// <summary>A fresh world with the quest root and a loaded scene of that name, built by <paramref name="build"/>.</summary>
    public static void Room(string sceneName, Action build)
    {
        QuestWorld.Reset();
        Scene11Loft.ToggleButton.dice = new Random();
        InventoryTemplate.Register();
        _ = SimpleQuest.Instance;
        SceneManager.Register(sceneName, _ =>
        {
            QuestWorld.MainCamera();
            build();
        });
        QuestWorld.Load(sceneName);
        Runtime.Frame(Step); // first frame of the room: Start runs
    }

    public static GameObject Obj(string name, GameObject? parent = null, float x = 0, float y = 0, bool active = true)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(x, y, 0);
        if (!active) go.SetActive(false);
        return go;
    }

    public static GameObject Box(string name, GameObject? parent = null, float x = 0, float y = 0, float size = 1f, bool active = true)
    {
        var go = Obj(name, parent, x, y, active);
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return go;
    }

    /// <summary>A clip player holding clips of the given lengths (no tracks); the first is the default.</summary>
    public static Animation Clips(GameObject go, params (string name, float seconds)[] clips)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        foreach (var (name, seconds) in clips) anim.AddClip(new AnimationClip(name) { length = seconds });
        return anim;
    }

    public static AudioSource Audio(GameObject go, string clip = "click")
    {
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = new AudioClip(clip, new float[4410]);
        return source;
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    public static void Tap(GameObject go) => QuestWorld.Tap(go);

    public static void Down(Vector3 world, int finger = 0) { InputFeed.PointerDown(finger, ScreenOf(world)); Runtime.Frame(Step); }
    public static void Move(Vector3 world, int finger = 0) { InputFeed.PointerMove(finger, ScreenOf(world)); Runtime.Frame(Step); }
    public static void Up(Vector3 world, int finger = 0) { InputFeed.PointerUp(finger, ScreenOf(world)); Runtime.Frame(Step); }

    /// <summary>Drags from one world point to another in small steps and lets go there.</summary>
    public static void Drag(Vector3 from, Vector3 to, int steps = 8, int finger = 0)
    {
        Down(from, finger);
        for (var i = 1; i <= steps; i++) Move(Vector3.Lerp(from, to, i / (float)steps), finger);
        Up(to, finger);
    }

    public static void Seconds(float s) => Runtime.Frames((int)MathF.Ceiling(s / Step));

    public static bool Local(string key) => SimpleQuest.Instance!.Checkpoints!.GetLocalSceneCheckPoint(key);

    public static LocalSceneCheckpointChangeObject Change(GameObject go, string key, bool value = true)
    {
        var c = go.AddComponent<LocalSceneCheckpointChangeObject>();
        c.key = key;
        c.value = value;
        c.ignoreAnimationComponent = true;
        return c;
    }
}
