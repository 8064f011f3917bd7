namespace Vellmoor.Game.Content.Art;

/// <summary>Installs the painted pictures into the content's hooks. Room, interface and comics pictures are painted lazily when asked for by name.</summary>
public static class GameArt
{
    public static void RegisterAll()
    {
        ItemIcons.Painter = entry => IconArt.Sprite(entry.Key);
    }
}
