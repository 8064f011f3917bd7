namespace Vellmoor.Engine;

/// <summary>
/// Everything the game loads by path: assets registered by code (painted sprites, synthesized clips),
/// templates registered by code as builders, and files of the content folder's "Resources" directory
/// (the path without extension; .json, .txt, .bytes, .png and .xml are tried in that order).
/// <para>
/// A template is built once, inside <c>Runtime.BuildTemplates()</c>, on its first load, and cached; copies are
/// made with <c>GameObject.Instantiate</c>. Registrations are content and survive <c>Runtime.Reset</c>; built
/// templates are dropped there and built afresh, so a test that changes a template affects only itself.
/// </para>
/// </summary>
public static class Resources
{
    public const string FolderName = "Resources";
    public const string NotFoundWarning = "Resources: nothing to load at";
    public const string BadPathError = "Resources: path refused";
    public const string WrongTypeWarning = "Resources: wrong type at";
    public const string TemplateFailedError = "Resources: template could not be built at";

    private static readonly string[] Extensions = { ".json", ".txt", ".bytes", ".png", ".xml" };

    private static readonly object Gate = new();
    private static readonly Dictionary<string, object> Assets = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);

    static Resources() => Runtime.Resetting += () => { lock (Gate) Built.Clear(); };

    /// <summary>The folder packaged files are read from.</summary>
    public static string Folder => Path.Combine(Application.dataPath, FolderName);

    /// <summary>Makes <paramref name="asset"/> loadable at <paramref name="path"/>, replacing what was there.</summary>
    public static void Register(string path, object asset)
    {
        if (!CheckPath(path) || asset == null) return;
        lock (Gate)
        {
            Assets[path] = asset;
            Builders.Remove(path);
            Built.Remove(path);
        }
    }

    /// <summary>Makes a template loadable at <paramref name="path"/>; <paramref name="build"/> runs on its first load.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        if (!CheckPath(path) || build == null) return;
        lock (Gate)
        {
            Builders[path] = build;
            Assets.Remove(path);
            Built.Remove(path);
        }
    }

    public static bool Unregister(string path)
    {
        lock (Gate)
        {
            Built.Remove(path);
            return Assets.Remove(path) | Builders.Remove(path);
        }
    }

    /// <summary>
    /// The asset or template at <paramref name="path"/> as a <typeparamref name="T"/>, or null with a log line.
    /// For a template, T may be <see cref="GameObject"/> or a component type found on the template's root.
    /// Files load as <see cref="TextAsset"/>.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!CheckPath(path)) return null;

        object? found;
        lock (Gate) Assets.TryGetValue(path, out found);
        if (found != null) return As<T>(found, path);

        var template = Template(path);
        if (template != null)
        {
            if (template is T t) return t;
            if (typeof(Component).IsAssignableFrom(typeof(T)) || typeof(T).IsInterface)
            {
                var c = template.GetComponent<T>();
                if (c != null) return c;
            }
            Log.Warning($"{WrongTypeWarning} '{path}': a template has no {typeof(T).Name}.");
            return null;
        }

        if (typeof(T).IsAssignableFrom(typeof(TextAsset)))
        {
            var file = ReadFile(path);
            if (file != null) return (T)(object)file;
        }
        Log.Warning($"{NotFoundWarning} '{path}' ({typeof(T).Name}).");
        return null;
    }

    /// <summary>The text of the packaged file at <paramref name="path"/>, or null with a log line.</summary>
    public static string? LoadText(string path) => Load<TextAsset>(path)?.text;

    /// <summary>The bytes of the packaged file at <paramref name="path"/>, or null with a log line.</summary>
    public static byte[]? LoadBytes(string path) => Load<TextAsset>(path)?.bytes;

    private static T? As<T>(object found, string path) where T : class
    {
        if (found is T t) return t;
        Log.Warning($"{WrongTypeWarning} '{path}': it holds a {found.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    private static GameObject? Template(string path)
    {
        Func<GameObject>? build;
        lock (Gate)
        {
            if (Built.TryGetValue(path, out var cached) && !cached.IsDestroyed) return cached;
            if (!Builders.TryGetValue(path, out build)) return null;
        }
        GameObject? go = null;
        try
        {
            using (Runtime.BuildTemplates()) go = build();
        }
        catch (Exception e)
        {
            Log.Error($"{TemplateFailedError} '{path}': {e}");
            return null;
        }
        if (go == null)
        {
            Log.Error($"{TemplateFailedError} '{path}': the builder gave nothing.");
            return null;
        }
        lock (Gate) Built[path] = go;
        return go;
    }

    private static TextAsset? ReadFile(string path)
    {
        var root = Folder;
        foreach (var ext in Extensions)
        {
            var full = Path.Combine(root, path + ext);
            if (!File.Exists(full)) continue;
            try
            {
                return new TextAsset(path[(path.LastIndexOf('/') + 1)..], File.ReadAllBytes(full));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Resources: '{path}' could not be read ({full}): {e.Message}");
                return null;
            }
        }
        return null;
    }

    private static bool CheckPath(string path)
    {
        if (ResourcePath.IsValid(path, out var why)) return true;
        Log.Error($"{BadPathError} '{path}': {why}.");
        return false;
    }
}
