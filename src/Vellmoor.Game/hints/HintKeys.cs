using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Settings keys of the hints: room-local keys carry the active scene's name in front.</summary>
public static class HintKeys
{
    public const string StateSuffix = "Hint";
    public const string PaperButtonPrefix = "HintButton";
    public const string PuzzleHintPickedUp = "PuzzleHintPickedUp";

    // Global progress flags, stored without a scene prefix.
    public const string PoisonPickedUp = Scene5Lab.ChemicalMachine.PoisonPickedUpKey;
    public const string MagicMatchesPicked = "MagicMatchesPicked";
    public const string MeatPicked = "MeatPicked";
    public const string ForkPicked = "ForkPicked";
    public const string Hammer = "Hammer";
    public const string AmuletPicked = "AmuletPicked";
    public const string KeyFromBook = "KeyFromBook";
    public const string KitchenKeyPicked = "KitchenKeyPicked";
    public const string ScotchTapePicked = "ScotchTapePicked";
    public const string MetalStickPicked = "MetalStickPicked";
    public const string PianoKeyPicked = "PianoKeyPicked";
    public const string MatchesWin = "matchesWin";
    public const string MatchesReact = "matchesReact";
    /// <summary>The basement's poison hint was shown since the game loader started (which clears it).</summary>
    public const string WatchAdOnBasement = "watchAdOnBasement";

    /// <summary>The key of a room-local value: the active scene's name and the suffix, without separator.</summary>
    public static string Local(string suffix) => SceneManager.GetActiveScene().name + suffix;

    /// <summary>The room's hint state key.</summary>
    public static string State => Local(StateSuffix);

    public static int StoredState => Settings.GetInt(State);

    /// <summary>A room-local flag, set when non-zero.</summary>
    public static bool LocalFlag(string suffix) => Settings.GetInt(Local(suffix)) != 0;

    public static void SetLocal(string suffix, int value) => Settings.SetInt(Local(suffix), value);

    /// <summary>A global flag, set when it holds 1.</summary>
    public static bool GlobalFlag(string key) => Settings.GetInt(key) == 1;

    public static string PaperButton(Hints hint) => PaperButtonPrefix + ((int)hint).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
