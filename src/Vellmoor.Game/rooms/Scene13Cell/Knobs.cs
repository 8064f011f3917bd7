namespace Scene13Cell;

/// <summary>Which faucet handle of the sink.</summary>
public enum Knobs
{
    Left = 0,
    Right = 1,
}
