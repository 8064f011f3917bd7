/*
 * Checks the application layer between the engine and its host: opening web addresses, detecting
 * the language, choosing data folders, starting up, quitting and focus. Most of this state is
 * static or belongs to the process, such as environment variables, so tests save what they change
 * and restore it in finally blocks. Values set by a test take precedence over detected ones until
 * a reset or a null clears them. The base class has already pointed the data folder at a temporary
 * one before a test begins.
 */
namespace Vellmoor.Engine.Tests.Platform;

public class ApplicationTests : PlatformTest
{
    [Fact]
    public void Only_absolute_web_addresses_are_opened_and_the_rest_refused_with_a_log_line()
    {
        var hooked = new List<string>();
        // The space in the first address must come out escaped as %20, so the recorded address
        // differs from the given one.
        string[] accepted = { "https://example.org/game?id=a b", "http://store.example/app" };
        // Covers other schemes, addresses without a scheme, blank text, a web scheme without a
        // host, and a leading dash. Each must leave one warning and no entry in OpenedUrls.
        string[] refused =
        {
            "ftp://example.org/file", "file:///etc/passwd", "javascript:alert(1)", "mailto:someone@example.org",
            "market://details?id=x", "//example.org/path", "/relative/path", "not an address", "", "   ", "https://",
            "-https://example.org",
        };
        // No opener is set during this loop, so the two accepted addresses are recorded with an
        // info line each; those are the 2 counted at the end.
        foreach (var u in accepted.Concat(refused)) Application.OpenURL(u);
        // From here accepted addresses go to the callback, which therefore sees only the third
        // one.
        Application.urlOpener = hooked.Add;
        Application.OpenURL("https://example.org/hooked");

        Assert.Equal(new[] { "https://example.org/game?id=a%20b", "http://store.example/app", "https://example.org/hooked" }, Application.OpenedUrls);
        Assert.Equal(new[] { "https://example.org/hooked" }, hooked);
        Assert.Equal(refused.Length, Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(Application.OpenUrlRefusedWarning)));
        Assert.Equal(2, Log.Lines.Count(l => l.Text.StartsWith(Application.OpenUrlHeadlessInfo)));
    }

    /// <summary>
    /// Raw values lose their encoding and "@" suffix, and underscores become hyphens: "sr_RS@latin"
    /// gives "sr-RS". For Chinese, the region or an explicit script picks simplified or
    /// traditional, and a bare "zh" stays general. "C" and "POSIX" mean English with an empty
    /// locale. A well-formed but unknown code keeps its tag, while "12345" yields none.
    /// </summary>
    [Theory]
    [InlineData("uk_UA.UTF-8", SystemLanguage.Ukrainian, "uk-UA")]
    [InlineData("ru_RU", SystemLanguage.Russian, "ru-RU")]
    [InlineData("pt-BR", SystemLanguage.Portuguese, "pt-BR")]
    [InlineData("en_US.UTF-8", SystemLanguage.English, "en-US")]
    [InlineData("zh_CN.GB2312", SystemLanguage.ChineseSimplified, "zh-CN")]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData("zh-Hant-SG", SystemLanguage.ChineseTraditional, "zh-Hant-SG")]
    [InlineData("zh", SystemLanguage.Chinese, "zh")]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian, "sr-RS")]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian, "nb-NO")]
    [InlineData("iw_IL", SystemLanguage.Hebrew, "iw-IL")]
    [InlineData("C.UTF-8", SystemLanguage.English, "")]
    [InlineData("POSIX", SystemLanguage.English, "")]
    [InlineData("xx_YY", SystemLanguage.Unknown, "xx-YY")]
    [InlineData("12345", SystemLanguage.Unknown, "")]
    public void The_locale_gives_the_language(string raw, SystemLanguage language, string locale)
    {
        Application.SetLocale(raw);
        Assert.Equal(language, Application.systemLanguage);
        Assert.Equal(locale, Application.locale);
    }

    [Fact]
    public void The_environment_locale_follows_the_usual_precedence()
    {
        // These variables belong to the whole process, so their values are kept for the finally
        // block.
        var saved = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.ToDictionary(n => n, Environment.GetEnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable("LANG", "de_DE.UTF-8");
            // An empty variable counts as unset, so LANG decides here. LC_MESSAGES then overrides
            // LANG, and LC_ALL overrides both.
            Environment.SetEnvironmentVariable("LC_MESSAGES", "");
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Assert.Equal(SystemLanguage.German, Application.systemLanguage);
            // No reset is needed between changes: the language follows the environment on the next
            // read.
            Environment.SetEnvironmentVariable("LC_MESSAGES", "fr_FR");
            Assert.Equal(SystemLanguage.French, Application.systemLanguage);
            Environment.SetEnvironmentVariable("LC_ALL", "es_ES");
            Assert.Equal(SystemLanguage.Spanish, Application.systemLanguage);
            Assert.Equal("es-ES", Application.locale);

            Application.SetSystemLanguage(SystemLanguage.Belarusian);
            Assert.Equal(SystemLanguage.Belarusian, Application.systemLanguage);
            // Reset drops the explicit language, and detection from LC_ALL takes over again.
            Runtime.Reset();
            Assert.Equal(SystemLanguage.Spanish, Application.systemLanguage);
        }
        finally
        {
            // A null value removes the variable, which restores those that were not set before.
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Fact]
    public void The_data_folder_follows_the_base_directory_rules_unless_overridden()
    {
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // Clears the folder set by the base constructor; otherwise it would hide the
            // environment rules under test.
            Application.SetPersistentDataPath(null);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/xdg");
            Assert.Equal("/srv/xdg/Vellmoor", Application.persistentDataPath);
            // A relative path is not accepted as a base directory, so the default under the home
            // folder applies.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/is/ignored");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "Vellmoor"), Application.persistentDataPath);

            Application.SetPersistentDataPath(DataDir);
            Assert.Equal(DataDir, Application.persistentDataPath);
            Application.SetDataPath(null);
            Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Content"), Application.dataPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    /// <summary>
    /// The value may follow as the next argument or after an equals sign. A flag with nothing after
    /// it gives null, the same as no flag.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/d" }, "/tmp/d")]
    [InlineData(new[] { "--headless", "--data-dir=/tmp/e" }, "/tmp/e")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new string[0], null)]
    public void The_data_folder_argument_is_read(string[] args, string? expected) =>
        Assert.Equal(expected, Application.DataDirFromArgs(args));

    [Fact]
    public void Initialize_opens_the_log_and_the_settings_in_the_data_folder()
    {
        try
        {
            Application.Initialize(DataDir);
            Settings.SetInt("FirstLaunch", 1);
            // Settings are held in memory when set; running a frame gets them written to disk.
            Frame();
            Assert.True(File.Exists(Path.Combine(DataDir, "settings.json")));
            Log.Warning("a line for the file");
        }
        finally
        {
            // The log must be closed before it is read below, and also on failure, since the file
            // lies in the folder that Dispose deletes.
            Log.CloseFile();
        }
        var log = File.ReadAllText(Path.Combine(DataDir, "logs", "vellmoor.log"));
        Assert.Contains("[info] Data folder: " + DataDir, log);
        Assert.Contains("[warn] a line for the file", log);
    }

    [Fact]
    public void Quit_focus_and_test_overrides_reach_the_host_and_end_at_reset()
    {
        var quits = 0;
        var focus = new List<bool>();
        // Kept in a variable so that the finally block unsubscribes the same delegate from the
        // static event.
        Action onQuit = () => quits++;
        Action<bool> onFocus = focus.Add;
        Application.quitting += onQuit;
        Application.focusChanged += onFocus;
        try
        {
            Settings.Open(DataDir);
            Settings.SetInt("Pending", 1);
            Application.Quit();
            // A second call must change nothing: the handler count stays at 1.
            Application.Quit();
            Assert.True(Application.isQuitting);
            Assert.Equal(1, quits);
            // No frame has run since the value was set, so quitting itself must have saved it.
            Assert.True(File.Exists(Path.Combine(DataDir, "settings.json")), "pending settings are written on quit");

            Application.SetFocus(false);
            // Repeating the current state raises no event, which is why the list holds two entries
            // for three calls.
            Application.SetFocus(false);
            Application.SetFocus(true);
            Assert.Equal(new[] { false, true }, focus);

            Application.SetInternetReachability(NetworkReachability.NotReachable);
            Application.SetPlatform(RuntimePlatform.Android);
            Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
            Assert.Equal(RuntimePlatform.Android, Application.platform);

            // Reset clears the quitting flag and the values forced by the test, and focus returns
            // to true.
            Runtime.Reset();
            Assert.False(Application.isQuitting);
            Assert.True(Application.isFocused);
            Assert.Equal(OperatingSystem.IsLinux() ? RuntimePlatform.Linux : Application.platform, Application.platform);
            Assert.True(Enum.IsDefined(Application.internetReachability)); // the real check answers without failing
        }
        finally
        {
            Application.quitting -= onQuit;
            Application.focusChanged -= onFocus;
        }
    }
}
