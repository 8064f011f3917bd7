using NVector2 = System.Numerics.Vector2;
using NVector4 = System.Numerics.Vector4;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Vellmoor.Engine.Raylib;

internal enum DrawKind : byte { Clear, Quad, Radial, TextLine, BeginScissor, EndScissor, Backdrop, StandIns }

/// <summary>How a quad is blended or shaded.</summary>
internal enum QuadMode : byte { Normal, Blur, Additive }

/// <summary>
/// One drawing call of a frame with every value that decides its pixels, so two frames can be compared call by call:
/// equal commands over equal textures draw equal pixels. Which fields a kind uses is told by the factories.
/// </summary>
internal struct DrawCommand : IEquatable<DrawCommand>
{
    public DrawKind kind;
    public QuadMode mode;
    /// <summary>The GPU copy drawn from; compared by id and size.</summary>
    public RTexture gpu;
    /// <summary>The engine texture behind <see cref="gpu"/> and its state, since GPU ids are reused after a release.</summary>
    public int textureId, textureVersion;
    public FilterMode filter;
    /// <summary>Source rectangle in texels (x, y, width, height); negative sizes flip.</summary>
    public NVector4 src;
    /// <summary>Destination rectangle (quads), area (radial fills, backdrops, scissors) or line position (text).</summary>
    public NVector4 dst;
    public NVector2 origin;
    public NVector2 pivot;
    public float rotation;
    public RColor tint;
    /// <summary>Fill amount (radial), font pixel size (text), pixel scale (stand-ins).</summary>
    public float amount;
    /// <summary>Fill origin and direction (radial), which stand-ins show (stand-ins).</summary>
    public int flags;
    public string? text;

    public static DrawCommand Clear(RColor color) => new() { kind = DrawKind.Clear, tint = color };

    public static DrawCommand Scissor(int x, int y, int w, int h) => new() { kind = DrawKind.BeginScissor, dst = new NVector4(x, y, w, h) };

    public static DrawCommand EndScissor() => new() { kind = DrawKind.EndScissor };

    public static DrawCommand Quad(RTexture gpu, Texture2D texture, NVector4 src, NVector4 dst, NVector2 origin, float rotation, RColor tint, QuadMode mode) =>
        new()
        {
            kind = DrawKind.Quad, mode = mode, gpu = gpu, textureId = texture.Id, textureVersion = texture.Version, filter = texture.filterMode,
            src = src, dst = dst, origin = origin, rotation = rotation, tint = tint,
        };

    public static DrawCommand Radial(RTexture gpu, Texture2D texture, NVector4 src, Rect area, Vector2 pivot, float rotation, RColor tint,
        float fillAmount, int fillOrigin, bool clockwise) =>
        new()
        {
            kind = DrawKind.Radial, gpu = gpu, textureId = texture.Id, textureVersion = texture.Version, filter = texture.filterMode,
            src = src, dst = new NVector4(area.x, area.y, area.width, area.height), pivot = pivot.ToNumerics(), rotation = rotation,
            tint = tint, amount = fillAmount, flags = fillOrigin << 1 | (clockwise ? 1 : 0),
        };

    public static DrawCommand TextLine(string text, Vector2 position, float pixelSize, RColor tint, Vector2 pivot, float rotation) =>
        new()
        {
            kind = DrawKind.TextLine, text = text, dst = new NVector4(position.x, position.y, 0, 0), amount = pixelSize, tint = tint,
            pivot = pivot.ToNumerics(), rotation = rotation,
        };

    public static DrawCommand Backdrop(Rect area, RColor tint) =>
        new() { kind = DrawKind.Backdrop, dst = new NVector4(area.x, area.y, area.width, area.height), tint = tint };

    public static DrawCommand StandIns(int flags, Vector2 pinnedAt, Vector2 tilt, string? caption, float pixelScale, int screenWidth, int screenHeight) =>
        new()
        {
            kind = DrawKind.StandIns, flags = flags, origin = pinnedAt.ToNumerics(), pivot = tilt.ToNumerics(), amount = pixelScale,
            dst = new NVector4(screenWidth, screenHeight, 0, 0), text = caption,
        };

    public readonly bool Equals(DrawCommand o) =>
        kind == o.kind && mode == o.mode && flags == o.flags
        && gpu.Id == o.gpu.Id && gpu.Width == o.gpu.Width && gpu.Height == o.gpu.Height
        && textureId == o.textureId && textureVersion == o.textureVersion && filter == o.filter
        && src == o.src && dst == o.dst && origin == o.origin && pivot == o.pivot && rotation == o.rotation && amount == o.amount
        && tint.R == o.tint.R && tint.G == o.tint.G && tint.B == o.tint.B && tint.A == o.tint.A
        && string.Equals(text, o.text, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is DrawCommand o && Equals(o);

    public override readonly int GetHashCode() => HashCode.Combine(kind, gpu.Id, textureVersion, src, dst, rotation, amount, text);
}
