using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>The cellar's three-cell lock: opens when the three caught digits read the code, in order.</summary>
public class Lock371 : Behaviour
{
    public LockCell? firstCell, secondCell, thirdCell;
    public int firstNum = 3;
    public int secondNum = 7;
    public int thirdNum = 1;
    /// <summary>The pressed picture of the open button.</summary>
    public GameObject? pressImg;
    public string puzzleSolvedCheckpoint = "BasementOpen";
    /// <summary>The door that loads the cellar.</summary>
    public GameObject? openDoor;

    protected override void Awake() => pressImg?.SetActive(false);

    public void OpenPress()
    {
        if (!Caught(firstCell, firstNum) || !Caught(secondCell, secondNum) || !Caught(thirdCell, thirdNum)) return;
        pressImg?.SetActive(true);
        SimpleQuest.Instance?.Checkpoints?.SetLocalSceneCheckpoint(puzzleSolvedCheckpoint, true);
        var door = openDoor != null ? openDoor.GetComponent<OnColliderClickLoadScene>() : null;
        PuzzleLinks.Tap(door);
        gameObject.SetActive(false);
    }

    private static bool Caught(LockCell? cell, int digit) =>
        cell != null && cell.CurrentState == LockCellState.LOCK && cell.CurrentCodeNumber == digit;
}
