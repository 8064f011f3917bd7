using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>On the controls that open and leave the dolls' zoomed view: tells the shelf which view comes next.</summary>
public class ToGameInfoSender : Behaviour
{
    public GameObject? dollsGameController;
    public GameObject? dollsScreen;

    private OnClickSetActiveObjects? _view;

    protected override void Start()
    {
        _view = GetComponent<OnClickSetActiveObjects>();
        if (_view != null) _view.OnPress += SendInfo;
    }

    public void SendInfo()
    {
        var resizer = dollsScreen != null ? dollsScreen.GetComponent<ScreenResizer>() : null;
        if (resizer != null) Resize(resizer);
        dollsGameController?.GetComponent<DollsMinigame>()?.ChangeDollsPosition(gameObject);
    }

    /// <summary>Scales the zoomed view to the screen as the room's resizer does.</summary>
    private static void Resize(ScreenResizer resizer)
    {
        var cam = resizer.mainCamera ?? Camera.main;
        var aspect = cam != null ? (float)cam.pixelWidth / cam.pixelHeight : (float)Screen.width / Math.Max(1, Screen.height);
        var s = ScreenScale.ForAspect(aspect);
        resizer.transform.localScale = new Vector3(s, s, 1f);
    }

    protected override void OnDestroy()
    {
        if (_view != null) _view.OnPress -= SendInfo;
    }
}
