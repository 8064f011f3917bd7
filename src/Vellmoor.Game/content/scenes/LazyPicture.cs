using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// A full-screen picture that is only needed when its object is first shown (a paper hint, the death screen,
/// a later comics page): the image takes its sprite then, and where pictures are drawn its painting is started in
/// the background as soon as the picture is placed, so by the time it shows it is usually ready. Place it on an
/// image that is hidden (or under a hidden parent) and already tinted as it should show.
/// </summary>
public sealed class LazyPicture : Behaviour
{
    public Func<Sprite?>? source;

    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        if (image == null || image.sprite != null || source == null) return;
        image.sprite = source();
    }

    /// <summary>Places the picture on an image and, when the host draws, starts painting it.</summary>
    public static void On(Image image, Func<Sprite?> source)
    {
        // Handing out the sprite costs nothing; its pixels are painted when first needed, or now on the pool.
        if (RoomConfig.RoomKit.PaintAhead) Art.PaintingAhead.Start(source()?.texture);
        image.gameObject.AddComponent<LazyPicture>().source = source;
    }
}
