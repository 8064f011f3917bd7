namespace Scene6Basement;

/// <summary>What a lock cell is doing: stopped by the player, between two digits, or showing a digit.</summary>
public enum LockCellState : int
{
    LOCK = 0,
    MOVE = 1,
    STOP = 2,
}
