using System.Collections.Concurrent;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// Every painted picture a scene builder places, by scene and object name: view backgrounds, props,
/// close-ups, interface art and comics pages. Pictures are painted on first request and kept for the
/// process, so a room costs its painting once.
/// </summary>
public static class RoomArt
{
    public const string LOG_UNKNOWN = "RoomArt - no picture named ";

    private static readonly Dictionary<string, Dictionary<string, ArtPiece>> Scenes = Build();
    private static readonly ConcurrentDictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    private static Dictionary<string, Dictionary<string, ArtPiece>> Build()
    {
        var all = new Dictionary<string, Dictionary<string, ArtPiece>>(StringComparer.Ordinal);
        foreach (var list in new[] { YardArt.Pieces(), PorchArt.Pieces(), BathroomArt.Pieces(), HallArt.Pieces(), InterfaceArt.Pieces(), ComicsArt.Pieces() })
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
    public static Sprite? Sprite(string scene, string name)
    {
        var key = scene + "/" + name;
        if (Sprites.TryGetValue(key, out var s)) return s;
        var tex = Texture(scene, name);
        if (tex == null) return null;
        // Drawn as painted from here on, so once the window has it the main-memory copy can go.
        if (RoomPictures.MayReleasePixels(scene)) tex.ReleasePixelsAfterUpload = true;
        return Sprites.GetOrAdd(key, _ => new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), ArtPiece.PixelsPerUnit, name));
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
