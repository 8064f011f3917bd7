using System.Reflection;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// How room puzzles reach components that other parts of the game own and that may not be in this build yet
/// (the tap-to-show component, the inventory pick and item reaction, the collider drag, the paper hints, the hint
/// offer dialog, timed removal). Each is found by its type name and reached by member name, so a puzzle builds and
/// runs without it and starts working the moment the type lands. A member that is missing is logged once and the
/// puzzle carries on. Replace a call here with a direct one once its owner's type exists.
/// </summary>
public static class PuzzleLinks
{
    public const string SetActiveObjectsType = "OnClickSetActiveObjects";
    public const string InventoryPickType = "OnColliderClickInventoryChange";
    public const string ItemInventoryReactType = "OnReactWithItemInventoryChange";
    public const string InventoryChangeType = "InventoryChangeObject";
    public const string DraggableColliderType = "DraggableCollider";
    public const string ClickSoundType = "OnClickSoundPlay";
    public const string AnimationOnClickType = "AnimationOnClick";
    public const string DestroyAfterTimeType = "DestroyAfterTime";
    public const string BlurControllerType = "BlurController";
    public const string PaperHintsType = "AdditionalUIItemsController";
    public const string HintDialogType = "AdsDialogWindow";
    public const string MissingLog = "PuzzleLinks: {0}.{1} is not available; skipped.";

    /// <summary>Test hook: resolves a type name before the game assembly is searched.</summary>
    internal static Func<string, Type?>? typeOverride;

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    private const BindingFlags Inst = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags Stat = BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy;

    public static Type? FindType(string typeName) => typeOverride?.Invoke(typeName) ?? ComponentLinks.FindType(typeName);

    /// <summary>The component of that type name on the object, or null.</summary>
    public static Component? Get(GameObject? go, string typeName)
    {
        if (!go.Alive()) return null;
        var t = FindType(typeName);
        return t == null ? null : go!.GetComponent(t);
    }

    public static Component? Add(GameObject go, string typeName)
    {
        var t = FindType(typeName);
        if (t == null || t.IsAbstract)
        {
            Missing(typeName, "type");
            return null;
        }
        return go.AddComponent(t);
    }

    /// <summary>Presses a component as a tap on its object would (its press handler, else its click handler).</summary>
    public static bool Press(Component? c)
    {
        if (!c.Alive()) return false;
        var data = new PointerEventData { pointerPress = c!.gameObject, pointerCurrentRaycast = c.gameObject, worldPosition = c.transform.position };
        switch (c)
        {
            case IPointerDownHandler down: down.OnPointerDown(data); return true;
            case IPointerClickHandler click: click.OnPointerClick(data); return true;
            default: Missing(c.GetType().Name, "press"); return false;
        }
    }

    public static bool Press(GameObject? go, string typeName)
    {
        var c = Get(go, typeName);
        if (c == null) Missing(typeName, "press");
        return c != null && Press(c);
    }

    /// <summary>Calls a public method by name on a component; false when either is missing.</summary>
    public static bool Call(object? target, string method, params object[] args)
    {
        if (target == null || target is Component c && !c.Alive()) return false;
        var types = Array.ConvertAll(args, a => a.GetType());
        var m = target.GetType().GetMethod(method, Inst, types);
        if (m == null)
        {
            Missing(target.GetType().Name, method);
            return false;
        }
        m.Invoke(target, args);
        return true;
    }

    /// <summary>The live static Instance (or instance) of a type, or null.</summary>
    public static object? InstanceOf(string typeName)
    {
        var t = FindType(typeName);
        if (t == null) return null;
        var inst = t.GetProperty("Instance", Stat)?.GetValue(null) ?? t.GetField("Instance", Stat)?.GetValue(null)
                   ?? t.GetProperty("instance", Stat)?.GetValue(null) ?? t.GetField("instance", Stat)?.GetValue(null);
        return inst is Component c && !c.Alive() ? null : inst;
    }

    /// <summary>Calls a method on the static instance of a type; false when the type, instance or method is missing.</summary>
    public static bool CallOnInstance(string typeName, string method, params object[] args)
    {
        var inst = InstanceOf(typeName);
        if (inst == null)
        {
            Missing(typeName, "Instance");
            return false;
        }
        return Call(inst, method, args);
    }

    /// <summary>Writes a public field or property by name.</summary>
    public static bool Set(object? target, string member, object? value)
    {
        if (target == null) return false;
        var t = target.GetType();
        var f = t.GetField(member, Inst);
        if (f != null) { f.SetValue(target, value); return true; }
        var p = t.GetProperty(member, Inst);
        if (p != null && p.CanWrite) { p.SetValue(target, value); return true; }
        Missing(t.Name, member);
        return false;
    }

    public static object? Read(object? target, string member)
    {
        if (target == null) return null;
        var t = target.GetType();
        return t.GetField(member, Inst)?.GetValue(target) ?? t.GetProperty(member, Inst)?.GetValue(target);
    }

    /// <summary>
    /// Adds a callback without arguments to a callback list of a component, whatever its shape: an event, a delegate
    /// field or property, a list of callbacks, or an object with AddListener.
    /// </summary>
    public static bool Subscribe(object? target, string member, Action callback) => Hook(target, member, callback, true);

    public static bool Unsubscribe(object? target, string member, Action callback) => Hook(target, member, callback, false);

    private static readonly Dictionary<(Action, Type), Delegate> Converted = new();

    private static bool Hook(object? target, string member, Action callback, bool add)
    {
        if (target == null || target is Component c && c.IsDestroyed) return false;
        var t = target.GetType();
        var ev = t.GetEvent(member, Inst);
        if (ev?.EventHandlerType != null)
        {
            var d = As(callback, ev.EventHandlerType);
            if (add) ev.AddEventHandler(target, d); else ev.RemoveEventHandler(target, d);
            return true;
        }
        var f = t.GetField(member, Inst);
        var p = f == null ? t.GetProperty(member, Inst) : null;
        var type = f?.FieldType ?? p?.PropertyType;
        if (type == null)
        {
            Missing(t.Name, member);
            return false;
        }
        var current = f != null ? f.GetValue(target) : p!.GetValue(target);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var d = As(callback, type);
            var next = add ? Delegate.Combine((Delegate?)current, d) : Delegate.Remove((Delegate?)current, d);
            if (f != null) f.SetValue(target, next);
            else if (p!.CanWrite) p.SetValue(target, next);
            else return false;
            return true;
        }
        if (current is IList<Action> list)
        {
            if (add) list.Add(callback); else list.Remove(callback);
            return true;
        }
        if (current != null)
            return Call(current, add ? "AddListener" : "RemoveListener", callback);
        Missing(t.Name, member);
        return false;
    }

    /// <summary>The callback as a delegate of another argument-free type; the same instance each time, so it can be removed.</summary>
    private static Delegate As(Action callback, Type delegateType)
    {
        if (delegateType == typeof(Action)) return callback;
        lock (Converted)
        {
            if (!Converted.TryGetValue((callback, delegateType), out var d))
                Converted[(callback, delegateType)] = d = Delegate.CreateDelegate(delegateType, callback, typeof(Action).GetMethod(nameof(Action.Invoke))!);
            return d;
        }
    }

    /// <summary>Removes a temporary object after some seconds of game time.</summary>
    public static void RemoveAfter(GameObject go, float seconds)
    {
        var timed = Add(go, DestroyAfterTimeType);
        if (timed != null && Call(timed, "Init", seconds)) return;
        go.AddComponent<TimedRemoval>().Begin(seconds);
    }

    /// <summary>Plays a clip on a new object named "Sound" with its own source, removed after some seconds.</summary>
    public static GameObject? PlayTemporarySound(AudioClip? clip, float seconds = 3f, string name = "Sound")
    {
        if (clip == null) return null;
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        source.Play();
        RemoveAfter(go, seconds);
        return go;
    }

    /// <summary>The screen position of the pointer that is being released this frame (else the first one, else the mouse).</summary>
    public static Vector2 PointerScreenPosition()
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) return touch.position;
        }
        if (Input.touchCount > 0) return Input.GetTouch(0).position;
        var m = Input.mousePosition;
        return new Vector2(m.x, m.y);
    }

    /// <summary>The world point under that pointer on the plane of the room (z = 0), seen from the main camera.</summary>
    public static Vector2 PointerWorldPosition()
    {
        var cam = Camera.main;
        return cam == null ? Vector2.zero : (Vector2)cam.ScreenToWorldPlane(PointerScreenPosition());
    }

    /// <summary>The background music goes back to the room's own track (on the main camera).</summary>
    public static void PlayRoomMusic()
    {
        var clip = Camera.main?.GetComponent<LevelBackgroundMusic>()?.clip;
        BackgroundMusicController.Instance?.PlayMusic(clip);
    }

    private static void Missing(string type, string member)
    {
        lock (Reported)
        {
            if (!Reported.Add(type + "." + member)) return;
        }
        Log.Warning(string.Format(MissingLog, type, member));
    }

    internal static void ResetStatics()
    {
        typeOverride = null;
        lock (Reported) Reported.Clear();
        lock (Converted) Converted.Clear();
    }

    /// <summary>Stand-in for timed removal while no DestroyAfterTime is in the build.</summary>
    private sealed class TimedRemoval : Behaviour
    {
        public void Begin(float seconds) => StartRoutine(Later(seconds));

        private System.Collections.IEnumerator Later(float seconds)
        {
            yield return Wait.Seconds(seconds);
            GameObject.Destroy(gameObject);
        }
    }
}
