/*
 * Ties an object's active state to one checkpoint key. Init subscribes through the subclass's
 * OnInit, then Check passes the stored value to React; later announcements reach React through
 * CheckpointChanged. OnDestroy calls Release to end the subscription.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Shows or hides its own object by a checkpoint. Initialised by the checkpoint store when its scene loads; it
/// listens on while its object is inactive, so it can bring the object back.
/// </summary>
public abstract class AbstractCheckpointReactObject : Behaviour
{
    public const string CheckObjectName = "CheckGO";
    public const string CheckReactLog = "CheckReact = ";

    public bool isInit;
    public string key = "";
    public CheckpointReactType reaction = CheckpointReactType.EnableWhenTrueDisableWhenFalse;
    public CheckpointCheckTime whenCheck = CheckpointCheckTime.Both;

    public virtual void CheckpointChanged(string? changedKey, bool value)
    {
        // OnInitialization objects are subscribed all the same; this test is what makes them
        // ignore announcements.
        if (changedKey == null || whenCheck == CheckpointCheckTime.OnInitialization) return;
        if (changedKey != key) return;
        React(value);
    }

    public virtual void React(bool value)
    {
        var go = gameObject;
        // The Only... cases work one way: with OnlyEnableWhenTrue, true shows the object and a
        // later false leaves it showing.
        switch (reaction)
        {
            case CheckpointReactType.EnableWhenTrueDisableWhenFalse: go.SetActive(value); break;
            case CheckpointReactType.OnlyEnableWhenTrue: if (value) go.SetActive(true); break;
            case CheckpointReactType.OnlyDisableWhenFalse: if (!value) go.SetActive(false); break;
            case CheckpointReactType.DisableWhenTrueEnableWhenFalse: go.SetActive(!value); break;
            case CheckpointReactType.OnlyDisableWhenTrue: if (value) go.SetActive(false); break;
            case CheckpointReactType.OnlyEnableWhenFalse: if (!value) go.SetActive(true); break;
        }
        if (go.name == CheckObjectName) Log.Info(CheckReactLog + value);
    }

    public virtual void Init()
    {
        // The store calls Init both from its own Init and on scene loads, so without this guard
        // one object could subscribe twice and react twice to each change.
        if (isInit) return;
        OnInit();
        if (whenCheck != CheckpointCheckTime.OnCheckpointValueChanged) Check();
        isInit = true;
    }

    public abstract void Release();
    public abstract void Check();
    public abstract void OnInit();

    protected override void OnDestroy() => Release();
}
