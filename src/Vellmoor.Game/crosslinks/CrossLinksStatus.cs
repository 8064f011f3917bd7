using GlobalScripts;
using Vellmoor.Engine;

namespace Ostrel_common;

/// <summary>
/// The line the panel of other games shows while it has no games: looking for them while the list comes, then
/// why there are none (no connection, or a list with nothing in it). Opening the panel again after a failed or
/// empty list asks for it again, so a player who has come back online sees the games without a restart.
/// </summary>
public sealed class CrossLinksStatus : Behaviour
{
    public const string LoadingKey = "UI_LinksLoading", OfflineKey = "UI_LinksOffline", EmptyKey = "UI_LinksEmpty";

    public CrossHeadController? head;
    public Text? text;
    /// <summary>The sheet the line is written on, shown with it.</summary>
    public GameObject? sheet;
    private bool _opened;

    protected override void OnEnable()
    {
        // The first opening is the head's own download; later ones retry when nothing came.
        if (_opened && head != null && head.downloadFinished && Shown == 0)
        {
            head.downloadFinished = false;
            head.deserializeFinished = false;
            head.StartRoutine(head.DownloadData());
        }
        _opened = true;
        Refresh();
    }

    // Every frame: the download's progress and a change of language both show here at once.
    protected override void LateUpdate() => Refresh();

    /// <summary>The key of the line now due, or null once games are shown.</summary>
    public string? Key
    {
        get
        {
            if (head == null) return null;
            if (!head.downloadFinished) return Shown > 0 ? null : LoadingKey;
            if (Shown > 0) return null;
            return head.deserializeFinished ? EmptyKey : OfflineKey;
        }
    }

    private int Shown
    {
        get
        {
            var list = head?.contentList;
            if (list == null) return 0;
            var n = 0;
            for (var i = 0; i < list.transform.childCount; i++)
                if (list.transform.GetChild(i).gameObject.activeSelf) n++;
            return n;
        }
    }

    private void Refresh()
    {
        if (text == null) return;
        var key = Key;
        var shown = key != null;
        if (text.enabled != shown) text.enabled = shown;
        if (sheet != null && sheet.activeSelf != shown) sheet.SetActive(shown);
        if (shown)
        {
            var line = key!.Localize();
            if (text.text != line) text.text = line;
        }
    }
}
