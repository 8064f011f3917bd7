using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>
/// The robot's row of ten-position dials: the wrench moves between dials, and when every dial shows its number of
/// the code the lamp lights, the room view returns and the solved robot is recorded.
/// </summary>
public class RobotGameStateController : Behaviour
{
    public delegate void ToogleStateDelegate();

    /// <summary>The dials, in the order they are compared with the code.</summary>
    public List<ToggleButton> toggleList = new();
    /// <summary>The code, one number 1 to 10 per dial.</summary>
    public List<int> correctNumbers = new();
    public GameObject? greenLight;
    /// <summary>The dial that carries the wrench, if any.</summary>
    public GameObject? activeToogle;
    public GameObject? Loft;

    public Action? onWin;
    /// <summary>Every dial adds its ActivateCollider here.</summary>
    public ToogleStateDelegate? SwitchOnOther;
    /// <summary>Every dial adds its RotateRandom here.</summary>
    public ToogleStateDelegate? RandomRotation;

    /// <summary>Called after every manual dial turn.</summary>
    public void CheckState()
    {
        for (var i = 0; i < toggleList.Count; i++)
        {
            // A code shorter than the row can never match (the scene configuration keeps them equal).
            if (i >= correctNumbers.Count || toggleList[i] == null || toggleList[i].currentNumber != correctNumbers[i]) return;
        }
        onWin?.Invoke();
        greenLight?.GetComponent<Animation>()?.Play();
        GetComponent<AudioSource>()?.Play();
        StartRoutine(Success());
    }

    /// <summary>The active dial's wrench leaves; unless the target was that dial, the wrench then goes onto the target.</summary>
    public void SwitchWrenchTarget(ToggleButton target)
    {
        var active = activeToogle.Alive() ? activeToogle!.GetComponent<ToggleButton>() : null;
        if (active == null)
        {
            activeToogle = null;
            target.TooglePressLogic();
            return;
        }
        active.TooglePressLogic();
        if (ReferenceEquals(target, active)) activeToogle = null;
        else StartRoutine(MoveWrench(active, target));
    }

    private static IEnumerator MoveWrench(ToggleButton from, ToggleButton to)
    {
        while (AnimationWait.Playing(from.wrenchAnim)) yield return null;
        to.TooglePressLogic();
    }

    private IEnumerator Success()
    {
        var lamp = greenLight?.GetComponent<Animation>();
        while (AnimationWait.Playing(lamp)) yield return null;
        Loft?.SetActive(true);
        GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        gameObject.SetActive(false);
        ComponentLinks.SetAdsBlockCounter(false);
    }
}
