using GlobalScripts;
using Vellmoor.Engine;

namespace Scene8ChidrensRoom;

/// <summary>One place on the doll shelf, with where it stands in the normal and in the zoomed view.</summary>
public class DollSlot : Behaviour
{
    public const float ZoomedScale = 1.7f;

    public string dollKey = "";
    public GameObject? positionZoomIn, positionZoomOut;

    /// <summary>The doll standing here: the first doll below the slot.</summary>
    public DollDragController? Doll => GetComponentInChildren<DollDragController>(true);

    public bool IsCorrectDollInSlot()
    {
        var doll = Doll;
        return doll != null && string.Equals(doll.dollKey, dollKey, StringComparison.Ordinal);
    }

    public void DollsZoomIn() => MoveTo(positionZoomIn, ZoomedScale);

    public void DollsZoomOut() => MoveTo(positionZoomOut, 1f);

    private void MoveTo(GameObject? place, float scale)
    {
        if (place != null)
        {
            transform.position = place.transform.position;
            Doll?.SetDragStart(place.transform.position);
        }
        transform.localScale = new Vector3(scale, scale, scale);
    }
}
