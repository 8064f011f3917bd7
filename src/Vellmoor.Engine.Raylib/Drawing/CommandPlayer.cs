using Raylib_cs;
using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Carries out recorded drawing calls into a render target. A run may start or stop inside a camera's scissor, so
/// the player keeps the scissor it is in and closes or reopens it at the edges of a run.
/// </summary>
internal sealed class CommandPlayer
{
    private readonly BlurPass _blur;
    private readonly GameFont _font;
    private readonly StandInOverlay _overlay;
    private readonly List<Vector2> _fan = new();
    private readonly QuadBatcher _batcher = new();
    private readonly List<int> _order = new();
    private bool _inScissor;

    /// <summary>Group runs of quads by texture where that changes no pixel; off draws every call in its order.</summary>
    public bool Batching { get; set; } = true;

    /// <summary>Quads drawn with a different texture from the quad before them, since <see cref="ClearCount"/>.</summary>
    public int TextureSwitches { get; private set; }
    private uint _lastTexture;

    public void ClearCount()
    {
        TextureSwitches = 0;
        _lastTexture = 0;
    }

    public CommandPlayer(BlurPass blur, GameFont font)
    {
        _blur = blur;
        _font = font;
        _overlay = new StandInOverlay(font);
    }

    /// <summary>Draws <c>commands[from .. to)</c> into <paramref name="frame"/>, which must be the bound target.</summary>
    public void Play(ReadOnlySpan<DrawCommand> commands, int from, int to, RenderTexture2D frame)
    {
        // The scissor open where this run starts: the last scissor call before it, unless closed again.
        _inScissor = false;
        for (var i = from - 1; i >= 0; i--)
        {
            if (commands[i].kind == DrawKind.EndScissor) break;
            if (commands[i].kind != DrawKind.BeginScissor) continue;
            Scissor(commands[i]);
            break;
        }
        for (var i = from; i < to; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.kind)
            {
                case DrawKind.Clear: RL.ClearBackground(c.tint); break;
                case DrawKind.BeginScissor: Scissor(c); break;
                case DrawKind.EndScissor: EndScissor(); break;
                case DrawKind.Quad when Batching && c.mode != QuadMode.Blur:
                    var end = i + 1;
                    while (end < to && commands[end].kind == DrawKind.Quad && commands[end].mode != QuadMode.Blur) end++;
                    _batcher.Order(commands, i, end, _order);
                    Quads(commands, _order);
                    i = end - 1;
                    break;
                case DrawKind.Quad: Quad(c); break;
                case DrawKind.Radial: Radial(c); break;
                case DrawKind.TextLine: TextLine(c); break;
                case DrawKind.Backdrop:
                    _blur.DrawBackdrop(frame, new Rect(c.dst.X, c.dst.Y, c.dst.Z, c.dst.W), c.tint, i);
                    break;
                case DrawKind.StandIns:
                    _overlay.Draw(c.flags, c.origin, c.pivot, c.text, c.amount, c.dst.X, c.dst.Y);
                    break;
            }
        }
        if (_inScissor) EndScissor();
    }

    private void Scissor(in DrawCommand c)
    {
        _inScissor = true;
        RL.BeginScissorMode((int)c.dst.X, (int)c.dst.Y, (int)c.dst.Z, (int)c.dst.W);
    }

    private void EndScissor()
    {
        _inScissor = false;
        RL.EndScissorMode();
    }

    private void Count(in DrawCommand c)
    {
        if (c.gpu.Id != _lastTexture) TextureSwitches++;
        _lastTexture = c.gpu.Id;
    }

    private void Quad(in DrawCommand c)
    {
        Count(c);
        switch (c.mode)
        {
            case QuadMode.Blur: _blur.BeginSprite(c.gpu); break;
            case QuadMode.Additive: RL.BeginBlendMode(BlendMode.Additive); break;
        }
        RL.DrawTexturePro(c.gpu, new Rectangle(c.src.X, c.src.Y, c.src.Z, c.src.W), new Rectangle(c.dst.X, c.dst.Y, c.dst.Z, c.dst.W),
            c.origin, c.rotation, c.tint);
        switch (c.mode)
        {
            case QuadMode.Blur: _blur.EndSprite(); break;
            case QuadMode.Additive: RL.EndBlendMode(); break;
        }
    }

    /// <summary>Quads without a shader of their own, in the given order, switching the blend only where it changes.</summary>
    private void Quads(ReadOnlySpan<DrawCommand> commands, List<int> order)
    {
        var additive = false;
        foreach (var k in order)
        {
            ref readonly var c = ref commands[k];
            Count(c);
            var wanted = c.mode == QuadMode.Additive;
            if (wanted != additive)
            {
                if (wanted) RL.BeginBlendMode(BlendMode.Additive);
                else RL.EndBlendMode();
                additive = wanted;
            }
            RL.DrawTexturePro(c.gpu, new Rectangle(c.src.X, c.src.Y, c.src.Z, c.src.W), new Rectangle(c.dst.X, c.dst.Y, c.dst.Z, c.dst.W),
                c.origin, c.rotation, c.tint);
        }
        if (additive) RL.EndBlendMode();
    }

    /// <summary>A radial fill as a textured triangle fan, turned about the pivot like any other element.</summary>
    private void Radial(in DrawCommand c)
    {
        var r = new Rect(c.dst.X, c.dst.Y, c.dst.Z, c.dst.W);
        ImageFill.RadialFan(r, c.amount, (Image.Origin360)(c.flags >> 1), (c.flags & 1) != 0, _fan);
        if (_fan.Count < 3) return;
        var (sin, cos) = MathF.SinCos(c.rotation * Mathf.Deg2Rad);
        var src = c.src;
        float tw = c.gpu.Width, th = c.gpu.Height;
        var pivot = c.pivot;
        // Begin before binding: starting a new kind of primitive resets the batch to the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(c.gpu.Id);
        Rlgl.Color4ub(c.tint.R, c.tint.G, c.tint.B, c.tint.A);
        for (var i = 1; i + 1 < _fan.Count; i++)
        {
            var a = _fan[0];
            var b = _fan[i];
            var d = _fan[i + 1];
            // Back faces are culled when the batch is flushed: keep every triangle counter-clockwise on screen.
            if ((b.x - a.x) * (d.y - a.y) - (b.y - a.y) * (d.x - a.x) > 0) (b, d) = (d, b);
            Vertex(a);
            Vertex(b);
            Vertex(d);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 p)
        {
            var u = (src.X + (p.x - r.x) / r.width * src.Z) / tw;
            var v = (src.Y + (p.y - r.y) / r.height * src.W) / th;
            var dx = p.x - pivot.X;
            var dy = p.y - pivot.Y;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(pivot.X + dx * cos - dy * sin, pivot.Y + dx * sin + dy * cos);
        }
    }

    private void TextLine(in DrawCommand c)
    {
        var turned = c.rotation != 0;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(c.pivot.X, c.pivot.Y, 0);
            Rlgl.Rotatef(c.rotation, 0, 0, 1);
            Rlgl.Translatef(-c.pivot.X, -c.pivot.Y, 0);
        }
        _font.DrawLine(c.text!, new NVector2(c.dst.X, c.dst.Y), c.amount, c.tint);
        if (turned) Rlgl.PopMatrix();
    }
}
