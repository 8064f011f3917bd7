using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellmoor.Engine;

/// <summary>
/// A session of input: every event the frames saw, with the frame it took effect in, and every frame's duration,
/// plus the screen size and the settings file the session started from. Recording reads each frame's input
/// snapshot once the frame has ended and writes down the feed calls that make exactly that snapshot, so what is
/// kept is what the game saw (events the snapshot held back for a later frame are kept in that later frame).
/// A replay feeds them back before the same frames and runs those frames with the same durations; given the same
/// start, the game reaches the same state.
/// <para>The axis overrides of a gamepad are not kept: the snapshot cannot tell them from keys.</para>
/// </summary>
public sealed class InputRecording
{
    public const int CurrentVersion = 1;
    public const string UnreadableError = "Input recording could not be read:";
    public const string NewerVersionError = "Input recording was written by a newer version:";

    // Event kinds as written in the file.
    public const string Down = "down", Move = "move", Up = "up", Cancel = "cancel",
        ButtonDown = "button-down", ButtonUp = "button-up", KeyDown = "key-down", KeyUp = "key-up", Tilt = "tilt";

    public int version { get; set; } = CurrentVersion;
    public int screenWidth { get; set; }
    public int screenHeight { get; set; }
    /// <summary>Text of the settings file when the session began; null when there was none.</summary>
    public string? settings { get; set; }
    /// <summary>Duration of each frame in seconds, by frame index from 0.</summary>
    public List<float> durations { get; set; } = new();
    /// <summary>Events in feed order; <see cref="RecordedEvent.frame"/> indexes <see cref="durations"/>.</summary>
    public List<RecordedEvent> events { get; set; } = new();

    [JsonIgnore] public int FrameCount => durations.Count;

    private static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // ---- files -------------------------------------------------------------------------------------

    /// <summary>Writes the recording through a temporary file, so a reader never finds half of it.</summary>
    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(this, Json));
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>A copy of what has been recorded so far, safe to save on another thread.</summary>
    public InputRecording Snapshot() => new()
    {
        version = version,
        screenWidth = screenWidth,
        screenHeight = screenHeight,
        settings = settings,
        durations = new List<float>(durations),
        events = events.Select(e => e.Copy()).ToList(),
    };

    /// <summary>Reads a recording; null with a reason when the file is missing, unreadable or from a newer version.</summary>
    public static InputRecording? Load(string path, out string? error)
    {
        error = null;
        try
        {
            var r = JsonSerializer.Deserialize<InputRecording>(File.ReadAllText(path), Json);
            if (r == null) { error = $"{UnreadableError} {path}: empty"; return null; }
            if (r.version > CurrentVersion) { error = $"{NewerVersionError} {path} (version {r.version})"; return null; }
            r.durations ??= new();
            r.events ??= new();
            for (var i = 0; i < r.events.Count; i++)
            {
                var e = r.events[i];
                if (e.frame < 0 || e.frame >= r.durations.Count) { error = $"{UnreadableError} {path}: event {i} is at frame {e.frame}, outside the {r.durations.Count} frames"; return null; }
                if (i > 0 && e.frame < r.events[i - 1].frame) { error = $"{UnreadableError} {path}: event {i} is out of frame order"; return null; }
            }
            return r;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            error = $"{UnreadableError} {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>The settings file a recorded session started from, in the folder a replay runs in.</summary>
    public static string SettingsPathIn(string folder) => Path.Combine(folder, SettingsFile.FileName);

    /// <summary>
    /// Writes the recorded settings as the settings file of <paramref name="folder"/>, before the store opens there;
    /// false when none were recorded or the folder already has a settings file (that one is kept).
    /// </summary>
    public bool WriteSettingsInto(string folder)
    {
        var file = SettingsPathIn(folder);
        if (settings == null || File.Exists(file)) return false;
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, settings);
        return true;
    }

    // ---- recording ---------------------------------------------------------------------------------

    /// <summary>
    /// Starts recording from the next frame on. Call it after the settings store is open and before the first
    /// frame of the session, so the recording carries the saved state the session starts from.
    /// </summary>
    public static Recorder StartRecording()
    {
        Settings.Save();
        string? saved = null;
        var file = Settings.FilePath;
        try { if (file != null && File.Exists(file)) saved = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Input recording: the settings file could not be read: " + e.Message); }
        var rec = new InputRecording { screenWidth = Screen.width, screenHeight = Screen.height, settings = saved };
        return new Recorder(rec);
    }

    /// <summary>Writes down each frame as it ends; stop it before saving.</summary>
    public sealed class Recorder : IDisposable
    {
        private static readonly Key[] Keys = Enum.GetValues<Key>();
        private Vector2 _hover;
        private Vector3 _acceleration;
        private bool _stopped;

        public InputRecording Recording { get; }

        internal Recorder(InputRecording recording)
        {
            Recording = recording;
            // What a fresh world starts from, which is where a replay begins.
            _hover = Vector2.zero;
            _acceleration = Input.RestingAcceleration;
            Runtime.FrameEnded += OnFrameEnded;
        }

        public void Stop()
        {
            if (_stopped) return;
            _stopped = true;
            Runtime.FrameEnded -= OnFrameEnded;
        }

        private string? _autosavePath;
        private float _autosaveEvery;
        private float _sinceAutosave;
        private Task? _autosave;

        /// <summary>
        /// Writes the session so far to <paramref name="path"/> every <paramref name="seconds"/> of real time, on a
        /// worker, so a session that ends in a crash or a kill still leaves all but its last seconds for a replay.
        /// </summary>
        public void SaveEvery(string path, float seconds)
        {
            _autosavePath = path;
            _autosaveEvery = Math.Max(1f, seconds);
        }

        private void Autosave()
        {
            if (_autosavePath == null) return;
            _sinceAutosave += Time.unscaledDeltaTime;
            if (_sinceAutosave < _autosaveEvery || _autosave is { IsCompleted: false }) return;
            _sinceAutosave = 0;
            var copy = Recording.Snapshot();
            var path = _autosavePath;
            _autosave = Task.Run(() =>
            {
                try { copy.Save(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Input recording could not be written: " + e.Message); }
            });
        }

        /// <summary>Waits for a save in flight, so the final save is not overtaken by an older one.</summary>
        public void WaitForAutosave() => _autosave?.Wait();

        public void Dispose() => Stop();

        private void OnFrameEnded()
        {
            var r = Recording;
            var frame = r.durations.Count;
            r.durations.Add(Time.unscaledDeltaTime);

            if (Input.acceleration != _acceleration)
            {
                _acceleration = Input.acceleration;
                r.events.Add(new RecordedEvent { frame = frame, kind = Tilt, x = _acceleration.x, y = _acceleration.y, z = _acceleration.z });
            }
            // Fingers in the order they went down, so the same one becomes the primary pointer.
            var mouseTouched = false;
            for (var i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                if (t.fingerId == InputFeed.MousePointerId) mouseTouched = true;
                switch (t.phase)
                {
                    case TouchPhase.Began:
                        r.events.Add(Pointer(frame, Down, t.fingerId, t.pressPosition));
                        if (t.position != t.pressPosition) r.events.Add(Pointer(frame, Move, t.fingerId, t.position));
                        break;
                    case TouchPhase.Moved: r.events.Add(Pointer(frame, Move, t.fingerId, t.position)); break;
                    case TouchPhase.Ended: r.events.Add(Pointer(frame, Up, t.fingerId, t.position)); break;
                    case TouchPhase.Canceled: r.events.Add(new RecordedEvent { frame = frame, kind = Cancel, id = t.fingerId }); break;
                }
            }
            Vector2 mouse = Input.mousePosition;
            if (!mouseTouched && !Input.GetMouseButton(0) && mouse != _hover) r.events.Add(Pointer(frame, Move, InputFeed.MousePointerId, mouse));
            _hover = mouse;

            for (var b = 1; b <= 2; b++)
            {
                if (Input.GetMouseButtonDown(b)) r.events.Add(new RecordedEvent { frame = frame, kind = ButtonDown, id = b });
                if (Input.GetMouseButtonUp(b)) r.events.Add(new RecordedEvent { frame = frame, kind = ButtonUp, id = b });
            }
            foreach (var k in Keys)
            {
                if (k == Key.None) continue;
                if (Input.GetKeyDown(k)) r.events.Add(new RecordedEvent { frame = frame, kind = KeyDown, key = k.ToString() });
                if (Input.GetKeyUp(k)) r.events.Add(new RecordedEvent { frame = frame, kind = KeyUp, key = k.ToString() });
            }
            Autosave();
        }

        private static RecordedEvent Pointer(int frame, string kind, int id, Vector2 p) => new() { frame = frame, kind = kind, id = id, x = p.x, y = p.y };
    }

    // ---- replay ------------------------------------------------------------------------------------

    /// <summary>Plays this recording from its first frame.</summary>
    public Player Replay() => new(this);

    /// <summary>Feeds the recording one frame at a time; the host runs each frame with the duration it returns.</summary>
    public sealed class Player
    {
        private readonly InputRecording _r;
        private int _event;

        /// <summary>Index of the next frame to feed.</summary>
        public int Frame { get; private set; }
        public bool Finished => Frame >= _r.durations.Count;

        internal Player(InputRecording recording) => _r = recording;

        /// <summary>Feeds the next frame's events; false once every frame has been fed.</summary>
        public bool TryFeedNext(out float duration)
        {
            duration = 0;
            if (Finished) return false;
            duration = _r.durations[Frame];
            while (_event < _r.events.Count && _r.events[_event].frame == Frame) Feed(_r.events[_event++]);
            Frame++;
            return true;
        }

        /// <summary>Feeds and runs every remaining frame (headless).</summary>
        public void RunToEnd()
        {
            while (TryFeedNext(out var dt)) Runtime.Frame(dt);
        }

        private static void Feed(RecordedEvent e)
        {
            var p = new Vector2(e.x, e.y);
            switch (e.kind)
            {
                case Down: InputFeed.PointerDown(e.id, p); break;
                case Move: InputFeed.PointerMove(e.id, p); break;
                case Up: InputFeed.PointerUp(e.id, p); break;
                case Cancel: InputFeed.PointerCancel(e.id); break;
                case ButtonDown: InputFeed.MouseButtonDown(e.id); break;
                case ButtonUp: InputFeed.MouseButtonUp(e.id); break;
                case Tilt: InputFeed.SetAcceleration(new Vector3(e.x, e.y, e.z)); break;
                case KeyDown or KeyUp:
                    if (Enum.TryParse<Key>(e.key, out var k))
                    {
                        if (e.kind == KeyDown) InputFeed.KeyDown(k);
                        else InputFeed.KeyUp(k);
                    }
                    else Log.Warning($"Input recording: unknown key '{e.key}' skipped.");
                    break;
                default:
                    Log.Warning(string.Format(CultureInfo.InvariantCulture, "Input recording: unknown event '{0}' at frame {1} skipped.", e.kind, e.frame));
                    break;
            }
        }
    }
}

/// <summary>One fed event of a recording.</summary>
public sealed class RecordedEvent
{
    public RecordedEvent Copy() => (RecordedEvent)MemberwiseClone();

    [JsonPropertyName("f")] public int frame { get; set; }
    [JsonPropertyName("k")] public string kind { get; set; } = "";
    public int id { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }
    public string? key { get; set; }
}
