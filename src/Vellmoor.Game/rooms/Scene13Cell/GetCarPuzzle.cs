using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>The car drawing falling out of the cage: adds its paper hint button, once per playthrough.</summary>
public class GetCarPuzzle : Behaviour
{
    public const string PaperKeyPrefix = "HintButton";
    /// <summary>The car drawing's place among the paper hints.</summary>
    public const int CarPuzzleHint = 2;
    public const string PanelTypeName = "AdditionalUIItemsController";
    public const string ActivateMethod = "ActivateButtons";

    /// <summary>A stand-in paper-hint panel for runs without it (tests).</summary>
    internal static object? panelOverride;

    protected override void Start()
    {
        if (Settings.GetInt(PaperKeyPrefix + CarPuzzleHint) == 1) return;
        var panel = panelOverride ?? PuzzleLateBinding.StaticInstance(PanelTypeName);
        if (panel == null || !PuzzleLateBinding.CallWithNumber(panel, ActivateMethod, CarPuzzleHint))
            Log.Warning("GetCarPuzzle: no paper hint panel to add the car drawing to.");
    }
}
