using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The main menu's actions: new game, continue, privacy policy and exit.</summary>
public class GameLoader : Behaviour
{
    public const string PrivacyPolicyUrl = "https://vellmoor.games/privacy";

    protected override void Start() => Settings.SetInt(FlowKeys.WatchAdOnBasement, 0);

    public void StartNewGame()
    {
        FlowKeys.WipeProgress();
        UIInterfaceController.Instance?.HideMenuCanvas();
        ComponentLinks.DeactivateAllHints();
        SceneManager.LoadScene(SceneNames.StartComics);
    }

    public void LoadGame()
    {
        UIInterfaceController.Instance?.HideMenuCanvas();
        UIInterfaceController.Instance?.ShowMainCanvas();
        SceneManager.LoadScene(Settings.GetString(FlowKeys.SavedScene));
    }

    public void BtnPrivacyPolicy() => Application.OpenURL(PrivacyPolicyUrl);

    public void ExitGame() => Application.Quit();
}
