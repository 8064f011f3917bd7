/*
 * Keeps the flag and picture for a scorpion laid in the hollow; the drag controller sets both
 * through Show, and the machine requires the flag to brew.
 */
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>The scorpion-shaped hollow of the machine.</summary>
public class ScorpionSlot : Behaviour
{
    public SpriteRenderer? sr;
    public bool IsScorpionInSlot;

    private SpriteRenderer? Renderer => sr ??= GetComponent<SpriteRenderer>();

    public void Show()
    {
        if (Renderer != null) Renderer.enabled = true;
        IsScorpionInSlot = true;
    }

    public void Hide()
    {
        if (Renderer != null) Renderer.enabled = false;
        IsScorpionInSlot = false;
    }
}
