namespace Vellmoor.Engine;

/// <summary>The mouse cursor shapes the game asks for.</summary>
public enum CursorShape
{
    Default,
    /// <summary>Over something a press would act on.</summary>
    PointingHand,
}
