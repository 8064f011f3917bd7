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
        ComponentLinks.adsManagerOverride = null;
        Settings.DeleteAll();
        Log.ToConsole = false;
        Log.Clear();
        Runtime.ThrowOnException = true;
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

    /// <summary>A press on the object as the event system delivers it.</summary>
    public static void Press(GameObject go)
    {
        var e = new PointerEventData { pointerPress = go };
        foreach (var h in go.GetComponents<IPointerDownHandler>()) h.OnPointerDown(e);
    }
}

/// <summary>Stand-in for the ads manager: becomes ready at once or after some frames.</summary>
public sealed class StubAdsManager : AbstractComponentManager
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
