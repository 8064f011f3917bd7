using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellmoor.Engine;

/// <summary>
/// A session: every input event the frames saw, with the frame it took effect in, every frame's real duration and
/// the game time it made, the screen's size whenever it changed, the frame each piece of outside work was taken up
/// in (see <see cref="Arrivals"/>), plus the screen size, the random seed and the settings file the session started
/// from. Recording reads each frame's input snapshot once the frame has ended and writes down the feed calls that
/// make exactly that snapshot, so what is kept is what the game saw (events the snapshot held back for a later
/// frame are kept in that later frame). A replay feeds them back before the same frames and runs those frames with
/// the same durations; given the same start, the game reaches the same state. The scene each frame ended in is kept
/// too, so a replay that parts from the session says at which frame.
/// <para>The axis overrides of a gamepad are not kept: the snapshot cannot tell them from keys.</para>
/// </summary>
public sealed class InputRecording
{
    public const int CurrentVersion = 2;
    public const string UnreadableError = "Input recording could not be read:";
    public const string NewerVersionError = "Input recording was written by a newer version:";
    public const string OlderVersionError = "Input recording was written by an older version that did not keep everything a replay needs:";
    public const string MissingSceneError = "Input recording cannot be replayed: it enters a scene this game does not have:";
    public const string OtherBuildWarning = "Input recording was made by another build of the game; the replay may not reach the same state:";
    public const string PartedError = "Replay parted from the recorded session";
    public const string UnknownActionError = "Input recording cannot be replayed: it holds an action this game does not know:";

    // Event kinds as written in the file.
    public const string Down = "down", Move = "move", Up = "up", Cancel = "cancel",
        ButtonDown = "button-down", ButtonUp = "button-up", KeyDown = "key-down", KeyUp = "key-up", Tilt = "tilt",
        PadDown = "pad-down", PadUp = "pad-up", Sticks = "sticks",
        Size = "size", Focus = "focus", Take = "take", Read = "read", SceneCheck = "scene", Host = "host";

    private static readonly Dictionary<string, Action<string?>> HostActions = new(StringComparer.Ordinal);
    private static Recorder? _recording;

    /// <summary>Names something a host may do to the game besides input (a driver entering a scene directly).</summary>
    public static void RegisterHostAction(string name, Action<string?> action) => HostActions[name] = action;

    /// <summary>
    /// Does a registered host action now, between frames, and records it there, so a replay does it again at the
    /// same point of the session.
    /// </summary>
    public static void DoHostAction(string name, string? argument = null)
    {
        if (!HostActions.TryGetValue(name, out var action)) throw new InvalidOperationException($"No host action named '{name}' is registered.");
        _recording?.Recording.events.Add(new RecordedEvent { frame = _recording.Recording.durations.Count, kind = Host, key = name, value = argument });
        action(argument);
    }

    /// <summary>The build of the game that recorded the session (the host names it).</summary>
    public string? gameVersion { get; set; }
    /// <summary>The seed of the game's random numbers for the session, when the host seeds them.</summary>
    public int? seed { get; set; }

    public int version { get; set; } = CurrentVersion;
    public int screenWidth { get; set; }
    public int screenHeight { get; set; }
    /// <summary>Text of the settings file when the session began; null when there was none.</summary>
    public string? settings { get; set; }
    /// <summary>The other saved files of the data folder when the session began (object states and the like), by name.</summary>
    public Dictionary<string, string>? files { get; set; }

    /// <summary>Largest recording read.</summary>
    public const long MaxFileBytes = 512L << 20;

    /// <summary>Largest data-folder file a recording carries.</summary>
    public const int MaxCarriedFileBytes = 1 << 20;
    /// <summary>Real duration of each frame in seconds, as the host told the game, by frame index from 0.</summary>
    public List<float> durations { get; set; } = new();
    /// <summary>Game time each frame made (scaled and capped by the game); a replay checks it frame by frame.</summary>
    public List<float> gameDurations { get; set; } = new();
    /// <summary>Events in feed order; <see cref="RecordedEvent.frame"/> indexes <see cref="durations"/>.</summary>
    public List<RecordedEvent> events { get; set; } = new();

    [JsonIgnore] public int FrameCount => durations.Count;

    private static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // A field this reader does not know (a misspelt or hand-made file) is refused rather than read as nothing.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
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
        gameVersion = gameVersion,
        seed = seed,
        gameDurations = new List<float>(gameDurations),
        screenWidth = screenWidth,
        screenHeight = screenHeight,
        settings = settings,
        files = files == null ? null : new Dictionary<string, string>(files),
        durations = new List<float>(durations),
        events = events.Select(e => e.Copy()).ToList(),
    };

    /// <summary>Reads a recording; null with a reason when the file is missing, unreadable, malformed or from another format.</summary>
    public static InputRecording? Load(string path, out string? error)
    {
        error = null;
        try
        {
            // A pipe or a device in place of the file is refused, not read forever.
            var text = RegularFile.TryReadText(path, MaxFileBytes, out var reason);
            if (text == null) { error = $"{UnreadableError} {path}: {reason}"; return null; }
            var r = JsonSerializer.Deserialize<InputRecording>(text, Json);
            if (r == null) { error = $"{UnreadableError} {path}: empty"; return null; }
            if (r.version > CurrentVersion) { error = $"{NewerVersionError} {path} (version {r.version})"; return null; }
            if (r.version < CurrentVersion) { error = $"{OlderVersionError} {path} (version {r.version}; record the session again)"; return null; }
            var fault = r.Fault();
            if (fault != null) { error = $"{UnreadableError} {path}: {fault}"; return null; }
            return r;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            error = $"{UnreadableError} {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>What makes a read recording unplayable, or null.</summary>
    private string? Fault()
    {
        if (durations == null || durations.Count == 0) return "it holds no frames";
        if (screenWidth < 0 || screenHeight < 0) return $"the screen size {screenWidth}x{screenHeight} is negative";
        foreach (var name in files?.Keys ?? Enumerable.Empty<string>())
            if (!IsPlainFileName(name)) return $"it carries a file '{name}' that is not a plain name in the data folder";
        gameDurations ??= new();
        events ??= new();
        if (gameDurations.Count != 0 && gameDurations.Count != durations.Count)
            return $"{gameDurations.Count} game times for {durations.Count} frames";
        for (var i = 0; i < durations.Count; i++)
            if (!float.IsFinite(durations[i]) || durations[i] < 0) return $"frame {i} lasts {durations[i]} s";
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e == null) return $"event {i} is empty";
            if (e.frame < 0 || e.frame >= durations.Count) return $"event {i} is at frame {e.frame}, outside the {durations.Count} frames";
            if (i > 0 && e.frame < events[i - 1].frame) return $"event {i} is out of frame order";
            if (e.kind == Size && (e.x < 1 || e.y < 1 || !float.IsFinite(e.x) || !float.IsFinite(e.y))) return $"event {i} sizes the screen {e.x}x{e.y}";
            if (e.kind is Take or Read or SceneCheck or Host && string.IsNullOrEmpty(e.key)) return $"event {i} ({e.kind}) names nothing";
        }
        return null;
    }

    /// <summary>
    /// Whether this game can replay the recording faithfully: null when it can, else why not (a scene it enters is
    /// not registered). <paramref name="warning"/> is set when it was recorded by another build than
    /// <paramref name="runningVersion"/>: it may play, but its frames are checked against the session.
    /// </summary>
    public string? CheckPlayable(string? runningVersion, out string? warning)
    {
        warning = null;
        foreach (var e in events)
            if (e.kind == SceneCheck && !SceneManager.Exists(e.key!)) return $"{MissingSceneError} '{e.key}' (frame {e.frame})";
            else if (e.kind == Host && !HostActions.ContainsKey(e.key!)) return $"{UnknownActionError} '{e.key}' (frame {e.frame})";
        if (runningVersion != null && gameVersion != null && gameVersion != runningVersion)
            warning = $"{OtherBuildWarning} recorded by {gameVersion}, this is {runningVersion}";
        return null;
    }

    /// <summary>The settings file a recorded session started from, in the folder a replay runs in.</summary>
    public static string SettingsPathIn(string folder) => Path.Combine(folder, SettingsFile.FileName);

    /// <summary>
    /// Writes the recorded settings as the settings file of <paramref name="folder"/>, and the other recorded files
    /// beside it, before the store opens there; false when no settings were recorded or the folder already has a
    /// settings file (that one is kept, and so are files already there).
    /// </summary>
    public bool WriteSettingsInto(string folder)
    {
        var file = SettingsPathIn(folder);
        if (settings == null || File.Exists(file)) return false;
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, settings);
        foreach (var (name, text) in files ?? new Dictionary<string, string>())
        {
            var path = Path.Combine(folder, name);
            if (IsPlainFileName(name) && !File.Exists(path)) File.WriteAllText(path, text);
        }
        return true;
    }

    private static bool IsPlainFileName(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && name is not ("." or "..") && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>The saved files beside the settings file: regular, small, not temporary, not the settings file or its copies.</summary>
    private static Dictionary<string, string>? ReadDataFiles(string? settingsFile)
    {
        var folder = settingsFile == null ? null : Path.GetDirectoryName(settingsFile);
        if (folder == null || !Directory.Exists(folder)) return null;
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        var own = Path.GetFileName(settingsFile!);
        foreach (var info in new DirectoryInfo(folder).EnumerateFiles())
        {
            if (info.Name.StartsWith(own, StringComparison.Ordinal) || info.Name.EndsWith(".tmp", StringComparison.Ordinal) || info.Name.EndsWith(".lock", StringComparison.Ordinal)) continue;
            if (!RegularFile.IsRegular(info.FullName)) continue;
            var text = RegularFile.TryReadText(info.FullName, MaxCarriedFileBytes, out var reason);
            if (text != null) found[info.Name] = text;
            else Log.Warning($"Input recording: {info.Name} is not carried: {reason}");
        }
        return found.Count == 0 ? null : found;
    }

    // ---- recording ---------------------------------------------------------------------------------

    /// <summary>
    /// Starts recording from the next frame on. Call it after the settings store is open and before the first
    /// frame of the session, so the recording carries the saved state the session starts from.
    /// </summary>
    public static Recorder StartRecording(string? gameVersion = null, int? seed = null)
    {
        Settings.Save();
        string? saved = null;
        var file = Settings.FilePath;
        try { if (file != null && File.Exists(file)) saved = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Input recording: the settings file could not be read: " + e.Message); }
        var rec = new InputRecording
        {
            screenWidth = Screen.width, screenHeight = Screen.height, settings = saved, files = ReadDataFiles(file), gameVersion = gameVersion, seed = seed,
        };
        return new Recorder(rec);
    }

    /// <summary>Writes down each frame as it ends; stop it before saving.</summary>
    public sealed class Recorder : IDisposable, Arrivals.IGate
    {
        private static readonly Key[] Keys = Enum.GetValues<Key>();
        private Vector2 _hover;
        private Vector3 _acceleration;
        private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
        private Vector2 _left, _right;
        private int _width, _height;
        private bool _focused = true;
        private string? _scene;
        private readonly Dictionary<string, int> _readings = new(StringComparer.Ordinal);
        private bool _stopped;

        public InputRecording Recording { get; }

        internal Recorder(InputRecording recording)
        {
            Recording = recording;
            // What a fresh world starts from, which is where a replay begins.
            _hover = Vector2.zero;
            _acceleration = Input.RestingAcceleration;
            _width = recording.screenWidth;
            _height = recording.screenHeight;
            Runtime.FrameEnded += OnFrameEnded;
            Arrivals.Install(this);
            _recording = this;
        }

        public void Stop()
        {
            if (_stopped) return;
            _stopped = true;
            Runtime.FrameEnded -= OnFrameEnded;
            Arrivals.Uninstall(this);
            if (_recording == this) _recording = null;
        }

        int Arrivals.IGate.Take(string channel, Func<int> available)
        {
            var n = available();
            if (n > 0) Recording.events.Add(new RecordedEvent { frame = Recording.durations.Count, kind = Take, key = channel, id = n });
            return n;
        }

        int Arrivals.IGate.Read(string channel, int live)
        {
            if (!_readings.TryGetValue(channel, out var last) || last != live)
            {
                _readings[channel] = live;
                Recording.events.Add(new RecordedEvent { frame = Recording.durations.Count, kind = Read, key = channel, id = live });
            }
            return live;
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
            r.gameDurations.Add(Time.deltaTime);
            if (Screen.width != _width || Screen.height != _height)
            {
                // The size the frame ran at: a replay sets it before the same frame.
                _width = Screen.width;
                _height = Screen.height;
                r.events.Add(new RecordedEvent { frame = frame, kind = Size, x = _width, y = _height });
            }
            if (Application.isFocused != _focused)
            {
                _focused = Application.isFocused;
                r.events.Add(new RecordedEvent { frame = frame, kind = Focus, id = _focused ? 1 : 0 });
            }

            // The host's own reading: the arrows' and stick's stand-in tilt comes back from the keys and sticks.
            if (Input.reportedAcceleration != _acceleration)
            {
                _acceleration = Input.reportedAcceleration;
                r.events.Add(new RecordedEvent { frame = frame, kind = Tilt, x = _acceleration.x, y = _acceleration.y, z = _acceleration.z });
            }
            // Fingers in the order they went down, so the same one becomes the primary pointer.
            var mouseTouched = false;
            for (var i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                if (t.fingerId == InputFeed.MousePointerId) mouseTouched = true;
                // Fingers the game makes from keys and buttons are made again when those are replayed.
                if (t.fingerId >= InputFeed.FirstDerivedPointerId) continue;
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
            foreach (var b in PadButtons)
            {
                if (b == PadButton.None) continue;
                if (Input.GetPadButtonDown(b)) r.events.Add(new RecordedEvent { frame = frame, kind = PadDown, key = b.ToString() });
                if (Input.GetPadButtonUp(b)) r.events.Add(new RecordedEvent { frame = frame, kind = PadUp, key = b.ToString() });
            }
            if (Input.leftStick != _left || Input.rightStick != _right)
            {
                (_left, _right) = (Input.leftStick, Input.rightStick);
                r.events.Add(new RecordedEvent { frame = frame, kind = Sticks, x = _left.x, y = _left.y, z = _right.x, w = _right.y });
            }
            var scene = SceneManager.GetActiveScene().name;
            if (scene != _scene)
            {
                _scene = scene;
                r.events.Add(new RecordedEvent { frame = frame, kind = SceneCheck, key = scene });
            }
            Autosave();
        }

        private static RecordedEvent Pointer(int frame, string kind, int id, Vector2 p) => new() { frame = frame, kind = kind, id = id, x = p.x, y = p.y };
    }

    // ---- replay ------------------------------------------------------------------------------------

    /// <summary>Plays this recording from its first frame.</summary>
    public Player Replay() => new(this);

    /// <summary>
    /// Feeds the recording one frame at a time; the host runs each frame with the duration it returns. While it
    /// plays, outside work is taken up at the frames the session took it up in, and each frame is checked against
    /// the session (its game time, the scene it ended in): the first frame that differs is logged as an error.
    /// </summary>
    public sealed class Player : Arrivals.IGate
    {
        private readonly InputRecording _r;
        private int _event;
        private readonly Dictionary<string, int> _takes = new(StringComparer.Ordinal);
        private readonly Dictionary<string, int> _readings = new(StringComparer.Ordinal);
        private string? _scene;
        private bool _attached, _parted;

        /// <summary>Index of the next frame to feed.</summary>
        public int Frame { get; private set; }
        public bool Finished => Frame >= _r.durations.Count;
        /// <summary>The first frame at which the replay did not do what the session did, or null.</summary>
        public string? Parted { get; private set; }

        /// <summary>
        /// Takes over from here: what the game takes up before its first frame (the first scene is built before it)
        /// already comes from the recording.
        /// </summary>
        internal Player(InputRecording recording)
        {
            _r = recording;
            _attached = true;
            if (_r.screenWidth > 0 && _r.screenHeight > 0) Screen.SetSize(_r.screenWidth, _r.screenHeight);
            Application.SetFocus(true);
            foreach (var e in _r.events)
            {
                if (e.frame > 0) break;
                if (e.kind is Take or Read) Feed(e);
            }
            Runtime.FrameEnded += OnFrameEnded;
            Arrivals.Install(this);
        }

        /// <summary>Feeds the next frame's events; false once every frame has been fed.</summary>
        public bool TryFeedNext(out float duration)
        {
            duration = 0;
            if (Finished) { Detach(); return false; }
            duration = _r.durations[Frame];
            if (Frame > 0) _takes.Clear();
            while (_event < _r.events.Count && _r.events[_event].frame == Frame)
            {
                var e = _r.events[_event++];
                if (Frame > 0 || e.kind is not (Take or Read)) Feed(e); // frame 0's were fed before the first scene
            }
            Frame++;
            return true;
        }

        /// <summary>Feeds and runs every remaining frame (headless).</summary>
        public void RunToEnd()
        {
            while (TryFeedNext(out var dt)) Runtime.Frame(dt);
        }

        private void Detach()
        {
            if (!_attached) return;
            _attached = false;
            Runtime.FrameEnded -= OnFrameEnded;
            Arrivals.Uninstall(this);
        }

        private void OnFrameEnded()
        {
            var frame = Frame - 1;
            if (_r.gameDurations.Count > frame && Time.deltaTime != _r.gameDurations[frame])
                Part(frame, string.Format(CultureInfo.InvariantCulture, "the frame made {0:R} s of game time in the session and {1:R} s in the replay", _r.gameDurations[frame], Time.deltaTime));
            var scene = SceneManager.GetActiveScene().name;
            if (_scene != null && scene != _scene) Part(frame, $"the session was in {_scene}, the replay is in {scene}");
            foreach (var (channel, n) in _takes) Part(frame, $"the session took up {n} of '{channel}' here, the replay did not ask for it");
            _takes.Clear();
            if (Finished) Detach();
        }

        private void Part(int frame, string what)
        {
            if (_parted) return;
            _parted = true;
            Parted = $"{PartedError} at frame {frame}: {what}.";
            Log.Error(Parted);
        }

        int Arrivals.IGate.Take(string channel, Func<int> available)
        {
            if (!_takes.Remove(channel, out var n)) return 0;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            var have = available();
            // The work may be slower on this machine than in the session: its frame waits for it.
            while (have < n && waited.Elapsed < Arrivals.ReplayWaitLimit)
            {
                Thread.Sleep(1);
                have = available();
            }
            if (have < n)
            {
                Part(Frame - 1, $"'{channel}' had {have} of the {n} items the session took up, after {Arrivals.ReplayWaitLimit.TotalSeconds:0} s");
                return have;
            }
            return n;
        }

        int Arrivals.IGate.Read(string channel, int live) => _readings.TryGetValue(channel, out var v) ? v : live;

        private void Feed(RecordedEvent e)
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
                case Sticks: InputFeed.SetSticks(new Vector2(e.x, e.y), new Vector2(e.z, e.w)); break;
                case PadDown or PadUp:
                    if (Enum.TryParse<PadButton>(e.key, out var b))
                    {
                        if (e.kind == PadDown) InputFeed.PadDown(b);
                        else InputFeed.PadUp(b);
                    }
                    else Log.Warning($"Input recording: unknown pad button '{e.key}' skipped.");
                    break;
                case Size: Screen.SetSize((int)e.x, (int)e.y); break;
                case Focus: Application.SetFocus(e.id != 0); break;
                case Take: _takes[e.key!] = e.id; break;
                case Read: _readings[e.key!] = e.id; break;
                case SceneCheck: _scene = e.key; break;
                case Host:
                    if (HostActions.TryGetValue(e.key!, out var action)) action(e.value);
                    else Part(e.frame, $"the session did '{e.key}' here, which this game does not know");
                    break;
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
    /// <summary>The fourth number of an event that needs one (the right stick's y).</summary>
    public float w { get; set; }
    public string? key { get; set; }
    /// <summary>The argument of a host action.</summary>
    public string? value { get; set; }
}
