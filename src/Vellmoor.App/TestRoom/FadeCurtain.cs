using Vellmoor.Engine;

namespace Vellmoor.App.TestRoom;

/// <summary>
/// A full-screen black image that fades the room in from black when the scene starts, and dims it while paused
/// (Escape). Fades run on game time, one step a frame.
/// </summary>
public sealed class FadeCurtain : Behaviour
{
    public const float FadeSeconds = 1.5f;
    public const float PausedAlpha = 0.7f;

    public Image? image;
    public GameObject? pausedLabel;
    private float _from = 1, _to;
    private float _timer;
    private bool _paused;

    public float alpha => image?.color.a ?? 0;

    protected override void Start() => Fade(1, 0);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            _paused = !_paused;
            Fade(alpha, _paused ? PausedAlpha : 0);
            pausedLabel?.SetActive(_paused);
        }
        if (image == null || _timer >= FadeSeconds) return;
        _timer += Time.unscaledDeltaTime;
        var a = Mathf.Lerp(_from, _to, _timer / FadeSeconds);
        image.color = image.color.WithAlpha(a);
        image.enabled = a > 0;
    }

    private void Fade(float from, float to)
    {
        _from = from;
        _to = to;
        _timer = 0;
        if (image != null) { image.enabled = true; image.color = image.color.WithAlpha(from); }
    }
}
