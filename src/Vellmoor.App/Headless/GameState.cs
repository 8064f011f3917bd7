using System.Globalization;
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.App.Headless;

/// <summary>The game's progress as the settings store and the live interface hold it, read for checks and dumps.</summary>
public static class GameState
{
    public static bool HasItem(string key) => Settings.GetInt(InventoryManager.PREFIX_FOR_SERIALIZATION + key) != 0;

    /// <summary>Carried items in catalogue order.</summary>
    public static List<string> CarriedItems() => ItemCatalogue.Entries.Select(e => e.Key).Where(HasItem).ToList();

    public static bool LocalCheckpoint(string key) =>
        ProgressHelpers.GetProgressFlag(SceneManager.GetActiveScene().name + key, CheckpointManager.PREFIX_FOR_SERIALIZATION);

    public static bool GlobalCheckpoint(string key) => ProgressHelpers.GetProgressFlag(key, CheckpointManager.PREFIX_FOR_SERIALIZATION);

    /// <summary>The keys the active scene's checkpoint components set or follow, local and global apart.</summary>
    public static (SortedSet<string> local, SortedSet<string> global) CheckpointKeys()
    {
        var local = new SortedSet<string>(StringComparer.Ordinal);
        var global = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var go in TargetResolver.AllObjects())
        {
            if (go.scene != SceneManager.GetActiveScene()) continue;
            foreach (var c in go.GetComponents<AbstractCheckpointChangeObject>())
                if (c.key.Length > 0) (c is GlobalCheckpointChangeObject ? global : local).Add(c.key);
            foreach (var r in go.GetComponents<AbstractCheckpointReactObject>())
                if (r.key.Length > 0) (r is GlobalCheckpointReactObject ? global : local).Add(r.key);
        }
        return (local, global);
    }

    public static bool IsInt(string key) => Settings.HasKey(key) && Settings.GetInt(key, 1) == Settings.GetInt(key, 2);

    /// <summary>The stored value as text, or null when the key is missing.</summary>
    public static string? SettingText(string key)
    {
        if (!Settings.HasKey(key)) return null;
        var s = Settings.GetString(key, "\0");
        if (s != "\0") return s;
        if (IsInt(key)) return Settings.GetInt(key).ToString(CultureInfo.InvariantCulture);
        return Settings.GetFloat(key).ToString("R", CultureInfo.InvariantCulture);
    }

    public static HintButton? Hint() =>
        HintButton.Instance.Alive() && HintButton.Instance!.gameObject.scene == SceneManager.GetActiveScene() ? HintButton.Instance : null;

    public static int? HintState() => Hint()?.hintSubnumber;

    /// <summary>Whether the room's hint is free now: its free flag in the offer dialog or the state already shown.</summary>
    public static bool? HintFree()
    {
        var h = Hint();
        if (h == null) return null;
        var dialog = AdsDialogWindow.Instance;
        return HintButton.freeHints.Contains((h.hintGlobalNumber, h.hintSubnumber)) || (dialog.Alive() && dialog!.IsAllowed(h.hintGlobalNumber));
    }

    /// <summary>The speech panel's line while it is on screen.</summary>
    public static string? Said()
    {
        foreach (var d in GameObject.FindObjectsOfType<UIDialog>(true))
            if (d.Alive() && d.gameObject.activeInHierarchy && d.IsShowing && d.message != null) return d.message.text;
        return null;
    }

    /// <summary>Names of the dialogs and menus open over the room.</summary>
    public static List<string> OpenDialogs()
    {
        var list = new List<string>();
        var hint = AdsDialogWindow.Instance;
        if (hint.Alive() && hint!.gameObject.activeInHierarchy &&
            (Shown(hint.dialogYesButton) || Shown(hint.dialogOKButton) || Shown(hint.loadingProgressImage?.gameObject)))
            list.Add("hint-offer");
        foreach (var name in DialogNames)
            foreach (var go in TargetResolver.AllObjects())
                if (go.name == name && go.activeInHierarchy) { list.Add(name); break; }
        return list;
    }

    /// <summary>Interface objects that open over the game and have no component of their own to ask.</summary>
    public static readonly string[] DialogNames = { "PauseMenu", "RatePrompt", "NewGameConfirm" };

    private static bool Shown(GameObject? go) => go.Alive() && go!.activeInHierarchy;
}
