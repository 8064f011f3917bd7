using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Platform;

/// <summary>An engine test with its own data and content folders, removed afterwards.</summary>
public abstract class PlatformTest : EngineTest
{
    protected readonly string Root = Path.Combine(Path.GetTempPath(), "vellmoor-test-" + Guid.NewGuid().ToString("N"));
    protected string DataDir => Path.Combine(Root, "data");
    protected string ContentDir => Path.Combine(Root, "content");

    protected PlatformTest()
    {
        Directory.CreateDirectory(Root);
        Settings.Close(); // start from an empty store whatever earlier tests left in memory
        Application.SetPersistentDataPath(DataDir);
        Application.SetDataPath(ContentDir);
    }

    public override void Dispose()
    {
        Settings.Close();
        Application.SetPersistentDataPath(null);
        Application.SetDataPath(null);
        Localization.Clear();
        base.Dispose();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Writes a file under the content folder, creating its folders.</summary>
    protected string WriteContent(string relativePath, string text)
    {
        var path = Path.Combine(ContentDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
