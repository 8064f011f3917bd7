/*
 * Checks the flask fillings when the lever calls React and, on an exact match, runs the win
 * sequence. OnEnable prepares each visit: it gathers the flasks and the hollow from the children,
 * empties them and lays a carried scorpion on the table. Dragged bottles and the scorpion then set
 * the state of those slots, which React reads. A match goes through Win to the Success routine,
 * which waits, swaps the inventory items and pops up the panel. The win flag is not reset by
 * OnEnable, so later pulls do nothing.
 */
using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene5Lab;

/// <summary>
/// The mixing machine. A lever pull empties it; four green, three orange and one brown flask with the scorpion in its
/// hollow brew the poison, which replaces the scorpion in the inventory.
/// </summary>
public class ChemicalMachine : Behaviour
{
    public delegate void EmptyDelegate();

    public const string PoisonPickedUpKey = "PoisonPickedUp";
    public const string SuccessPhrase = "Item14";
    public const int Green = 4, Orange = 3, Brown = 1;
    public const float SuccessDelay = 2f;
    public const float PopStartScale = 0.2f, PopEndScale = 5f, PopTime = 0.5f;

    public List<ChemicalSlot> slots = new();
    public ScorpionSlot? scorpionSlot;
    public ScorpionDragController? scorpion;
    public ParticleEmitter? whiteSmoke;
    public ParticleEmitter? greenSmoke;
    public Button? poisonButton;
    public GameObject? winPanel;
    public bool win;
    public string ScorpionItemKey = "";
    public string PoisonItemKey = "";
    public string gameCompletedKey = "LaboratoryGameCompleted";
    public AudioClip? successSound;
    public AudioClip? unsuccessSound;
    public GameObject? animationBlocker;
    public EmptyDelegate? OnSuccess;
    public GameObject? ScorpionOnTable;
    /// <summary>
    /// Its own active flag doubles as the record that the scorpion was taken. OnEnable reads
    /// activeSelf because the whole shelf view is hidden while the machine is open.
    /// </summary>
    public GameObject? ScorpionInBookshelf;

    private static InventoryManager? Inventory => SimpleQuest.Instance?.Inventory;

    protected override void OnEnable()
    {
        animationBlocker?.SetActive(false);
        winPanel?.SetActive(false);
        slots = new List<ChemicalSlot>(GetComponentsInChildren<ChemicalSlot>(includeInactive: true));
        foreach (var s in slots) s.Hide();
        scorpionSlot = GetComponentInChildren<ScorpionSlot>(includeInactive: true);
        scorpionSlot?.Hide();
        scorpion = GetComponentInChildren<ScorpionDragController>(includeInactive: true);

        var inventory = Inventory;
        // The scorpion moves from the inventory to the table here, so from now on the scene
        // objects hold it, not the inventory.
        if (inventory != null && !string.IsNullOrEmpty(ScorpionItemKey) && inventory.PlayerHasItem(ScorpionItemKey))
        {
            ScorpionOnTable?.SetActive(true);
            inventory.RemoveItemFromPlayerInventory(ScorpionItemKey);
        }
        // Once taken from the shelf, the scorpion waits by the machine on every visit until the poison is brewed.
        if (!win && ScorpionInBookshelf != null && !ScorpionInBookshelf.activeSelf) ScorpionOnTable?.SetActive(true);
    }

    /// <summary>The lever: evaluates the filling and empties the machine.</summary>
    public void React()
    {
        if (win) return;
        int g = 0, o = 0, b = 0;
        foreach (var s in slots)
        {
            if (s == null || !s.IsSlotActive) continue;
            switch (s.potion)
            {
                case ChemicalPotions.GREEN: g++; break;
                case ChemicalPotions.ORANGE: o++; break;
                case ChemicalPotions.BROWN: b++; break;
            }
        }
        // Must come after the count, since Hide clears the flag the count relies on. Only flasks
        // are emptied: a scorpion in its hollow stays there until the next OnEnable.
        foreach (var s in slots) s?.Hide();

        AudioClip? clip;
        // The counts must match exactly, while the order and position of the colours do not
        // matter. Five green, two orange and one brown fail even though all eight flasks are full.
        if (g == Green && o == Orange && b == Brown && scorpionSlot != null && scorpionSlot.IsScorpionInSlot)
        {
            clip = successSound;
            greenSmoke?.Play();
            Win();
        }
        else
        {
            clip = unsuccessSound;
            whiteSmoke?.Play();
        }
        var source = GetComponent<AudioSource>();
        if (source != null && clip != null)
        {
            source.clip = clip;
            source.Play();
        }
    }

    public void Win()
    {
        // The setting is written at once, but the poison reaches the inventory only after
        // SuccessDelay, in Success.
        Settings.SetInt(PoisonPickedUpKey, 1);
        OnSuccess?.Invoke();
        StartRoutine(Success());
        ScorpionOnTable?.SetActive(false);
        win = true;
        GlobalSayPhrase.Instance?.SayPhrase(SuccessPhrase);
    }

    public void Close() => gameObject.SetActive(false);

    private IEnumerator Success()
    {
        // The blocker stays up through the delay and the pop, until the last line of the routine.
        animationBlocker?.SetActive(true);
        yield return Wait.Seconds(SuccessDelay);
        var inventory = Inventory;
        if (inventory != null)
        {
            if (!string.IsNullOrEmpty(ScorpionItemKey)) inventory.RemoveItemFromPlayerInventory(ScorpionItemKey);
            if (!string.IsNullOrEmpty(PoisonItemKey)) inventory.AddItemToPlayerInventory(PoisonItemKey);
        }
        SimpleQuest.Instance?.Checkpoints?.SetLocalSceneCheckpoint(gameCompletedKey, true);
        winPanel?.SetActive(true);

        var button = poisonButton != null ? poisonButton.transform : null;
        var t = 0f;
        if (button != null) button.localScale = Vector3.one * PopStartScale;
        while (t < PopTime)
        {
            yield return null;
            t += Time.deltaTime;
            // The factor 2 is 1 / PopTime, so the two must change together. At t = 0.25 the scale
            // is 0.2 + 4.8 * 0.5 = 2.6, and at 0.5 it is 5. The Min holds it at 5 when the last
            // frame overshoots.
            if (button != null) button.localScale = Vector3.one * (PopStartScale + (PopEndScale - PopStartScale) * MathF.Min(1f, 2f * t));
        }
        animationBlocker?.SetActive(false);
    }
}
