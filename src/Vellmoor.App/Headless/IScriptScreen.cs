namespace Vellmoor.App.Headless;

/// <summary>
/// Where a script's frames are drawn: the desktop window when a script plays in it. Without one the driver runs the
/// engine frames alone.
/// </summary>
public interface IScriptScreen
{
    /// <summary>Opens the window once the game's data folder and language are set and before any scene is built.</summary>
    bool Open();

    /// <summary>Runs and draws one engine frame of <paramref name="seconds"/>, with the input the script queued.</summary>
    void Frame(float seconds);

    /// <summary>Writes a PNG of the last drawn frame; <paramref name="written"/> is the file's full path.</summary>
    bool Screenshot(string path, out string written);

    /// <summary>The run is over: the window closes while the log is still open, so its closing lines are kept.</summary>
    void Close() { }
}
