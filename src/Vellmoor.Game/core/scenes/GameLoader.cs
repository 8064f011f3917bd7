using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The main menu's actions: new game, continue, privacy policy and exit.</summary>
public class GameLoader : Behaviour
{
    /// <summary>The default page; the one opened is the <see cref="ShellLinks.PrivacyPolicyKey"/> setting when set.</summary>
    public const string PrivacyPolicyUrl = ShellLinks.DefaultPrivacyPolicy;
    public const string NoSavedRoomWarning = "GameLoader - no saved room to continue";

    /// <summary>The question asked before a new game replaces a saved one.</summary>
    public GameObject? newGameConfirm;

    protected override void Start() => Settings.SetInt(HintKeys.WatchAdOnBasement, 0);

    /// <summary>The menu's new game: straight in on a fresh install, after a question when there is a game to continue.</summary>
    public void NewGameButton()
    {
        if (newGameConfirm != null && !string.IsNullOrEmpty(Settings.GetString(FlowKeys.SavedScene)))
        {
            newGameConfirm.SetActive(true);
            return;
        }
        StartNewGame();
    }

    public void ConfirmNewGame()
    {
        newGameConfirm?.SetActive(false);
        StartNewGame();
    }

    public void CancelNewGame() => newGameConfirm?.SetActive(false);

    public void StartNewGame()
    {
        FlowKeys.WipeProgress();
        UIInterfaceController.Instance?.HideMenuCanvas();
        ComponentLinks.DeactivateAllHints();
        SceneManager.LoadScene(SceneNames.StartComics);
    }

    public void LoadGame()
    {
        var saved = Settings.GetString(FlowKeys.SavedScene);
        // The saved room can vanish while the menu already shows continue (the closing comics wipe progress on
        // their way to the menu): stay in the menu instead of loading no scene.
        if (!SceneManager.Exists(saved))
        {
            Log.Warning($"{NoSavedRoomWarning} ('{saved}').");
            return;
        }
        UIInterfaceController.Instance?.HideMenuCanvas();
        UIInterfaceController.Instance?.ShowMainCanvas();
        SceneManager.LoadScene(saved);
    }

    public void BtnPrivacyPolicy() => Application.OpenURL(ShellLinks.PrivacyPolicy);

    public void ExitGame() => Application.Quit();
}
