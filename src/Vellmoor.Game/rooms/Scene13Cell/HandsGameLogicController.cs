using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>
/// The tied hands: each contact of the rebar's tip with the rope counts as a cut, and enough cuts free the hands.
/// </summary>
public class HandsGameLogicController : Behaviour, ITriggerEnter2D
{
    public const string CutPointName = "ArmatureCutPoint";
    public const float FreePictureTime = 2f, AnimationTime = 1f;

    /// <summary>The hands of the current scene; the cell's hint frees them through it.</summary>
    public static HandsGameLogicController? instance;

    public int counter;
    public int targetCounter;
    public bool blockCollision;
    public Sprite? tiedHandsSprite;
    public Sprite? freeHandsSprite;
    public GameObject? handsFreeCheckpoint;
    public Action? onWin;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (blockCollision || other.gameObject.name != CutPointName) return;
        counter++;
        GetComponent<AudioSource>()?.Play();
        if (counter >= targetCounter) Win();
    }

    /// <summary>Frees the hands at once.</summary>
    public void Win()
    {
        onWin?.Invoke();
        handsFreeCheckpoint?.GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
        blockCollision = true;
        StartRoutine(FreeHands());
    }

    private IEnumerator FreeHands()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = freeHandsSprite;
        yield return Wait.Seconds(FreePictureTime);
        GetComponent<Animation>()?.Play();
        yield return Wait.Seconds(AnimationTime);
        GetComponent<LocalSceneCheckpointChangeObject>()?.ChangeChekpoint();
    }
}
