using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The pause menu of the rooms: the pause button, Escape or the pad's Start opens it (the pad's B closes it too); resume closes it; main menu leaves the room.</summary>
public class PauseMenuController : Behaviour
{
    public GameObject? menu;

    protected override void Update()
    {
        var open = menu != null && menu.activeSelf;
        var asked = Input.GetKeyDown(Key.Escape) && !Focus.tookEscape || Input.GetPadButtonDown(PadButton.Start)
            || open && Input.GetPadButtonDown(PadButton.B);
        if (!asked || SettingsMenu.TookEscape) return;
        if (menu != null && menu.activeSelf) CloseMenu();
        else OpenMenu();
    }

    public void OpenMenu() => menu?.SetActive(true);

    public void CloseMenu() => menu?.SetActive(false);

    /// <summary>Straight to the menu, keeping the quest root, the interface and the game state.</summary>
    public void ExitToMenu()
    {
        // The menu lives on the persistent canvas: left open, it would still cover the room on continue.
        CloseMenu();
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
