using GlobalScripts;
using Vellmoor.Engine;

namespace Scene10Kitchen;

/// <summary>The fridge scare: shown the first time the kitchen is entered in a game, never again until a new game.</summary>
public class KitchenCreamerCaller : Behaviour
{
    public const string PlayedKey = "KitchenScreamerPlayed";

    protected override void Start()
    {
        if (Settings.GetInt(PlayedKey) != 0) return;
        PuzzleLinks.PressView(gameObject);
        Settings.SetInt(PlayedKey, 1);
    }
}
