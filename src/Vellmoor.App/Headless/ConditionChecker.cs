/*
 * Answers one condition at a time from the live scene, GameState and the settings store, without
 * changing any of them. Holds picks the reading by the condition's kind and returns the verdict
 * together with a sentence on what it found, which is filled in whether or not the condition
 * holds. Kinds that name an object go through the target resolver first. Settings and focus have
 * helpers of their own, because a plain equality test would not do for them.
 */
using System.Globalization;
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.App.Headless;

/// <summary>Reads the game's state for a condition; the same reading serves checks and waits.</summary>
public sealed class ConditionChecker
{
    private readonly TargetResolver _targets;

    public ConditionChecker(TargetResolver targets) => _targets = targets;

    /// <summary>Whether the condition holds now; <paramref name="actual"/> says what was found instead.</summary>
    public bool Holds(Condition c, out string actual)
    {
        switch (c.Kind)
        {
            case ConditionKind.Scene:
                actual = "scene is " + SceneManager.GetActiveScene().name;
                return SceneManager.GetActiveScene().name == c.Key;
            case ConditionKind.Item:
            case ConditionKind.NoItem:
            {
                var has = GameState.HasItem(c.Key);
                actual = has ? $"'{c.Key}' is carried" : $"'{c.Key}' is not carried";
                // One comparison serves both kinds: for NoItem the right side is false, so the
                // condition holds when the item is not carried.
                return has == (c.Kind == ConditionKind.Item);
            }
            case ConditionKind.Checkpoint:
            {
                // The active scene's name is part of the stored key, so the same condition reads
                // another flag after a scene change. A global checkpoint uses its key alone.
                var v = GameState.LocalCheckpoint(c.Key);
                actual = $"checkpoint {c.Key} of {SceneManager.GetActiveScene().name} is {Bool(v)}";
                return v == c.Flag;
            }
            case ConditionKind.Global:
            {
                var v = GameState.GlobalCheckpoint(c.Key);
                actual = $"global {c.Key} is {Bool(v)}";
                return v == c.Flag;
            }
            case ConditionKind.Setting:
            {
                var text = GameState.SettingText(c.Key);
                actual = text == null ? $"setting {c.Key} is not set" : $"setting {c.Key} is {text}";
                // The text above is only for the message; the verdict compares by stored type.
                return SettingMatches(c.Key, c.Value);
            }
            case ConditionKind.HintState:
            {
                var state = GameState.HintState();
                actual = state == null ? "no hint button" : "hint state is " + state.Value.ToString(CultureInfo.InvariantCulture);
                return state == c.Number;
            }
            case ConditionKind.Said:
            {
                var said = GameState.Said();
                actual = said == null ? "the speech panel is hidden" : $"the speech panel shows \"{said}\"";
                // Blanks at either end are ignored, but case and inner spacing must match. A
                // hidden panel fails even when the expected text is empty.
                return said != null && said.Trim() == c.Value.Trim();
            }
            case ConditionKind.Active:
            case ConditionKind.Inactive:
            {
                // An object that cannot be found fails both kinds: missing does not count as
                // inactive. The resolver's error becomes the explanation.
                if (!_targets.TryFind(c.Target!, out var go, out var error)) { actual = error; return false; }
                actual = $"{go.transform.Path()} is {(go.activeInHierarchy ? "active" : "inactive")}";
                return go.activeInHierarchy == (c.Kind == ConditionKind.Active);
            }
            case ConditionKind.Focus:
            {
                if (!_targets.TryFind(c.Target!, out var go, out var error)) { actual = error; return false; }
                actual = Engine.Focus.current == null ? "nothing has the focus" : $"the focus is on {Engine.Focus.current.transform.Path()}";
                return FocusReaches(go);
            }
            default:
                actual = "unknown condition";
                return false;
        }
    }

    /// <summary>Whether the focus rests on the object, on something inside it, or on what a press on it acts on.</summary>
    internal static bool FocusReaches(GameObject go)
    {
        var focus = Engine.Focus.current;
        // Without this return, a null from PressedBy would equal the missing focus and count as a
        // match.
        if (focus == null) return false;
        return Engine.Focus.IsOn(go) || Engine.Focus.PressedBy(go) == focus;
    }

    private static string Bool(bool v) => v ? "true" : "false";

    /// <summary>A missing key reads as the store reads it: 0 for a number, empty for a text.</summary>
    private static bool SettingMatches(string key, string expected)
    {
        // The default "\0" marks a value not held as text. Stored text is compared exactly, so
        // "01" does not match "1".
        if (Settings.HasKey(key) && Settings.GetString(key, "\0") is var s && s != "\0") return s == expected;
        // For whole numbers the values are compared, so 007 matches a stored 7. The IsInt test
        // leaves a stored float to the next step, where 5 matches 5.0.
        if (int.TryParse(expected, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) && (!Settings.HasKey(key) || GameState.IsInt(key)))
            return Settings.GetInt(key) == i;
        // The key must exist here, so for a missing key 0 holds through the step above but 0.0
        // does not.
        if (float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && Settings.HasKey(key) && !GameState.IsInt(key))
            return Settings.GetFloat(key) == f;
        return !Settings.HasKey(key) && expected.Length == 0;
    }
}
