using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>
/// The matchbox close-up: while a match is dragged only the marked spot can be hit; one of the two spare matches
/// dropped there turns the minus into a plus and opens the box.
/// </summary>
public class MatchesGameController : Behaviour
{
    public const string MatchTag = "MatchesFromPuzzleGame";
    public const string CorrectPositionName = "CorrectPosition";

    public AbstractCheckpointChangeObject? boxCheckpoint;
    public GameObject[] matches = Array.Empty<GameObject>();
    public GameObject? correctPositionGO;

    public event Action? onOpenBox;

    protected override void Awake()
    {
        matches = GameObject.FindGameObjectsWithTag(MatchTag);
        correctPositionGO = transform.Find(CorrectPositionName)?.gameObject;
    }

    public void OpenBox()
    {
        onOpenBox?.Invoke();
        boxCheckpoint?.ChangeChekpoint();
    }

    public void OnBeginColliderDrag()
    {
        SetMatchColliders(false);
        SetSpotCollider(true);
    }

    public void OnEndColliderDrag()
    {
        SetMatchColliders(true);
        SetSpotCollider(false);
    }

    private void SetMatchColliders(bool on)
    {
        foreach (var m in matches)
        {
            var c = m.Alive() ? m.GetComponent<Collider2D>() : null;
            if (c != null) c.enabled = on;
        }
    }

    private void SetSpotCollider(bool on)
    {
        var c = correctPositionGO.Alive() ? correctPositionGO!.GetComponent<Collider2D>() : null;
        if (c != null) c.enabled = on;
    }
}
