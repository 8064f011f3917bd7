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

    public void OpenRateWindow() => rateWindow?.SetActive(true);

    public void CloseRateWindow() => rateWindow?.SetActive(false);

    internal static void ResetStatics() => rateShown = false;
}
