/*
 * Holds one flask's filling as a colour plus an active flag, which a dropped bottle sets through
 * Show and the machine reads and clears through Hide.
 */
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>One flask of the machine: empty, or filled with the colour poured last.</summary>
public class ChemicalSlot : Behaviour
{
    public Sprite? GreenPotion;
    public Sprite? OrangePotion;
    public Sprite? BrownPotion;
    public SpriteRenderer? sr;
    public ChemicalPotions potion;
    public bool IsSlotActive;

    private SpriteRenderer? Renderer => sr ??= GetComponent<SpriteRenderer>();

    public void Show(ChemicalPotions poured)
    {
        potion = poured;
        var r = Renderer;
        if (r != null)
        {
            r.sprite = poured switch
            {
                ChemicalPotions.BROWN => BrownPotion,
                ChemicalPotions.ORANGE => OrangePotion,
                _ => GreenPotion,
            };
            r.enabled = true;
        }
        // Set even without a renderer, because the machine counts this flag and not the picture.
        IsSlotActive = true;
        transform.parent?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>
    /// The potion field keeps its old colour, so it means something only while IsSlotActive is
    /// true.
    /// </summary>
    public void Hide()
    {
        if (Renderer != null) Renderer.enabled = false;
        IsSlotActive = false;
    }
}
