/*
 * Swaps a renderer's sprite between the first two entries of an array, driven by physics steps,
 * and needs a SpriteRenderer on the same object.
 */
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>A spark flickering between two pictures, ten changes a second of physics time.</summary>
public class ElectricAnimation : Behaviour
{
    public const float FlickerInterval = 0.1f;

    public Sprite?[] sprites = new Sprite?[2];
    public int counter;
    public float timer;

    private SpriteRenderer? _sr;

    protected override void Awake() => _sr = GetComponent<SpriteRenderer>();

    protected override void FixedUpdate()
    {
        timer += Time.fixedDeltaTime;
        if (timer < FlickerInterval) return;
        if (_sr != null && counter < sprites.Length) _sr.sprite = sprites[counter];
        counter = counter == 0 ? 1 : 0;
        // Resetting to zero drops the overshoot, so a change takes a whole number of physics
        // steps.
        timer = 0;
    }
}
