using GlobalScripts;
using Vellmoor.Engine;

namespace Scene10Kitchen;

/// <summary>The cupboard: its doors can't be tapped while an item taken from it is flying to the panel.</summary>
public class ClosetPickController : Behaviour
{
    public GameObject? leftDoor, rightDoor;
    public GameObject? item1, item2;

    private Component? _pick1, _pick2;

    protected override void Start()
    {
        _pick1 = Hook(item1);
        _pick2 = Hook(item2);
    }

    private Component? Hook(GameObject? item)
    {
        var pick = PuzzleLinks.Get(item, PuzzleLinks.InventoryPickType);
        PuzzleLinks.Subscribe(pick, "onPickAnimationStart", BlockDoors);
        PuzzleLinks.Subscribe(pick, "onPickAnimationFinish", UnblockDoors);
        return pick;
    }

    public void BlockDoors() => SetDoors(false);

    public void UnblockDoors() => SetDoors(true);

    private void SetDoors(bool on)
    {
        foreach (var door in new[] { leftDoor, rightDoor })
        {
            var box = door.Alive() ? door!.GetComponent<BoxCollider2D>() : null;
            if (box != null) box.enabled = on;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pick in new[] { _pick1, _pick2 })
        {
            PuzzleLinks.Unsubscribe(pick, "onPickAnimationStart", BlockDoors);
            PuzzleLinks.Unsubscribe(pick, "onPickAnimationFinish", UnblockDoors);
        }
    }
}
