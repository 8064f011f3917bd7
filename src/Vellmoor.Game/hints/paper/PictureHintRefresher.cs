using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The hall's picture hint: made invisible again when its close-up is left.</summary>
public sealed class PictureHintRefresher : Behaviour
{
    /// <summary>The control that leaves the picture's close-up.</summary>
    public GameObject? moveFromPictObject;

    protected override void Start()
    {
        var control = moveFromPictObject.Alive() ? moveFromPictObject!.GetComponent<OnClickSetActiveObjects>() : null;
        if (control != null) control.OnPress += RefreshHintAnimation;
        else Log.Warning($"PictureHintRefresher - {moveFromPictObject?.name ?? "(none)"} has no {nameof(OnClickSetActiveObjects)}");
    }

    public void RefreshHintAnimation()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.color = new Color(1, 1, 1, 0);
    }
}
