using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Transit to the main menu with a clean slate: discards every persistent object tagged for it first.</summary>
public class DestroySceneController : Behaviour
{
    protected override void Start()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(SimpleQuest.DestroyTag))
            GameObject.Destroy(go);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
