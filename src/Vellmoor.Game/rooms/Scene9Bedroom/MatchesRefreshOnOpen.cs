using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>Each time the matchbox close-up opens, every match goes back to where its last drag began.</summary>
public class MatchesRefreshOnOpen : Behaviour
{
    public GameObject[] matches = Array.Empty<GameObject>();
    public GameObject? toBoxGO;
    private OnClickSetActiveObjects? _control;

    protected override void Start()
    {
        _control = toBoxGO.Alive() ? toBoxGO!.GetComponent<OnClickSetActiveObjects>() : null;
        if (_control != null) _control.OnPress += RefreshMatchesPos;
    }

    public void RefreshMatchesPos()
    {
        foreach (var m in matches)
            if (m.Alive()) m.GetComponent<MatchesDragController>()?.RefreshPosition();
    }

    protected override void OnDestroy()
    {
        if (_control != null) _control.OnPress -= RefreshMatchesPos;
    }
}
