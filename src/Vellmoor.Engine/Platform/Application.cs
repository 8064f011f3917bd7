namespace Vellmoor.Engine;

/// <summary>
/// Facts about the running application and its host: folders, the user's language, focus, quitting, the
/// platform and the network. A host (the window backend or a headless runner) sets focus and headless state;
/// tests override the language, the platform and reachability, and such overrides end at <c>Runtime.Reset</c>.
/// </summary>
public static class Application
{
    public const string ProductFolderName = "Vellmoor";
    public const string ContentFolderName = "Content";
    public const string LogFolderName = "logs";
    public const string LogFileName = "vellmoor.log";
    public const string DataDirArgument = "--data-dir";

    public const string OpenUrlRefusedWarning = "OpenURL refused (only absolute http and https addresses are opened):";
    public const string OpenUrlInfo = "OpenURL:";
    public const string OpenUrlHeadlessInfo = "OpenURL (headless, not opened):";
    public const string OpenUrlFailedWarning = "OpenURL could not start the browser for";

    private static string? _persistentDataPath;
    private static string? _dataPath;
    private static string? _localeOverride;
    private static SystemLanguage? _languageOverride;
    private static RuntimePlatform? _platformOverride;
    private static NetworkReachability? _reachabilityOverride;
    private static readonly List<string> Opened = new();

    static Application() => Runtime.Resetting += ResetRunState;

    // ---- folders ---------------------------------------------------------------------------------

    /// <summary>
    /// The user's data folder for this game: the settings file, the log, caches. $XDG_DATA_HOME/Vellmoor, else
    /// ~/.local/share/Vellmoor; %APPDATA%\Vellmoor on Windows, ~/Library/Application Support/Vellmoor on macOS;
    /// unless the host named another.
    /// </summary>
    public static string persistentDataPath => _persistentDataPath ?? DefaultDataFolder();

    /// <summary>The content folder shipped next to the executable.</summary>
    public static string dataPath => _dataPath ?? Path.Combine(AppContext.BaseDirectory, ContentFolderName);

    /// <summary>Uses another data folder (the app's --data-dir, a test's temporary folder); null returns to the default.</summary>
    public static void SetPersistentDataPath(string? folder) => _persistentDataPath = folder == null ? null : Path.GetFullPath(folder);

    /// <summary>Uses another content folder; null returns to the one next to the executable.</summary>
    public static void SetDataPath(string? folder)
    {
        _dataPath = folder == null ? null : Path.GetFullPath(folder);
        Localization.ForgetLoadedFiles();
    }

    private static string DefaultDataFolder()
    {
        // Each system's own place for an application's user data: %APPDATA% on Windows, Application Support on macOS.
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), ProductFolderName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", ProductFolderName);
        // A relative XDG_DATA_HOME is invalid by the base directory rules and is ignored.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, ProductFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", ProductFolderName);
    }

    /// <summary>
    /// Start-up for a host: takes the data folder (null: the default), opens the log file in it and backs the
    /// settings store by it.
    /// </summary>
    public static void Initialize(string? dataFolder = null)
    {
        if (dataFolder != null) SetPersistentDataPath(dataFolder);
        var folder = persistentDataPath;
        // The log of a second copy on the same folder would replace the first copy's: it stays on the console.
        Settings.Open(folder, held =>
        {
            if (held) Log.OpenFile(Path.Combine(folder, LogFolderName, LogFileName));
            else Log.CloseFile();
            Log.Info("Data folder: " + folder);
        });
    }

    /// <summary>The value of "--data-dir DIR" or "--data-dir=DIR" among the arguments, or null.</summary>
    public static string? DataDirFromArgs(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == DataDirArgument && i + 1 < args.Count) return args[i + 1];
            if (args[i].StartsWith(DataDirArgument + "=", StringComparison.Ordinal)) return args[i][(DataDirArgument.Length + 1)..];
        }
        return null;
    }

    // ---- addresses -------------------------------------------------------------------------------

    /// <summary>When set, opened addresses go here instead of to the browser (tests, scripted runs).</summary>
    public static Action<string>? urlOpener { get; set; }

    /// <summary>Every address accepted by <see cref="OpenURL"/> since the last reset.</summary>
    public static IReadOnlyList<string> OpenedUrls { get { lock (Opened) return Opened.ToArray(); } }

    /// <summary>
    /// Opens an absolute http or https address in the browser; anything else is refused with a log line.
    /// A headless run (the default until a window host says otherwise) records the address instead.
    /// </summary>
    public static void OpenURL(string url)
    {
        if (!IsWebAddress(url, out var address))
        {
            Log.Warning($"{OpenUrlRefusedWarning} '{url}'");
            return;
        }
        var text = address.AbsoluteUri;
        lock (Opened) Opened.Add(text);
        if (urlOpener != null) { Log.Info($"{OpenUrlInfo} {text}"); urlOpener(text); return; }
        if (isHeadless) { Log.Info($"{OpenUrlHeadlessInfo} {text}"); return; }
        Log.Info($"{OpenUrlInfo} {text}");
        UrlLauncher.Launch(address);
    }

    internal static bool IsWebAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        address = u;
        return true;
    }

    // ---- language --------------------------------------------------------------------------------

    /// <summary>The user's locale as "language-REGION" (e.g. "en-US"); "" when the environment names none.</summary>
    public static string locale => SystemLocale.Normalize(_localeOverride ?? SystemLocale.FromEnvironment());

    /// <summary>The user's language, from the locale unless overridden.</summary>
    public static SystemLanguage systemLanguage =>
        _languageOverride ?? SystemLocale.LanguageOf(_localeOverride ?? SystemLocale.FromEnvironment());

    /// <summary>Pretends the environment's locale is <paramref name="localeText"/> ("uk_UA.UTF-8", "pt-BR"); null undoes it.</summary>
    public static void SetLocale(string? localeText)
    {
        _localeOverride = localeText;
        _languageOverride = null;
    }

    /// <summary>Overrides the language alone; null returns to the locale's language.</summary>
    public static void SetSystemLanguage(SystemLanguage? language) => _languageOverride = language;

    // ---- life of the application ---------------------------------------------------------------

    /// <summary>True once <see cref="Quit"/> was called; the host ends its loop when it sees it.</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>Raised once, when <see cref="Quit"/> is first called.</summary>
    public static event Action? quitting;

    /// <summary>Asks the host to end the application; pending settings are written first.</summary>
    public static void Quit()
    {
        if (isQuitting) return;
        isQuitting = true;
        Settings.Save();
        try { quitting?.Invoke(); } catch (Exception e) { Runtime.ReportException(e); }
    }

    /// <summary>Whether the game's window has the input focus (set by the host).</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>Raised with the new state whenever the focus changes.</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>Called by the host when the window gains or loses focus.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == isFocused) return;
        isFocused = focused;
        try { focusChanged?.Invoke(focused); } catch (Exception e) { Runtime.ReportException(e); }
    }

    /// <summary>True unless a host that shows a window says otherwise: nothing is opened outside the process.</summary>
    public static bool isHeadless { get; set; } = true;

    // ---- platform and network --------------------------------------------------------------------

    public static RuntimePlatform platform => _platformOverride ?? DetectPlatform();

    /// <summary>Pretends to run on another platform (tests of store links); null undoes it.</summary>
    public static void SetPlatform(RuntimePlatform? value) => _platformOverride = value;

    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsLinux() ? RuntimePlatform.Linux
        : OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IOS
        : OperatingSystem.IsBrowser() ? RuntimePlatform.Web
        : RuntimePlatform.Unknown;

    /// <summary>Whether the network can be reached, read from the machine's interfaces unless overridden.</summary>
    public static NetworkReachability internetReachability =>
        _reachabilityOverride ?? (NetworkReachability)Arrivals.Read(ReachabilityChannel, (int)Reachability.Current());

    /// <summary>The machine's network state as kept in a recorded session.</summary>
    public const string ReachabilityChannel = "network";

    /// <summary>Pretends the network is (un)reachable; null returns to the real check.</summary>
    public static void SetInternetReachability(NetworkReachability? value) => _reachabilityOverride = value;

    private static void ResetRunState()
    {
        _localeOverride = null;
        _languageOverride = null;
        _platformOverride = null;
        _reachabilityOverride = null;
        urlOpener = null;
        lock (Opened) Opened.Clear();
        isQuitting = false;
        isFocused = true;
    }
}
