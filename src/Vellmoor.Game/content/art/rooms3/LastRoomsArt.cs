using System.Collections.Concurrent;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The painted pictures of the last rooms (bedroom, kitchen, loft, the fall, the cell) and the closing
/// comics, by scene and object name. Views are 2220×1080 (22.2 × 10.8 units: the 19.2-unit screen with
/// 1.5 units of bleed each side); props are placed at <see cref="ArtPiece.WorldPosition"/>. Painted on
/// first request and kept for the process.
/// </summary>
public static class LastRoomsArt
{
    public const string LOG_UNKNOWN = "LastRoomsArt - no picture named ";

    private static readonly Dictionary<string, Dictionary<string, ArtPiece>> Scenes = Build();
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    private static Dictionary<string, Dictionary<string, ArtPiece>> Build()
    {
        var all = new Dictionary<string, Dictionary<string, ArtPiece>>(StringComparer.Ordinal);
        foreach (var list in new[] { BedroomArt.Pieces(), KitchenArt.Pieces(), LoftArt.Pieces(), FallArt.Pieces(), CellArt.Pieces(), EndComicsArt.Pieces() })
            foreach (var piece in list)
            {
                if (!all.TryGetValue(piece.Scene, out var scene)) all[piece.Scene] = scene = new Dictionary<string, ArtPiece>(StringComparer.Ordinal);
                scene.Add(piece.Name, piece);
            }
        return all;
    }

    public static IEnumerable<string> SceneNames => Scenes.Keys;

    public static IReadOnlyCollection<ArtPiece> Pieces(string scene) =>
        Scenes.TryGetValue(scene, out var s) ? s.Values : Array.Empty<ArtPiece>();

    public static ArtPiece? Piece(string scene, string name) =>
        Scenes.TryGetValue(scene, out var s) && s.TryGetValue(name, out var p) ? p : null;

    /// <summary>The picture's texture, painted once; null (and one log line) when there is no such picture.</summary>
    public static Texture2D? Texture(string scene, string name)
    {
        var piece = Piece(scene, name);
        if (piece == null) { Log.Warning(LOG_UNKNOWN + scene + "/" + name); return null; }
        var tex = PaintCache.Get(scene + "/" + name, piece.Seed, piece.Width, piece.Height, piece.PaintNow);
        // A picture the window already holds has no pixels left to read: a painter reading it gets a fresh copy.
        return tex.PixelsReleased ? piece.PaintNow() : tex;
    }

    /// <summary>The picture as a sprite at 100 pixels a unit, pivot in its centre; null when there is no such picture.</summary>
    public static Sprite? Sprite(string scene, string objectName)
    {
        var key = scene + "/" + objectName;
        if (Sprites.TryGetValue(key, out var s)) return s;
        var tex = Texture(scene, objectName);
        if (tex == null) return null;
        // Drawn as painted from here on, so once the window has it the main-memory copy can go.
        if (RoomPictures.MayReleasePixels(scene)) tex.ReleasePixelsAfterUpload = true;
        return Sprites.GetOrAdd(key, _ => new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), ArtPiece.PixelsPerUnit, objectName));
    }

    /// <summary>Lets go of a scene's pictures and sprites (a room far from the player); they are painted again when asked for.</summary>
    internal static void Forget(string scene)
    {
        var prefix = scene + "/";
        foreach (var key in Sprites.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) Sprites.TryRemove(key, out _);
        PaintCache.RemoveWhereKeyStarts(prefix);
    }

    /// <summary>Paints every picture of a scene ahead of time (a loading screen's work).</summary>
    public static void Warm(string scene) { foreach (var p in Pieces(scene)) Texture(scene, p.Name); }

    /// <summary>A view with some of its props laid on it where they belong (previews and checks).</summary>
    internal static Texture2D Compose(string scene, string view, params string[] props)
    {
        var bg = Texture(scene, view)!;
        var p = new Painter(bg.width, bg.height);
        p.DrawTexture(bg, new Rect(0, 0, bg.width, bg.height));
        foreach (var name in props)
        {
            var piece = Piece(scene, name);
            var t = Texture(scene, name);
            if (piece != null && t != null) p.DrawTexture(t, piece.Area);
        }
        return p.ToTexture(scene + "_" + view + "_composed");
    }
}
