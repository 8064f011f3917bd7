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
        if (dollsScreen != null) dollsScreen.GetComponent<ScreenResizer>()?.Fit();
        dollsGameController?.GetComponent<DollsMinigame>()?.ChangeDollsPosition(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_view != null) _view.OnPress -= SendInfo;
    }
}
