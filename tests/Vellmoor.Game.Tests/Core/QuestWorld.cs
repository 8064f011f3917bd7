using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

/// <summary>A fresh engine world with the quest core's registrations forgotten and an empty settings store.</summary>
internal static class QuestWorld
{
    public const float Step = 1f / 60f;

    public static void Reset()
    {
        Runtime.Reset();
        QuestStatics.Reset();
        Resources.Unregister(SimpleQuest.DefaultInventoryPrefabPath);
        Settings.Close();
        Settings.DeleteAll();
        UseGameContent();
        Application.SetSystemLanguage(SystemLanguage.English);
        Localization.SetLanguage(Localization.English);
        Screen.SetFullScreenState(false); // a new process starts in a window, whatever the last test asked for
        Log.ToConsole = false;
        Log.Clear();
        Runtime.ThrowOnException = true;
    }

    /// <summary>Points the content folder at the game's packaged data as copied next to the tests.</summary>
    private static void UseGameContent()
    {
        var packaged = Path.Combine(AppContext.BaseDirectory, Application.ContentFolderName);
        var source = Path.Combine(AppContext.BaseDirectory, "content", "data");
        Application.SetDataPath(Directory.Exists(Path.Combine(packaged, Localization.FolderName)) || !Directory.Exists(source) ? null : source);
    }

    /// <summary>Loads a registered scene at the end of the next frame and runs that frame.</summary>
    public static void Load(string name)
    {
        SceneManager.LoadScene(name);
        Runtime.Frame(Step);
    }

    public static int LogCount(string text) => Log.Lines.Count(l => l.Text == text);

    public static GameObject Child(this GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>A tap on a world object through the real input and event system (needs a main camera and a collider).</summary>
    public static void Tap(GameObject go)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("No main camera in the scene.");
        var p = cam.WorldToScreenPoint(go.transform.position);
        InputFeed.Tap(new Vector2(p.x, p.y));
        Runtime.Frames(2); // the press lands in the first frame, the release in the second
    }

    /// <summary>A tap on the centre of an interface element through the real input and event system.</summary>
    public static void TapUi(GameObject element)
    {
        var r = ((RectTransform)element.transform).screenRect;
        InputFeed.Tap(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        Runtime.Frames(2);
    }

    /// <summary>An orthographic main camera at the origin, as every room has.</summary>
    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    /// <summary>A world object that takes taps.</summary>
    public static GameObject Tappable(string name, float x = 0, float y = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<BoxCollider2D>();
        return go;
    }
}

/// <summary>Stand-in for the ads manager: becomes ready at once or after some frames.</summary>
public sealed class StubAdsManager : AdsComponentManager
{
    public int initializeCalls;
    public int readyAfterFrames;

    public override void Initialize(Action? callback)
    {
        initializeCalls++;
        if (_currentState != ManagerStates.NotInitialized) return;
        _currentState = ManagerStates.Initialization;
        if (readyAfterFrames <= 0) Ready(callback);
        else StartRoutine(Later(callback));
    }

    private System.Collections.IEnumerator Later(Action? callback)
    {
        yield return Wait.Frames(readyAfterFrames);
        Ready(callback);
    }

    private void Ready(Action? callback)
    {
        _currentState = ManagerStates.Ready;
        callback?.Invoke();
    }
}
