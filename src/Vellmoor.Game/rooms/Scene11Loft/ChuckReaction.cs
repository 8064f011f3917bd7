using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>The clamp snapping onto the bare wire: plays once, then the checkpoints show the clamped wire.</summary>
public class ChuckReaction : Behaviour
{
    public GameObject? wireWithChuck;
    public GameObject? wireBare;
    public Action? onAction;
    public Animation? anim;

    protected override void Awake() => anim ??= GetComponent<Animation>();

    protected override void Start() => StartRoutine(WireReaction.Run(this, anim, () => onAction, wireBare, wireWithChuck));
}
