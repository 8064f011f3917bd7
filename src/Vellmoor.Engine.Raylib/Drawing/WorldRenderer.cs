using NVector2 = System.Numerics.Vector2;
using NVector4 = System.Numerics.Vector4;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Records the world: every enabled camera in rising depth, each showing the sprites and particles of its culling mask
/// through its orthographic view, in the engine's drawing order. The lowest camera clears the frame with its colour.
/// Quads that fall wholly outside their camera's rectangle are left out: they would draw nothing, and leaving them
/// out keeps things moving off screen from redrawing a still room.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly TextureCache _textures;
    private readonly WorldDrawList _list = new();
    private readonly Texture2D _disc = ParticleDisc.Create();
    private readonly List<Camera> _cameras = new();
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.depth.CompareTo(b.depth);
    private DrawRecording _into = null!;
    private Rect _view;

    /// <summary>Sprites recorded by the last <see cref="Record"/>, after culling.</summary>
    public int SpritesDrawn { get; private set; }
    /// <summary>Sprites and particles left out of the last <see cref="Record"/> as off screen.</summary>
    public int Culled { get; private set; }

    public WorldRenderer(TextureCache textures) => _textures = textures;

    public void Record(DrawRecording into)
    {
        _into = into;
        SpritesDrawn = 0;
        Culled = 0;
        _cameras.Clear();
        _cameras.AddRange(Camera.allCameras);
        _cameras.Sort(ByDepth);
        if (_cameras.Count == 0)
        {
            into.Add(DrawCommand.Clear(RColor.Black));
            return;
        }
        var bg = _cameras[0].backgroundColor;
        bg.a = 1;
        into.Add(DrawCommand.Clear(bg.ToRaylib()));
        _list.Rebuild();
        foreach (var cam in _cameras) RecordCamera(cam);
    }

    private void RecordCamera(Camera cam)
    {
        var r = cam.pixelRect;
        var full = r.x <= 0 && r.y <= 0 && r.width >= Screen.width && r.height >= Screen.height;
        if (!full) _into.Add(DrawCommand.Scissor((int)r.x, (int)r.y, (int)r.width, (int)r.height));
        // What the camera can show: its rectangle, and never past the frame.
        var x0 = MathF.Max(0, r.x);
        var y0 = MathF.Max(0, r.y);
        _view = Rect.MinMax(x0, y0, MathF.Max(x0, MathF.Min(Screen.width, r.xMax)), MathF.Max(y0, MathF.Min(Screen.height, r.yMax)));
        var ppu = cam.pixelHeight / (2f * MathF.Max(cam.orthographicSize, 1e-4f));
        var camTurn = cam.transform.eulerAngles.z;
        var items = _list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var go = item.sprite?.gameObject ?? item.particles!.gameObject;
            if ((cam.cullingMask & (1 << go.layer)) == 0) continue;
            if (item.sprite != null) RecordSprite(cam, item.sprite, ppu, camTurn);
            else RecordParticles(cam, item.particles!, ppu);
        }
        if (!full) _into.Add(DrawCommand.EndScissor());
    }

    private void RecordSprite(Camera cam, SpriteRenderer r, float ppu, float camTurn)
    {
        var sprite = r.sprite!;
        var t = r.transform;
        var s = t.lossyScale;
        var size = sprite.size;
        var w = size.x * MathF.Abs(s.x) * ppu;
        var h = size.y * MathF.Abs(s.y) * ppu;
        if (w < 0.01f || h < 0.01f) return;
        var at = cam.WorldToScreenPoint(t.position);
        var flipX = r.flipX ^ (s.x < 0);
        var flipY = r.flipY ^ (s.y < 0);
        // The pivot mirrors with a flip, as the picture turns about the object's origin.
        var px = flipX ? 1 - sprite.pivot.x : sprite.pivot.x;
        var py = flipY ? sprite.pivot.y : 1 - sprite.pivot.y;
        var origin = new NVector2(px * w, py * h);
        if (Outside(at.x, at.y, w, h, origin))
        {
            Culled++;
            return;
        }
        var sr = sprite.rect;
        var src = new NVector4(sr.x, sr.y, flipX ? -sr.width : sr.width, flipY ? -sr.height : sr.height);
        var rotation = -(t.eulerAngles.z - camTurn);
        var gpu = _textures.Get(sprite.texture);
        _into.Add(DrawCommand.Quad(gpu, sprite.texture, src, new NVector4(at.x, at.y, w, h), origin, rotation, r.color.ToRaylib(), ModeOf(r.material)));
        SpritesDrawn++;
    }

    private void RecordParticles(Camera cam, ParticleEmitter p, float ppu)
    {
        var tex = p.sprite?.texture ?? _disc;
        var gpu = _textures.Get(tex);
        var sr = p.sprite?.rect ?? new Rect(0, 0, tex.width, tex.height);
        var src = new NVector4(sr.x, sr.y, sr.width, sr.height);
        var mode = ModeOf(p.material);
        foreach (ref readonly var part in p.particles)
        {
            var d = part.size * ppu;
            if (d < 0.2f) continue;
            var at = cam.WorldToScreenPoint(new Vector3(part.position.x, part.position.y, p.transform.position.z));
            var origin = new NVector2(d / 2, d / 2);
            if (Outside(at.x, at.y, d, d, origin))
            {
                Culled++;
                continue;
            }
            _into.Add(DrawCommand.Quad(gpu, tex, src, new NVector4(at.x, at.y, d, d), origin, 0, part.color.ToRaylib(), mode));
        }
    }

    /// <summary>
    /// True when a quad placed at (x, y) by its origin cannot touch the camera's view whatever its turn: the circle
    /// through its farthest corner misses the view (a pixel of slack for the edge rows).
    /// </summary>
    private bool Outside(float x, float y, float w, float h, NVector2 origin)
    {
        var fx = MathF.Max(origin.X, w - origin.X);
        var fy = MathF.Max(origin.Y, h - origin.Y);
        var reach = MathF.Sqrt(fx * fx + fy * fy) + 1;
        return x + reach < _view.xMin || x - reach > _view.xMax || y + reach < _view.yMin || y - reach > _view.yMax;
    }

    private static QuadMode ModeOf(string material) => material switch
    {
        Material.BlurName => QuadMode.Blur,
        Material.AdditiveName => QuadMode.Additive,
        _ => QuadMode.Normal,
    };
}
