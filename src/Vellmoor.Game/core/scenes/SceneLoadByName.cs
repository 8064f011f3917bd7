using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Loads its target scene through the scene loader (doors, buttons).</summary>
public class SceneLoadByName : Behaviour
{
    public string sceneName = "";
    public float minimalDelay = 0.5f;
    public bool saveAsLastLoading = true;

    /// <summary>Raised before the load is requested.</summary>
    public Action? OnSceneLoad;

    public void Load()
    {
        OnSceneLoad?.Invoke();
        SimpleQuest.Instance?.Scenes?.LoadScene(sceneName, saveAsLastLoading, minimalDelay);
    }
}
