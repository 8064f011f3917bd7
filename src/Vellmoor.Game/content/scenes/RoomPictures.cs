using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Content;

/// <summary>
/// A room's painted pictures: painting them ahead, letting them go, and which of them
/// may drop their pixels once the window has them.
/// </summary>
public static class RoomPictures
{
    /// <summary>
    /// Interface and menu pictures are read again after they are first drawn (mirrored copies, paper hints), so they
    /// keep their pixels; every other painted picture is only ever drawn as it is.
    /// </summary>
    public static bool MayReleasePixels(string scene) => scene is not (InterfaceArt.SCENE or SceneNames.MainMenu);

    /// <summary>The names of a scene's pictures.</summary>
    public static IEnumerable<string> Names(string scene) => RoomArt.Set.Pieces(scene).Select(p => p.Name);

    /// <summary>A picture of a scene; null when there is none.</summary>
    public static ArtPiece? Piece(string scene, string name) => RoomArt.Set.Piece(scene, name);

    /// <summary>Paints one picture of a scene and makes its sprite, as building the room would.</summary>
    public static void Paint(string scene, string name)
    {
        if (RoomArt.Set.Piece(scene, name) != null) RoomArt.Set.Sprite(scene, name);
    }

    /// <summary>Lets go of a scene's pictures and sprites so they can be collected; asking for them again paints them again.</summary>
    public static void Forget(string scene)
    {
        RoomArt.Set.Forget(scene);
    }

    /// <summary>
    /// Hands the window every picture the room has made that it may upload and let go of, so the hidden ones (close-ups,
    /// later states) don't hold their pixels until first shown.
    /// </summary>
    public static void UploadAhead(string room)
    {
        foreach (var t in RoomArt.Set.MadeTextures(room))
            if (t.ReleasePixelsAfterUpload && !t.PixelsReleased) TextureUploads.Ahead(t);
    }

    /// <summary>Keeps the pictures of these rooms and lets every other room's go.</summary>
    public static void KeepOnly(IEnumerable<string> rooms)
    {
        var keep = new HashSet<string>(rooms, StringComparer.Ordinal);
        foreach (var other in RoomNeighbours.Of.Keys)
            if (!keep.Contains(other)) Forget(other);
    }
}
