using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The hall's picture hint: made invisible again when its close-up is left.</summary>
public sealed class PictureHintRefresher : Behaviour
{
    /// <summary>The control that leaves the picture's close-up.</summary>
    public GameObject? moveFromPictObject;

    protected override void Start()
    {
        var control = ComponentHooks.Find(moveFromPictObject, ComponentHooks.SetActiveObjectsType);
        if (control == null || !ComponentHooks.Add(control, ComponentHooks.PressMember, RefreshHintAnimation))
            Log.Warning($"PictureHintRefresher - {moveFromPictObject?.name ?? "(none)"} has no {ComponentHooks.SetActiveObjectsType}");
    }

    public void RefreshHintAnimation()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.color = new Color(1, 1, 1, 0);
    }
}
