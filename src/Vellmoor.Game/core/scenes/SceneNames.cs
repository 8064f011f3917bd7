namespace GlobalScripts;

/// <summary>Scenes the game flow refers to by name.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string StartComics = "StartComics";
    public const string FirstRoom = "Scene1HouseEntrance";
}
