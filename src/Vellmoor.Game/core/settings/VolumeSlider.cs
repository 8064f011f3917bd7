using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// A bus's volume as a bar from 0 to 100 %: a press or a drag anywhere along the track sets the volume at that
/// point, heard at once and stored.
/// </summary>
public sealed class VolumeSlider : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    public AudioBus bus;
    public Image? fill;
    public RectTransform? handle;
    public Text? valueText;

    protected override void OnEnable() => Show(PlayerSettings.Volume(bus));

    public void OnPointerDown(PointerEventData e) => SetFrom(e.position);

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => SetFrom(e.position);

    private void SetFrom(Vector2 screen)
    {
        var r = ((RectTransform)transform).screenRect;
        if (r.width <= 0) return;
        var percent = (int)MathF.Round(Mathf.Clamp01((screen.x - r.x) / r.width) * 100f);
        if (percent == PlayerSettings.Volume(bus) && Settings.HasKey(PlayerSettings.VolumeKey(bus))) return;
        PlayerSettings.SetVolume(bus, percent);
        Show(percent);
    }

    private void Show(int percent)
    {
        var share = percent / 100f;
        if (fill != null) fill.fillAmount = share;
        if (handle != null) handle.anchorMin = handle.anchorMax = new Vector2(share, 0.5f);
        if (valueText != null) valueText.text = percent + " %";
    }
}
