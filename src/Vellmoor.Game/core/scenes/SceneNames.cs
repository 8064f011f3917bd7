/*
 * Keeps scene names as compile-time strings; scenes are loaded by name, so each value has to match
 * its scene's, and the settings store also keeps scene names for continuing.
 */
namespace GlobalScripts;

/// <summary>Scenes the game flow refers to by name.</summary>
public static class SceneNames
{
    public const string Preload = "Preload";
    public const string MainMenu = "MainMenu";
    public const string StartComics = "StartComics";
    public const string FinalComics = "FinalComics";

    public const string Scene1HouseEntrance = "Scene1HouseEntrance";
    public const string Scene2HouseMainDoor = "Scene2HouseMainDoor";
    public const string Scene3Bathroom = "Scene3Bathroom";
    public const string Scene4Hall = "Scene4Hall";
    public const string Scene5Lab = "Scene5Lab";
    public const string Scene6Basement = "Scene6Basement";
    public const string Scene6_1Basement = "Scene6_1Basement";
    public const string Scene7Corridor = "Scene7Corridor";
    public const string Scene8ChidrensRoom = "Scene8ChidrensRoom";
    public const string Scene9Bedroom = "Scene9Bedroom";
    public const string Scene10Kitchen = "Scene10Kitchen";
    public const string Scene11Loft = "Scene11Loft";
    public const string Scene12_Fall = "Scene12_Fall";
    public const string Scene13Cell = "Scene13Cell";

    /// <summary>
    /// An alias that follows the constant it points to; StartSceneComics.Finish loads it after the
    /// last page, or straight from Start when there are no pages.
    /// </summary>
    public const string FirstRoom = Scene1HouseEntrance;
}
