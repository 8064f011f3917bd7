using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene12_Fall;

/// <summary>
/// The fall through the floor: the paper hints are cleared, the sounds and the clip play, and the cell follows
/// straight away (no loading screen, no continue record).
/// </summary>
public class FallSceneController : Behaviour
{
    public const string NextScene = SceneNames.Scene13Cell;

    protected override void Start()
    {
        ComponentLinks.DeactivateAllHints();
        GetComponent<SoundProcess>()?.StartSoundProcess();
        var anim = GetComponent<Animation>();
        anim?.Play();
        StartRoutine(ThenCell(anim));
    }

    private static IEnumerator ThenCell(Animation? anim)
    {
        while (anim != null && anim.isPlaying) yield return null;
        SceneManager.LoadScene(NextScene);
    }
}
