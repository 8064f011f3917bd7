/*
 * Covers scene changes by animating the alpha of one full-screen image. Start subscribes to the
 * scene loader's events, which call FadeIn and FadeOut; each stops the running routine before
 * starting Fade, so two fades don't write the alpha at once. Nothing is started while the
 * component is inactive. The handle in _fade is what IsFading reports, and it is cleared when a
 * fade completes or the object is disabled.
 */
using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The full-screen fade over room changes made through the scene loader: to black as a load starts, back to
/// clear once the new scene is in.
/// </summary>
public class FadeScreen : Behaviour
{
    public Image? img;
    public float fadeTime = 0.5f;
    public bool gameobjectActive;

    private Routine? _fade;
    private SceneLoader? _loader;

    protected override void Start()
    {
        img ??= GetComponent<Image>();
        if (img != null) img.enabled = false;
        _loader = SimpleQuest.Instance?.Scenes;
        if (_loader == null) return;
        _loader.OnSceneStartLoading += FadeIn;
        _loader.OnSceneWasLoaded += FadeOut;
    }

    protected override void OnEnable() => gameobjectActive = true;

    protected override void OnDisable()
    {
        gameobjectActive = false;
        // Deactivation stopped the routine.
        _fade = null;
    }

    protected override void OnDestroy()
    {
        // Handlers are removed only while the quest root is alive, as the loader was reached
        // through it.
        if (_loader == null || !SimpleQuest.Instance.Alive()) return;
        _loader.OnSceneStartLoading -= FadeIn;
        _loader.OnSceneWasLoaded -= FadeOut;
    }

    public void FadeIn()
    {
        _fade?.Stop();
        _fade = isActiveAndEnabled ? StartRoutine(Fade(0f, 1f)) : null;
    }

    public void FadeOut()
    {
        _fade?.Stop();
        _fade = null;
        if (isActiveAndEnabled) _fade = StartRoutine(Fade(1f, 0f));
    }

    /// <summary>Whether a fade is running.</summary>
    public bool IsFading => _fade != null;

    private IEnumerator Fade(float from, float to)
    {
        img ??= GetComponent<Image>();
        if (img == null) yield break;
        img.enabled = true;
        img.color = img.color.WithAlpha(from);
        var timer = 0f;
        while (timer < fadeTime)
        {
            yield return null;
            timer += Time.deltaTime;
            // Fading 1 to 0 over 0.5 s, a timer of 0.25 gives alpha 0.5; the inner Min stops a
            // long last frame from overshooting.
            img.color = img.color.WithAlpha(from + (to - from) * MathF.Min(fadeTime > 0 ? timer / fadeTime : 1f, 1f));
        }
        img.color = img.color.WithAlpha(to);
        // Only a fade to clear switches the image off; after a fade to black it stays on to cover
        // the load.
        if (to < from) img.enabled = false;
        _fade = null;
    }
}
