using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>The stripper biting the cable: plays once, then the checkpoints swap the insulated wire for the bare one.</summary>
public class StripperReaction : Behaviour
{
    public GameObject? wireInit;
    public GameObject? wireBare;
    /// <summary>Raised when the bite has played: the robot has power.</summary>
    public Action? onAction;
    public Animation? anim;

    protected override void Awake() => anim ??= GetComponent<Animation>();

    protected override void Start() => StartRoutine(WireReaction.Run(this, anim, () => onAction, wireBare, wireInit));
}

/// <summary>The shared steps of the wiring scripts.</summary>
internal static class WireReaction
{
    public static IEnumerator Run(Behaviour owner, Animation? anim, Func<Action?> listeners, GameObject? first, GameObject? second)
    {
        anim?.Play();
        while (AnimationWait.Playing(anim)) yield return null;
        listeners()?.Invoke();
        first?.GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        second?.GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        owner.gameObject.SetActive(false);
    }
}
