using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>
/// A potion bottle dragged over the flasks: it tilts while carried, and where it is let go it fills the flask under
/// the finger (as last seen before the release). The drag itself (and the return home) belongs to the draggable-collider component on the bottle.
/// </summary>
public class PotionDragController : Behaviour, IBeginColliderDrag, IEndColliderDrag
{
    public ChemicalPotions potion;
    public Sprite? dragSprite;
    public Sprite? normalSprite;
    public SpriteRenderer? sr;

    protected override void Awake()
    {
        sr ??= GetComponent<SpriteRenderer>();
        normalSprite = sr?.sprite;
    }

    protected override void OnDisable()
    {
        if (sr != null) sr.sprite = normalSprite;
    }

    public void OnBeginColliderDrag()
    {
        if (sr != null) sr.sprite = dragSprite;
    }

    public void OnEndColliderDrag()
    {
        if (sr != null) sr.sprite = normalSprite;
        foreach (var slot in DropProbe.Under<ChemicalSlot>(GetComponent<DraggableCollider>())) slot.Show(potion);
    }
}
