namespace Scene5Lab;

/// <summary>The colours of the machine's potions.</summary>
public enum ChemicalPotions
{
    GREEN = 0,
    ORANGE = 1,
    BROWN = 2,
}
