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
    public const string LOG_PAINT_FAILED = "RoomPictures - painting failed in ";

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
        if (RoomArt.Set.Piece(scene, name) != null) RoomArt.Set.Sprite(scene, name)!.texture.MakePixels();
    }

    /// <summary>
    /// Paints every picture of a scene that is not painted yet, on all but one of the processor's cores: a room being
    /// built waits for the slowest picture instead of the sum of them.
    /// </summary>
    public static void PaintAll(string scene, CancellationToken stop = default)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1), CancellationToken = stop };
        // Largest first, so the longest paintings start at once and the small ones fill in around them.
        var pieces = RoomArt.Set.Pieces(scene).OrderByDescending(p => p.Width * p.Height).ToArray();
        try { Parallel.ForEach(pieces, options, p => RoomArt.Set.Sprite(scene, p.Name)!.texture.MakePixels()); }
        catch (OperationCanceledException) { }
        // The picture is asked for again where it is placed, and fails there as it always would.
        catch (AggregateException e) { Log.Warning(LOG_PAINT_FAILED + scene + ": " + e.InnerException?.Message); }
    }

    /// <summary>The bytes a scene's pictures take once painted.</summary>
    public static long Bytes(string scene)
    {
        var scale = PictureScale.Current;
        return RoomArt.Set.Pieces(scene).Sum(p => (long)PictureScale.Side(p.Width, scale) * PictureScale.Side(p.Height, scale) * 4);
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
            if (t.ReleasePixelsAfterUpload && t.HasPixels) TextureUploads.Ahead(t);
    }

    /// <summary>Scenes whose pictures are shown once, in passing (the comics): let go like a room's once the player is elsewhere.</summary>
    private static readonly string[] Passing = [SceneNames.StartComics, SceneNames.FinalComics];

    /// <summary>Keeps the pictures of these rooms (and comics) and lets every other room's and comics' go.</summary>
    public static void KeepOnly(IEnumerable<string> rooms)
    {
        var keep = new HashSet<string>(rooms, StringComparer.Ordinal);
        foreach (var other in RoomNeighbours.Of.Keys.Concat(Passing))
            if (!keep.Contains(other)) Forget(other);
    }
}
