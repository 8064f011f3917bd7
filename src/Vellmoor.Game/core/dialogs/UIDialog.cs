using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The speech panel: shows each announced line for <see cref="showTime"/> seconds; a newer line replaces the
/// one on screen. Lives on the persistent game interface and stays subscribed across scenes.
/// </summary>
public sealed class UIDialog : Behaviour
{
    public Text? message;
    public Button? hideButton;
    public float showTime = 3f;
    public bool allowReplaceNewestMessage = true;
    public bool allowCloseByClick = true;

    private Routine? _show;
    private DialogManager? _subscribedTo;

    /// <summary>Whether a line is on screen now.</summary>
    public bool IsShowing => _show != null && !_show.IsDone;

    protected override void Start()
    {
        _subscribedTo = SimpleQuest.Instance?.Dialogs;
        if (_subscribedTo != null) _subscribedTo.OnSpeech += ShowMessage;
        if (hideButton != null)
        {
            hideButton.onClick.RemoveAllListeners();
            hideButton.onClick.AddListener(OnCLoseButton);
        }
        Hide();
    }

    public void ShowMessage(string msg)
    {
        if (!allowReplaceNewestMessage && IsShowing) return;
        if (message != null) message.text = msg;
        gameObject.SetActive(true);
        _show?.Stop();
        _show = StartRoutine(ShowRoutine());
    }

    private IEnumerator ShowRoutine()
    {
        yield return Wait.Seconds(showTime);
        Hide();
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        _show = null;
    }

    public void OnCLoseButton()
    {
        if (allowCloseByClick) Hide();
    }

    protected override void OnDestroy()
    {
        if (SimpleQuest.Current != null && _subscribedTo.Alive()) _subscribedTo!.OnSpeech -= ShowMessage;
    }
}
