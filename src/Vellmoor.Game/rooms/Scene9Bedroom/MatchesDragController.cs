using GlobalScripts;
using Vellmoor.Engine;

namespace Scene9Bedroom;

/// <summary>A loose match, dragged with the collider drag; only the two spares open the box, and only on the marked spot.</summary>
public class MatchesDragController : Behaviour, IBeginColliderDrag, IEndColliderDrag
{
    public const string CorrectMatchName = "CorrectMatch";
    public const string CorrectMatch2Name = "CorrectMatch2";
    public const float DropRadius = 0.1f;

    /// <summary>Where the last drag began (zero until the first drag).</summary>
    public Vector3 startPos;

    private MatchesGameController? Game => transform.parent?.parent?.GetComponent<MatchesGameController>();

    public void OnBeginColliderDrag()
    {
        startPos = transform.position;
        Game?.OnBeginColliderDrag();
    }

    /// <summary>The match is already back at its start; the pointer says where it was dropped.</summary>
    public void OnEndColliderDrag()
    {
        var game = Game;
        var hit = Physics2D.CircleCast(PuzzleLinks.PointerWorldPosition(), DropRadius, Vector2.zero);
        if (hit && name is CorrectMatchName or CorrectMatch2Name && hit.gameObject!.name == MatchesGameController.CorrectPositionName)
        {
            game?.OpenBox();
            transform.position = hit.transform!.position;
        }
        game?.OnEndColliderDrag();
    }

    /// <summary>Back to where the last drag began, and takeable again.</summary>
    public void RefreshPosition()
    {
        if (startPos != Vector3.zero) transform.position = startPos;
        var c = GetComponent<Collider2D>();
        if (c != null) c.enabled = true;
    }
}
