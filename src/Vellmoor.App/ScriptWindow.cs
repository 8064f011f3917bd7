using Vellmoor.App.Headless;
using Vellmoor.Engine;
using Vellmoor.Engine.Raylib;

namespace Vellmoor.App;

/// <summary>
/// The desktop window as a script's screen. Each script frame is a real host frame (drawing, sound, the 60 fps cap)
/// with the script's fixed step in place of the clock and the script's queued input in place of the mouse, the same
/// way a recorded session is played back. The fixed step keeps a script's timing the same as in a headless run, so
/// a script that passes there passes here; the cap keeps it watchable at the pace a player would see it.
/// </summary>
public sealed class ScriptWindow : IScriptScreen, IDisposable
{
    private readonly RaylibHost _host;
    private float _next;

    public ScriptWindow(int width, int height, string title) =>
        _host = new RaylibHost(new HostOptions { Title = title, Width = width, Height = height, ReplayFrame = () => _next });

    public bool Open() => _host.Open();

    public void Frame(float seconds)
    {
        _next = seconds;
        // The player closing the window ends the run as quitting the game would.
        if (!_host.Step() && !Application.isQuitting) Application.Quit();
    }

    public bool Screenshot(string path, out string written)
    {
        written = Path.GetFullPath(path);
        return _host.SaveScreenshot(path);
    }

    public void Close() => _host.Dispose();

    public void Dispose() => _host.Dispose();
}
