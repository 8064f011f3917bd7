/*
 * FadeIn resets the text and button and starts the Fade routine, which raises the image's alpha
 * frame by frame and only then hooks up Restart.
 */
using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>The death screen: the colour fades in, then the death text and a button that restarts the cellar.</summary>
public class UIDeadScreen : Behaviour
{
    public const string RestartScene = SceneNames.Scene6Basement;

    public Image? img;
    public Button? restartButton;
    public GameObject? deadText;
    public float fadeTime = 1f;

    protected override void Awake()
    {
        img = GetComponent<Image>();
        if (img != null) img.enabled = false;
    }

    public void FadeIn()
    {
        // Clearing here keeps presses during the fade from restarting, and repeated fades from
        // stacking handlers.
        restartButton?.onClick.RemoveAllListeners();
        gameObject.SetActive(true);
        deadText?.SetActive(false);
        StartRoutine(Fade(0f, 1f));
    }

    private IEnumerator Fade(float from, float to)
    {
        if (img != null)
        {
            img.enabled = true;
            var colour = img.color;
            var t = 0f;
            img.color = new Color(colour.r, colour.g, colour.b, from);
            // With fadeTime 1 and 0.25 s frames, alpha runs 0, 0.25, 0.5, 0.75; a fadeTime of zero
            // skips the loop, so nothing divides by it.
            while (t < fadeTime)
            {
                img.color = new Color(colour.r, colour.g, colour.b, from + (to - from) * t / fadeTime);
                t += Time.deltaTime;
                yield return null;
            }
            // The loop ends before t reaches fadeTime is drawn, so the exact end value is set
            // here.
            img.color = new Color(colour.r, colour.g, colour.b, to);
        }
        deadText?.SetActive(true);
        restartButton?.onClick.AddListener(Restart);
    }

    private static void Restart() => SimpleQuest.Instance?.Scenes?.LoadLastOrDefaultScene(RestartScene, 0);
}
