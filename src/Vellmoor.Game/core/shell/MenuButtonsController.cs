using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The main menu's button group: continue only when there is a saved room, and the outbound links.</summary>
public class MenuButtonsController : Behaviour
{
    public GameObject? continueButton;
    public GameObject? exitButton;

    protected override void OnEnable()
    {
        continueButton?.SetActive(!string.IsNullOrEmpty(Settings.GetString(FlowKeys.SavedScene)));
        exitButton?.SetActive(true);
    }

    public void BtnTrailer() => Application.OpenURL(ShellLinks.Trailer);

    public void BtnMoreGames() => Application.OpenURL(ShellLinks.DeveloperPage);

    public void BtnRate() => Application.OpenURL(ShellLinks.ReviewsPage);
}
