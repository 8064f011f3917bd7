/*
 * Compares a used item's key with the object's own and takes one of three paths: success, a
 * refusal at a door, or nothing. Takes and ReactWithItem share the same two tests, so a true from
 * Takes can still end in a refusal.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Accepts one inventory item: runs the object's change components, speaks the after-use phrase and tells
/// subscribers. A door also turns away other keys with a phrase.
/// </summary>
public class OnReactWithItemCheckpointChange : Behaviour, IItemReactable
{
    public const string KeyNotFitsPhrase = "KeyNotFits";
    private const string KeyMarker = "Key";

    public string itemKey = "";
    public string dialogAfterUsage_key = "";
    public bool doorObject;

    public event Action? OnReact;

    public bool Takes(string usedItemKey) => usedItemKey == itemKey || TurnsAway(usedItemKey);

    /// <summary>
    /// Case-sensitive: on a door, "AtticKey" counts as a key but "monkey" doesn't.
    /// </summary>
    private bool TurnsAway(string usedItemKey) => doorObject && usedItemKey.Contains(KeyMarker, StringComparison.Ordinal);

    public void ReactWithItem(string usedItemKey)
    {
        if (usedItemKey == itemKey)
        {
            // A change that plays a clip first sets its checkpoint later, so OnReact can fire
            // before that checkpoint is set.
            foreach (var change in GetComponents<AbstractCheckpointChangeObject>())
                change.ChangeChekpoint();
            if (!string.IsNullOrEmpty(dialogAfterUsage_key))
            {
                var phrase = GetComponent<DialogPhrase>();
                if (phrase != null)
                {
                    // The new key stays on the component, and Say may still drop the line through
                    // its own gate.
                    phrase.key = dialogAfterUsage_key;
                    phrase.Say();
                }
                else
                {
                    Log.Warning($"{name}: no DialogPhrase for the after-use phrase '{dialogAfterUsage_key}'.");
                }
            }
            OnReact?.Invoke();
        }
        else if (TurnsAway(usedItemKey))
        {
            GlobalSayPhrase.Instance?.SayPhrase(KeyNotFitsPhrase);
        }
    }
}
