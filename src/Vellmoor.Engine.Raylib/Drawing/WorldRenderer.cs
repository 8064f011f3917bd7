using Raylib_cs;
using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Draws the world: every enabled camera in rising depth, each showing the sprites and particles of its culling mask
/// through its orthographic view, in the engine's drawing order. The lowest camera clears the frame with its colour.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly TextureCache _textures;
    private readonly BlurPass _blur;
    private readonly WorldDrawList _list = new();
    private readonly Texture2D _disc = ParticleDisc.Create();
    private readonly List<Camera> _cameras = new();
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.depth.CompareTo(b.depth);

    public int SpritesDrawn { get; private set; }

    public WorldRenderer(TextureCache textures, BlurPass blur)
    {
        _textures = textures;
        _blur = blur;
    }

    public void Draw()
    {
        SpritesDrawn = 0;
        _cameras.Clear();
        _cameras.AddRange(Camera.allCameras);
        _cameras.Sort(ByDepth);
        if (_cameras.Count == 0)
        {
            RL.ClearBackground(RColor.Black);
            return;
        }
        var bg = _cameras[0].backgroundColor;
        bg.a = 1;
        RL.ClearBackground(bg.ToRaylib());
        _list.Rebuild();
        foreach (var cam in _cameras) DrawCamera(cam);
    }

    private void DrawCamera(Camera cam)
    {
        var r = cam.pixelRect;
        var full = r.x <= 0 && r.y <= 0 && r.width >= Screen.width && r.height >= Screen.height;
        if (!full) RL.BeginScissorMode((int)r.x, (int)r.y, (int)r.width, (int)r.height);
        var ppu = cam.pixelHeight / (2f * MathF.Max(cam.orthographicSize, 1e-4f));
        var camTurn = cam.transform.eulerAngles.z;
        var items = _list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var go = item.sprite?.gameObject ?? item.particles!.gameObject;
            if ((cam.cullingMask & (1 << go.layer)) == 0) continue;
            if (item.sprite != null) DrawSprite(cam, item.sprite, ppu, camTurn);
            else DrawParticles(cam, item.particles!, ppu);
        }
        if (!full) RL.EndScissorMode();
    }

    private void DrawSprite(Camera cam, SpriteRenderer r, float ppu, float camTurn)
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
        var sr = sprite.rect;
        var src = new Rectangle(sr.x, sr.y, flipX ? -sr.width : sr.width, flipY ? -sr.height : sr.height);
        // The pivot mirrors with a flip, as the picture turns about the object's origin.
        var px = flipX ? 1 - sprite.pivot.x : sprite.pivot.x;
        var py = flipY ? sprite.pivot.y : 1 - sprite.pivot.y;
        var origin = new NVector2(px * w, py * h);
        var rotation = -(t.eulerAngles.z - camTurn);
        var gpu = _textures.Get(sprite.texture);
        var tint = r.color.ToRaylib();
        var blend = BeginMaterial(r.material, gpu);
        RL.DrawTexturePro(gpu, src, new Rectangle(at.x, at.y, w, h), origin, rotation, tint);
        EndMaterial(blend);
        SpritesDrawn++;
    }

    private void DrawParticles(Camera cam, ParticleEmitter p, float ppu)
    {
        var tex = p.sprite?.texture ?? _disc;
        var gpu = _textures.Get(tex);
        var sr = p.sprite?.rect ?? new Rect(0, 0, tex.width, tex.height);
        var src = new Rectangle(sr.x, sr.y, sr.width, sr.height);
        var blend = BeginMaterial(p.material, gpu);
        foreach (ref readonly var part in p.particles)
        {
            var d = part.size * ppu;
            if (d < 0.2f) continue;
            var at = cam.WorldToScreenPoint(new Vector3(part.position.x, part.position.y, p.transform.position.z));
            RL.DrawTexturePro(gpu, src, new Rectangle(at.x, at.y, d, d), new NVector2(d / 2, d / 2), 0, part.color.ToRaylib());
        }
        EndMaterial(blend);
    }

    private enum Mode { None, Blur, Additive }

    private Mode BeginMaterial(string material, Raylib_cs.Texture2D gpu)
    {
        switch (material)
        {
            case Material.BlurName:
                _blur.BeginSprite(gpu);
                return Mode.Blur;
            case Material.AdditiveName:
                RL.BeginBlendMode(BlendMode.Additive);
                return Mode.Additive;
            default:
                return Mode.None;
        }
    }

    private void EndMaterial(Mode mode)
    {
        if (mode == Mode.Blur) _blur.EndSprite();
        else if (mode == Mode.Additive) RL.EndBlendMode();
    }
}
