using Vellmoor.Engine;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The painted pictures of the middle of the house (lab, cellar, vault, corridor, nursery) by scene and
/// object name: views, close-ups and every object a room builder places, shows and hides. Views are
/// 2220×1080 (22.2 × 10.8 units: the 19.2-unit screen with 1.5 units of bleed each side); props are
/// placed at <see cref="ArtPiece.WorldPosition"/>. Painted on first request and kept for the process.
/// </summary>
public static class MiddleRoomsArt
{
    public const string LOG_UNKNOWN = "MiddleRoomsArt - no picture named ";

    internal static readonly PictureSet Set = new(LOG_UNKNOWN, LabArt.Pieces(), CellarArt.Pieces(), VaultArt.Pieces(), CorridorArt.Pieces(), NurseryArt.Pieces());

    public static IEnumerable<string> SceneNames => Set.SceneNames;

    public static IReadOnlyCollection<ArtPiece> Pieces(string scene) => Set.Pieces(scene);

    public static ArtPiece? Piece(string scene, string name) => Set.Piece(scene, name);

    /// <summary>The picture's texture, painted once; null (and one log line) when there is no such picture.</summary>
    public static Texture2D? Texture(string scene, string name) => Set.Texture(scene, name);

    /// <summary>The picture as a sprite at 100 pixels a unit, pivot in its centre; null when there is no such picture.</summary>
    public static Sprite? Sprite(string scene, string name) => Set.Sprite(scene, name);

    /// <summary>Paints every picture of a scene ahead of time (a loading screen's work).</summary>
    public static void Warm(string scene) => Set.Warm(scene);

    /// <summary>A view with some of its props laid on it where they belong (previews and checks).</summary>
    internal static Texture2D Compose(string scene, string view, params string[] props) => Set.Compose(scene, view, props);
}
