using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene6Basement;

/// <summary>
/// The basement's hint: before the lab, the lab; with the poison, a ghostly demonstration of the poison thrown
/// at the wild man; once he is dead, arrows to the meat, the fork and the hammer.
/// </summary>
public sealed class Scene6Hint : RoomHintButton
{
    public const string NoWeaponPhrase = "Scene6Hint1";
    public const string TakeAllPhrase = "Scene6Hint2";
    public const string AllThreeArrow = "Scene6Hint1";
    public const string MeatAndForkArrow = "Scene6Hint2";
    public const string HammerArrow = "Scene6Hint3";
    public const float PoisonHintSeconds = 2.6f;

    /// <summary>The object with the sprite blur toggled around the poison demonstration.</summary>
    public GameObject? blurObject;
    /// <summary>The poison demonstration, shown and played during the hint.</summary>
    public GameObject? poisonObject;
    public WildGuyController? wildGuyController;
    /// <summary>Mirrors the stored "watchAdOnBasement": the poison hint was shown since the game loader started.</summary>
    public bool watchAdOnBasement;

    protected override bool StopAnimationsOnTimeout => false;

    protected override RoomStart StartsOn => RoomStart.FirstFrame;
    protected override bool StopsPulseOnStart => true;

    protected override void InitialiseRoom()
    {
        base.InitialiseRoom();
        watchAdOnBasement = Settings.GetInt(HintKeys.WatchAdOnBasement) != 0;
    }

    public override void ShowHint()
    {
        base.ShowHint();
        switch (hintSubnumber)
        {
            case 0:
                StartRoutine(ShowPoisonHint());
                Settings.SetInt(HintKeys.WatchAdOnBasement, 1);
                watchAdOnBasement = true;
                break;
            case 1:
                Say(TakeAllPhrase);
                ShowArrowAnim(AllThreeArrow);
                break;
            case 2:
                Say(TakeAllPhrase);
                ShowArrowAnim(MeatAndForkArrow);
                break;
            case 3:
                Say(TakeAllPhrase);
                ShowArrowAnim(HammerArrow);
                break;
            case 11:
                Say(NoWeaponPhrase);
                break;
        }
    }

    /// <summary>Blurs the room, holds the wild man and plays the poison demonstration for 2.6 s of real time.</summary>
    public IEnumerator ShowPoisonHint()
    {
        ToggleBlur();
        wildGuyController?.BlockMovement();
        poisonObject?.SetActive(true);
        poisonObject?.GetComponent<Animation>()?.Play();
        // The hint dialog releases the wild man when it closes, which may come after this starts (a free hint
        // closes it at once), so he is held again every frame until the demonstration ends.
        var end = Time.unscaledTime + PoisonHintSeconds;
        while (Time.unscaledTime < end)
        {
            yield return null;
            if (wildGuyController.Alive()) wildGuyController!.BlockMovement();
        }
        poisonObject?.SetActive(false);
        wildGuyController?.UnblockMovement();
        ToggleBlur();
    }

    private void ToggleBlur() => blurObject?.GetComponent<BlurController>()?.BlurControll();
}
