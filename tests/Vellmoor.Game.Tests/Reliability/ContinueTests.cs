using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Reliability;

/// <summary>
/// Found by the soak: leaving the closing comics for the menu in their last second shows continue, then the
/// comics wipe the progress; continue then had no room to load. It now stays in the menu and says why.
/// </summary>
public class ContinueTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vellmoor-continue-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        QuestWorld.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchRoom")]
    public void Continue_without_a_room_to_load_stays_in_the_menu_with_a_warning(string saved)
    {
        var game = new SoakRun(1, _dir);
        game.Begin();
        try
        {
            game.Do("new-game");
            game.Do("start Scene1HouseEntrance");
            game.Do("wait 1");
            game.Do("to-menu");
            game.Do("tap button:RateNoButton");
            game.Do("wait 0.5");
            Assert.NotNull(GameObject.Find("UIRoot/MenuCanvas/ButtonGroup/ContinueButton")); // shown: there is a room to continue
            // Progress gone while the menu shows continue, as the closing comics' wipe leaves it, or a room no longer in the build.
            if (saved.Length == 0) Settings.DeleteKey(FlowKeys.SavedScene);
            else Settings.SetString(FlowKeys.SavedScene, saved);
            game.Do("tap button:ContinueButton");
            Runtime.Frames(10);
            Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
            Assert.True(game.Faults.Count == 0, string.Join("\n", game.Faults));
            Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith(GameLoader.NoSavedRoomWarning, StringComparison.Ordinal));
        }
        finally { game.End(); }
    }
}
