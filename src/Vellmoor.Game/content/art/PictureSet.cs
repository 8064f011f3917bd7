using System.Collections.Concurrent;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The painted pictures by scene and object name (<see cref="RoomArt.Set"/>): textures of the pictures' sizes, made on
/// first request and kept until their scene is let go, whose pixels are painted when first needed.
/// </summary>
internal sealed class PictureSet
{
    private readonly string _unknownLog;
    private readonly Dictionary<string, Dictionary<string, ArtPiece>> _scenes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public PictureSet(string unknownLog, params IEnumerable<ArtPiece>[] lists)
    {
        _unknownLog = unknownLog;
        Runtime.FrameEnded += OnFrameEnded;
        foreach (var list in lists)
            foreach (var piece in list)
            {
                if (!_scenes.TryGetValue(piece.Scene, out var scene)) _scenes[piece.Scene] = scene = new Dictionary<string, ArtPiece>(StringComparer.Ordinal);
                scene.Add(piece.Name, piece);
            }
    }

    public IEnumerable<string> SceneNames => _scenes.Keys;

    public IReadOnlyCollection<ArtPiece> Pieces(string scene) =>
        _scenes.TryGetValue(scene, out var s) ? s.Values : Array.Empty<ArtPiece>();

    public ArtPiece? Piece(string scene, string name) =>
        _scenes.TryGetValue(scene, out var s) && s.TryGetValue(name, out var p) ? p : null;

    public Texture2D? Texture(string scene, string name)
    {
        var piece = Piece(scene, name);
        if (piece == null) { Log.Warning(_unknownLog + scene + "/" + name); return null; }
        var scale = PictureScale.Current;
        // Painted when its pixels are first needed (the window's upload, painting ahead, a painter reading it).
        return PaintCache.Get(scene + "/" + name, piece.Seed, PictureScale.Side(piece.Width, scale), PictureScale.Side(piece.Height, scale), () => piece.Lazy(scale));
    }

    public Sprite? Sprite(string scene, string name) => MadeSprite(scene, name, mirrored: false);

    private const string MirroredMark = "|mirrored";

    /// <summary>The picture flipped left to right, as a sprite of the same size, kept and sized like the picture's own.</summary>
    public Sprite? MirroredSprite(string scene, string name) => MadeSprite(scene, name, mirrored: true);

    private Sprite? MadeSprite(string scene, string name, bool mirrored)
    {
        var key = scene + "/" + name + (mirrored ? MirroredMark : "");
        if (_sprites.TryGetValue(key, out var s)) return s;
        var tex = Prepared(scene, name, mirrored);
        if (tex == null) return null;
        PaintingAhead.Start(tex);
        return _sprites.GetOrAdd(key, _ => new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), Piece(scene, name)!.WorldSize,
            mirrored ? name + "Mirrored" : name));
    }

    private Texture2D? Prepared(string scene, string name, bool mirrored = false)
    {
        var tex = Texture(scene, name);
        if (tex != null && mirrored)
            tex = PaintCache.Get(scene + "/" + name + MirroredMark + "@" + tex.width, () => PaperHints.MirroredLater(tex));
        // Drawn as painted from here on, so once the window has it the main-memory copy can go.
        if (tex != null && RoomPictures.MayReleasePixels(scene)) tex.ReleasePixelsAfterUpload = true;
        return tex;
    }

    // ---- a window grown past the scale the pictures were painted at ----

    private float _shownScale = 1f;
    private readonly System.Collections.Concurrent.ConcurrentQueue<(Sprite sprite, Texture2D finer)> _finer = new();

    /// <summary>
    /// Between frames: when the window shows pictures larger than they were painted, each sprite made so far gets its
    /// picture painted again at the new scale, on the pool where pictures are painted ahead, and shows it once it is
    /// painted (until then, the coarser one). A window that shrinks keeps the finer pictures it has.
    /// </summary>
    private void OnFrameEnded()
    {
        while (_finer.TryDequeue(out var swap))
        {
            var old = swap.sprite.texture;
            if (old == swap.finer) continue;
            swap.sprite.Show(swap.finer);
            TextureUploads.LetGo(old);
        }
        var scale = PictureScale.Current;
        if (scale == _shownScale) return;
        var grew = scale > _shownScale;
        _shownScale = scale;
        if (!grew) return;
        foreach (var (key, sprite) in _sprites)
        {
            var cut = key.IndexOf('/');
            var mirrored = key.EndsWith(MirroredMark, StringComparison.Ordinal);
            var (scene, name) = (key[..cut], key[(cut + 1)..(mirrored ? key.Length - MirroredMark.Length : key.Length)]);
            var piece = Piece(scene, name);
            if (piece == null || sprite.texture.width >= PictureScale.Side(piece.Width, scale)) continue;
            var finer = Prepared(scene, name, mirrored)!;
            if (!RoomConfig.RoomKit.PaintAhead) { _finer.Enqueue((sprite, finer)); continue; }
            PaintingAhead.Then(finer, () => _finer.Enqueue((sprite, finer)));
        }
    }

    /// <summary>The textures of the sprites made so far for a scene (what its built objects show or may show).</summary>
    public IEnumerable<Texture2D> MadeTextures(string scene)
    {
        var prefix = scene + "/";
        foreach (var (key, sprite) in _sprites)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) yield return sprite.texture;
    }

    public void Forget(string scene)
    {
        var prefix = scene + "/";
        foreach (var key in _sprites.Keys)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && _sprites.TryRemove(key, out var sprite))
                TextureUploads.LetGo(sprite.texture);
        PaintCache.RemoveWhereKeyStarts(prefix);
    }

    public void Warm(string scene) { foreach (var p in Pieces(scene)) Texture(scene, p.Name)!.MakePixels(); }

    public Texture2D Compose(string scene, string view, string[] props)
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
