using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The opening comics: each tap fades the current page out and the next one in; after the last page the first
/// room loads. The fades advance per rendered frame, and taps during a fade are ignored.
/// </summary>
public class StartSceneComics : Behaviour, IPointerDownHandler
{
    private const float FadeStep = 0.01f;

    public GameObject[] comicsFrames = Array.Empty<GameObject>();
    public float animationSpeed = 1f;
    public int frameIterator;
    public bool blockFrameChange;

    // Input is handled before the first frame's start step: a tap in that frame must not start a fade
    // that the first page's fade-in then fights.
    protected override void Awake() => blockFrameChange = true;

    protected override void Start()
    {
        foreach (var page in comicsFrames)
        {
            if (page == null) continue;
            var group = page.GetComponent<CanvasGroup>();
            if (group != null) group.alpha = 0;
            page.SetActive(false);
        }
        blockFrameChange = true;
        if (comicsFrames.Length == 0) { Finish(); return; }
        StartRoutine(ShowPage());
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (blockFrameChange) return;
        StartRoutine(HidePage());
    }

    private IEnumerator ShowPage()
    {
        var page = comicsFrames[frameIterator];
        page.SetActive(true);
        var group = page.GetComponent<CanvasGroup>();
        while (group != null && group.alpha < 1)
        {
            group.alpha += FadeStep * animationSpeed;
            yield return null;
        }
        blockFrameChange = false;
    }

    private IEnumerator HidePage()
    {
        blockFrameChange = true;
        var page = comicsFrames[frameIterator];
        var group = page.GetComponent<CanvasGroup>();
        while (group != null && group.alpha > 0)
        {
            group.alpha -= FadeStep * animationSpeed;
            yield return null;
        }
        page.SetActive(false);
        if (frameIterator >= comicsFrames.Length - 1)
        {
            Finish();
            yield break;
        }
        frameIterator++;
        StartRoutine(ShowPage());
    }

    private static void Finish()
    {
        UIInterfaceController.Instance?.ShowMainCanvas();
        SceneManager.LoadScene(SceneNames.FirstRoom);
    }
}
