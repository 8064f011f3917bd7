namespace GlobalScripts;

/// <summary>The paper hints: the value is the paper's button position in the panel and the digit of its key.</summary>
public enum Hints
{
    PazzleBox = 0,
    Schedule = 1,
    CarPuzzle = 2,
}
