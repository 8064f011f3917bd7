using Vellmoor.Engine;

namespace Vellmoor.Game.RoomConfig;

/// <summary>Swaps its object's picture once, a while after the room starts (a figure that rises from a crouch).</summary>
public sealed class DelayedSprite : Behaviour
{
    public Sprite? sprite;
    public float delay;
    private float _elapsed;

    protected override void Update()
    {
        if (sprite == null) { enabled = false; return; }
        _elapsed += Time.deltaTime;
        if (_elapsed < delay) return;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = sprite;
        enabled = false;
    }
}
