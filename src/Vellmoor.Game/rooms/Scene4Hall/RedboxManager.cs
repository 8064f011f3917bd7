using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene4Hall;

/// <summary>
/// The red box keypad: the entry is compared each time it is as long as the code. A wrong code flashes the lamp red;
/// the right one turns it green and opens the box for good (until a new game).
/// </summary>
public class RedboxManager : Behaviour
{
    public const string BoxOpenedKey = "Scene4BoxOpened";
    public const float LampTime = 1f;

    public string code = "";
    public string enteredNumbers = "";
    public GameObject? secretBox;
    public SpriteRenderer? lightSprite;
    public Sprite? greyLed, greenLed, redLed;

    public static bool BoxOpened => Settings.GetInt(BoxOpenedKey) != 0;

    public void EnterNumber(int number)
    {
        enteredNumbers += number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (enteredNumbers.Length >= code.Length) CheckCode();
    }

    public void CheckCode()
    {
        if (enteredNumbers == code) StartRoutine(Win(LampTime));
        else StartRoutine(Lamp(LampTime, redLed));
        enteredNumbers = "";
    }

    private IEnumerator Lamp(float time, Sprite? picture)
    {
        if (lightSprite != null) lightSprite.sprite = picture;
        yield return Wait.Seconds(time);
        if (lightSprite != null) lightSprite.sprite = greyLed;
    }

    private IEnumerator Win(float time)
    {
        yield return Wait.Seconds(time);
        if (lightSprite != null) lightSprite.sprite = greenLed;
        Settings.SetInt(BoxOpenedKey, 1);
        CheckWinStatus();
    }

    public void CheckWinStatus()
    {
        if (Settings.GetInt(BoxOpenedKey) != 1 || secretBox == null) return;
        secretBox.SetActive(true);
        var change = secretBox.GetComponent<AbstractCheckpointChangeObject>();
        if (change == null) return;
        change.value = true;
        change.ChangeChekpoint();
    }
}
