using System.Collections;
using Vellmoor.Engine;

namespace Scene11Loft;

/// <summary>One lever of the keypad: 11 checks, 10 clears, any other number is a digit.</summary>
public class CrutchGameButton : Behaviour, IPointerDownHandler
{
    public const string LeverClip = "CrutchAnimation";
    /// <summary>From the press to the key's effect, and from the effect to the next accepted press.</summary>
    public const float BeforeEffect = 0.4f, AfterEffect = 0.6f;

    public GameObject? crutch;
    public Animation? anim;
    public CrutchGameController? controller;
    public int number;

    protected override void Awake()
    {
        controller ??= transform.parent?.GetComponent<CrutchGameController>();
        if (crutch == null && transform.childCount > 0) crutch = transform.GetChild(0).gameObject;
        anim ??= crutch?.GetComponent<Animation>();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (controller == null || controller.buttonsBlocked) return;
        anim?.Play(LeverClip);
        controller.buttonsBlocked = true;
        StartRoutine(Process(controller));
    }

    private IEnumerator Process(CrutchGameController c)
    {
        yield return Wait.Seconds(BeforeEffect);
        c.GetComponent<AudioSource>()?.Play();
        switch (number)
        {
            case CrutchGameController.CheckKey: c.CheckCode(); break;
            case CrutchGameController.ClearKey: c.RefreshCode(); break;
            default: c.EnterNumber(number); break;
        }
        yield return Wait.Seconds(AfterEffect);
        c.buttonsBlocked = false;
    }
}
