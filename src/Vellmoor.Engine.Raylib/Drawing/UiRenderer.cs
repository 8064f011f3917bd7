/*
 * Turns a UiDrawList into DrawCommands appended to the recording the caller passes in. Record
 * walks the canvases in list order and, inside each, that canvas's slice of the shared item list,
 * handing every item to RecordText, RecordImage or a backdrop command. Nothing is sorted here, so
 * the list's own order decides the order of the commands.
 */
using NVector2 = System.Numerics.Vector2;
using NVector4 = System.Numerics.Vector4;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Records the screen-space interface from the engine's draw list: canvases back to front, images (plain, linear and
/// radial fills), texts line by line, and the "Blur" material as a blurred view of what lies behind the element.
/// Colours arrive with the canvas-group alpha already applied.
/// </summary>
internal sealed class UiRenderer
{
    private readonly TextureCache _textures;
    private readonly Texture2D _white;

    public UiRenderer(TextureCache textures)
    {
        _textures = textures;
        _white = new Texture2D(1, 1, new byte[] { 255, 255, 255, 255 }, "White");
    }

    public void Record(UiDrawList list, DrawRecording into)
    {
        var items = list.items;
        var lines = list.lines;
        var canvases = list.canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            for (var i = canvas.first; i < canvas.first + canvas.count; i++)
            {
                var item = items[i];
                if (item.kind == UiDrawKind.Text) RecordText(item, lines, into);
                else if (item.material == Graphic.BlurMaterial) into.Add(DrawCommand.Backdrop(item.rect, item.color.ToRaylib()));
                else RecordImage(item, into);
            }
        }
    }

    private void RecordImage(in UiDrawItem item, DrawRecording into)
    {
        var tex = item.sprite?.texture ?? _white;
        var gpu = _textures.Get(tex);
        // Without a sprite the source is the whole 1x1 white texture, so the tint alone gives the
        // colour.
        var s = item.sprite != null ? item.source : new Rect(0, 0, 1, 1);
        var src = new NVector4(s.x, s.y, s.width, s.height);
        var tint = item.color.ToRaylib();
        // Only a partial radial fill needs its own command; a fillAmount of 1 or more, or another
        // fill method, goes out below as a plain quad.
        if (item.imageType == Image.Type.Filled && item.fillMethod == Image.FillMethod.Radial360 && item.fillAmount < 1)
        {
            into.Add(DrawCommand.Radial(gpu, tex, src, item.rect, item.pivot, item.rotation, tint, item.fillAmount, item.fillOrigin, item.fillClockwise));
            return;
        }
        var r = item.rect;
        // The quad is placed by its pivot so that it turns about it: a rect at (100, 50) with
        // pivot (150, 70) gives origin (50, 20), which puts the unrotated corner back at (100,
        // 50).
        var origin = new NVector2(item.pivot.x - r.x, item.pivot.y - r.y);
        into.Add(DrawCommand.Quad(gpu, tex, src, new NVector4(item.pivot.x, item.pivot.y, r.width, r.height), origin, item.rotation, tint, QuadMode.Normal));
    }

    private static void RecordText(in UiDrawItem item, IReadOnlyList<UiDrawLine> lines, DrawRecording into)
    {
        var tint = item.color.ToRaylib();
        for (var i = item.firstLine; i < item.firstLine + item.lineCount; i++)
        {
            var line = lines[i];
            // Each line gets the item's pivot, not its own, so a rotated block turns as one.
            into.Add(DrawCommand.TextLine(line.text, line.position, item.fontPixelSize, tint, item.pivot, item.rotation));
        }
    }
}
