using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>The police light through the window: two pictures, swapped once a second.</summary>
public class PoliceLightBlinking : Behaviour
{
    public const float Period = 1f;

    public List<Sprite?> sprites = new();
    public float timer;
    public int spriteCounter;

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer < Period) return;
        spriteCounter = spriteCounter == 0 ? 1 : 0;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && spriteCounter < sprites.Count) sr.sprite = sprites[spriteCounter];
        timer = 0;
    }
}
