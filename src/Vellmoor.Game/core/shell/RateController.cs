using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Asks once per process, in the menu, for a rating, but only after the player has reached the first room and
/// never again once they rated or asked not to be reminded.
/// </summary>
public class RateController : Behaviour
{
    public const string NoLog = "check";

    public static bool rateShown;

    public GameObject? rateWindow;
    /// <summary>The backdrop behind the sheet that takes the presses aimed past it.</summary>
    public GameObject? rateVeil;

    protected override void Start()
    {
        if (Settings.GetInt(FlowKeys.RatePressed) != 0 || Settings.GetInt(FlowKeys.FirstLaunch) != 1 || rateShown)
        {
            CloseRateWindow();
            return;
        }
        OpenRateWindow();
        rateShown = true;
    }

    public void YesButton()
    {
        Settings.SetInt(FlowKeys.RatePressed, 1);
        Application.OpenURL(ShellLinks.StorePage);
        CloseRateWindow();
    }

    public void NoButton()
    {
        Log.Info(NoLog);
        CloseRateWindow();
    }

    public void DoNotRemindButton()
    {
        Settings.SetInt(FlowKeys.RatePressed, 1);
        CloseRateWindow();
    }

    public void OpenRateWindow() => Show(true);

    public void CloseRateWindow() => Show(false);

    private void Show(bool open)
    {
        rateVeil?.SetActive(open);
        rateWindow?.SetActive(open);
    }

    internal static void ResetStatics() => rateShown = false;
}
