namespace Vellmoor.Engine;

/// <summary>
/// A scene load in the background. Its progress climbs to 0.9 and holds there while
/// <see cref="allowSceneActivation"/> is false; once allowed, the scene replaces the current one at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float HoldProgress = 0.9f;
    /// <summary>Frames the simulated background work takes before activation may happen.</summary>
    internal const int PreparationFrames = 3;

    internal readonly string sceneName;
    internal int framesPrepared;

    public float progress { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public bool isDone { get; internal set; }
    public event Action<SceneLoadOperation>? completed;

    internal SceneLoadOperation(string sceneName) { this.sceneName = sceneName; }

    internal bool ReadyToActivate => framesPrepared >= PreparationFrames && allowSceneActivation;

    internal void Prepare()
    {
        if (framesPrepared < PreparationFrames) framesPrepared++;
        progress = HoldProgress * framesPrepared / PreparationFrames;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
