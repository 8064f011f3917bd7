using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Game.Content.Art.Comics;
using Vellmoor.Game.Content.Art.Rooms;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// Every painted picture a scene builder places, by scene and object name: view backgrounds, props,
/// close-ups, interface art and comics pages. Pictures are painted on first request and kept for the
/// process, so a room costs its painting once.
/// </summary>
public static class RoomArt
{
    public const string LOG_UNKNOWN = "RoomArt - no picture named ";

    internal static readonly PictureSet Set = new(LOG_UNKNOWN,
        Scene1HouseEntranceArt.Pieces(), Scene2HouseMainDoorArt.Pieces(), Scene3BathroomArt.Pieces(), Scene4HallArt.Pieces(), InterfaceArt.Pieces(), StartComicsArt.Pieces(),
        Scene5LabArt.Pieces(), Scene6BasementArt.Pieces(), Scene6_1BasementArt.Pieces(), Scene7CorridorArt.Pieces(), Scene8ChidrensRoomArt.Pieces(),
        Scene9BedroomArt.Pieces(), Scene10KitchenArt.Pieces(), Scene11LoftArt.Pieces(), Scene12_FallArt.Pieces(), Scene13CellArt.Pieces(), FinalComicsArt.Pieces());

    public static IEnumerable<string> SceneNames => Set.SceneNames;

    public static IReadOnlyCollection<ArtPiece> Pieces(string scene) => Set.Pieces(scene);

    public static ArtPiece? Piece(string scene, string name) => Set.Piece(scene, name);

    /// <summary>The picture's texture, painted once; null (and one log line) when there is no such picture.</summary>
    public static Texture2D? Texture(string scene, string name) => Set.Texture(scene, name);

    /// <summary>The picture as a sprite at 100 pixels a unit, pivot in its centre; null when there is no such picture.</summary>
    public static Sprite? Sprite(string scene, string name) => Set.Sprite(scene, name);

    /// <summary>The picture flipped left to right, as a sprite like <see cref="Sprite"/>; null when there is no such picture.</summary>
    public static Sprite? MirroredSprite(string scene, string name) => Set.MirroredSprite(scene, name);

    /// <summary>Paints every picture of a scene ahead of time (a loading screen's work).</summary>
    public static void Warm(string scene) => Set.Warm(scene);

    /// <summary>A view with some of its props laid on it where they belong (previews and checks).</summary>
    internal static Texture2D Compose(string scene, string view, params string[] props) => Set.Compose(scene, view, props);
}

/// <summary>Collects a scene's pieces in the order the design lists them.</summary>
internal sealed class PieceList(string scene)
{
    public readonly List<ArtPiece> Items = [];

    /// <summary>A whole view: the full 2220×1080 picture behind its objects.</summary>
    public PieceList View(string name, Action<Painter> paint) { Items.Add(new ArtPiece(scene, name, new Rect(0, 0, ArtPiece.ViewWidth, ArtPiece.ViewHeight), paint, false)); return this; }

    /// <summary>An object at a place in its view (view pixels), painted in its own pixels.</summary>
    public PieceList Prop(string name, float x, float y, float w, float h, Action<Painter> paint, bool interactive = true)
    { Items.Add(new ArtPiece(scene, name, new Rect(x, y, MathF.Round(w), MathF.Round(h)), paint, interactive)); return this; }
}
