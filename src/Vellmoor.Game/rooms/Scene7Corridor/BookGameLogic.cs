/*
 * Judges the ring numbers when the central stone is pressed and runs either the Wrong or the
 * Success routine. Both set processActive, which makes further presses do nothing until the
 * routine ends. The back control is shared with the turning rings through backBtnDeactivators:
 * each mover registers itself and the control returns when the last one leaves.
 */
using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene7Corridor;

/// <summary>
/// The stone book's lock: the central stone tests the three rings, and the book opens when the second ring shows
/// three times and the third nine times the number of the first. The back control hides while anything moves.
/// </summary>
public class BookGameLogic : Behaviour
{
    public delegate void EmptyDelegate();

    public const string WrongClip = "StoneVibration";
    public const string RightClip = "StoneCorrectRotate";
    public const float AfterOpenDelay = 1f;

    /// <summary>The book of the current scene; the rings (and the corridor's hint) reach it through this.</summary>
    public static BookGameLogic? Instance;

    public List<GameObject?> circleList = new();
    public GameObject? centerButton;
    public GameObject? backButton;
    public bool processActive;
    public AudioClip? successSound;
    public AudioClip? unsuccessSound;
    public HashSet<object> backBtnDeactivators = new();
    public EmptyDelegate? boxOpen;

    private BookCenterButton? _stone;

    protected override void Awake()
    {
        Instance = this;
        // Looked up once, so centerButton must be assigned before this object wakes.
        _stone = centerButton?.GetComponent<BookCenterButton>();
        if (_stone != null) _stone.onPress += TryToOpenBook;
    }

    protected override void OnDestroy()
    {
        if (_stone != null) _stone.onPress -= TryToOpenBook;
        // Clears the link only if it still points here, so a book that has since taken Instance
        // keeps it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Position in circleList matters: 0 is the base number, 1 its triple, 2 its ninefold. A short
    /// list or missing component gives null.
    /// </summary>
    private BookCircleRotation? Ring(int i) => i < circleList.Count ? circleList[i]?.GetComponent<BookCircleRotation>() : null;

    public void TryToOpenBook()
    {
        if (processActive) return;
        var r0 = Ring(0);
        var r1 = Ring(1);
        var r2 = Ring(2);
        if (r0 == null || r1 == null || r2 == null)
        {
            Log.Warning($"BookGameLogic: three rings expected on '{gameObject.name}'.");
            return;
        }
        var n = r0.GetCurrentCircleNumber();
        // With the corridor's rings only 2, 6 and 18 fit: from the starting quarters that takes
        // one press on the inner ring, one on the middle and three on the outer.
        if (r1.GetCurrentCircleNumber() == 3 * n && r2.GetCurrentCircleNumber() == 9 * n)
        {
            Win();
            return;
        }
        PlayOwn(unsuccessSound);
        StartRoutine(Wrong());
    }

    /// <summary>
    /// Opens the book without checking the rings or processActive; TryToOpenBook does both
    /// beforehand.
    /// </summary>
    public void Win()
    {
        PlayOwn(successSound);
        StartRoutine(Success());
        ComponentLinks.SetAdsBlockCounter(false);
    }

    private IEnumerator Wrong()
    {
        processActive = true;
        AddBackBtnDeactivator(this);
        var anim = StoneAnimation(WrongClip);
        while (AnimationWait.Playing(anim)) yield return null;
        RemoveBackBtnDeactivator(this);
        processActive = false;
    }

    private IEnumerator Success()
    {
        processActive = true;
        AddBackBtnDeactivator(this);
        // Listeners hear of the opening before the stone's clip starts, well ahead of the
        // checkpoint change.
        boxOpen?.Invoke();
        var anim = StoneAnimation(RightClip);
        while (AnimationWait.Playing(anim)) yield return null;
        yield return Wait.Seconds(AfterOpenDelay);
        // The hold is released before backButton is passed to PressView, since the control would
        // otherwise still be hidden by this routine.
        RemoveBackBtnDeactivator(this);
        processActive = false;
        GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        PuzzleLinks.PressView(backButton);
    }

    /// <summary>
    /// The name must match a clip added to the stone's Animation.
    /// </summary>
    private Animation? StoneAnimation(string clipName)
    {
        var anim = centerButton?.GetComponent<Animation>();
        anim?.Play(clipName);
        return anim;
    }

    private void PlayOwn(AudioClip? clip)
    {
        var source = GetComponent<AudioSource>();
        if (source == null || clip == null) return;
        source.clip = clip;
        source.Play();
    }

    public void AddBackBtnDeactivator(object obj)
    {
        backBtnDeactivators.Add(obj);
        backButton?.SetActive(false);
    }

    public void RemoveBackBtnDeactivator(object obj)
    {
        // If a ring stops while the Wrong clip plays, one holder remains and the control stays
        // hidden. Removing an object that is not registered changes nothing.
        if (backBtnDeactivators.Remove(obj) && backBtnDeactivators.Count == 0) backButton?.SetActive(true);
    }
}
