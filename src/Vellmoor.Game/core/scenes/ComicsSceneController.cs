using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The closing comics: the playthrough is over, so progress is wiped before returning to the menu.</summary>
public class ComicsSceneController : Behaviour
{
    public float loadMenuTime;

    protected override void Start() => StartRoutine(EndRoutine());

    private IEnumerator EndRoutine()
    {
        yield return Wait.Seconds(loadMenuTime - 1f);
        FlowKeys.WipeProgress();
        yield return Wait.Seconds(1f);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
