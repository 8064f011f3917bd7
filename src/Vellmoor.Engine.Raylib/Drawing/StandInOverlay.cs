using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Shows the desktop stand-ins over the picture: a ring where the second touch is held, and a spirit level at the
/// bottom centre while the acceleration reading is tilted (the corners hold the rooms' way-back arrows and buttons). While the game reads the tilt or wants a second finger
/// (<see cref="InputNeeds"/>), the level or a ring sign shows from the start with a caption saying which keys or
/// button stand in (on the keyboard or the gamepad when that was used last), so the player need not find them by chance.
/// </summary>
internal sealed class StandInOverlay
{
    /// <summary>Caption keys in the game's text tables; the English texts stand in when a table lacks them.</summary>
    internal const string TiltCaptionKey = "StandIn_Tilt";
    internal const string SecondFingerCaptionKey = "StandIn_SecondFinger";
    internal const string TiltCaptionDefault = "Arrow keys or wheel: tilt";
    internal const string SecondFingerCaptionDefault = "Right button: second finger";
    // The same stand-ins named for the keyboard and for a gamepad, whichever the player last used.
    internal const string KeysSuffix = "Keys", PadSuffix = "Pad";
    internal const string TiltKeysDefault = "Arrow keys: tilt";
    internal const string TiltPadDefault = "Left stick: tilt";
    internal const string SecondFingerKeysDefault = "Hold F: a second finger on the outlined spot";
    internal const string SecondFingerPadDefault = "Hold LB: a second finger on the outlined spot";

    internal const int PinnedFlag = 1, LevelFlag = 2, FingerSignFlag = 4;

    private static readonly RColor Ring = new(255, 235, 170, 220);
    private static readonly RColor Shade = new(0, 0, 0, 140);
    private static readonly RColor CaptionShade = new(0, 0, 0, 170);
    private static readonly RColor CaptionText = new(255, 240, 200, 255);

    private readonly GameFont? _font;

    public StandInOverlay(GameFont? font) => _font = font;

    /// <summary>
    /// The call that draws the stand-ins, or null when there is nothing to show. The second touch and the tilt are
    /// read from the engine's input, so a touch or tilt fed by a script shows as the mouse's would.
    /// </summary>
    public static DrawCommand? Record(float pixelScale)
    {
        var pinned = Held(InputBridge.PinnedPointerId, out var touch) || Held(Focus.SecondPointerId, out touch);
        var a = Input.acceleration;
        var tilt = new Vector2(a.x, a.y);
        var flags = 0;
        string? caption = null;
        if (pinned) flags |= PinnedFlag;
        if (tilt.sqrMagnitude > 0 || InputNeeds.tilt) flags |= LevelFlag;
        var device = Input.lastDevice;
        if (InputNeeds.tilt) caption = Caption(TiltCaptionKey, device, TiltCaptionDefault, TiltKeysDefault, TiltPadDefault);
        if (InputNeeds.secondTouch)
        {
            if (!pinned) flags |= FingerSignFlag;
            var finger = Caption(SecondFingerCaptionKey, device, SecondFingerCaptionDefault, SecondFingerKeysDefault, SecondFingerPadDefault);
            caption = caption == null ? finger : caption + "\n" + finger;
        }
        if (flags == 0 && caption == null) return null;
        return DrawCommand.StandIns(flags, touch.position, tilt, caption, pixelScale, Screen.width, Screen.height);
    }

    private static bool Held(int id, out Touch touch) =>
        Input.TryGetTouchById(id, out touch) && touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    /// <summary>The caption naming the keys or buttons of the device in use.</summary>
    internal static string Caption(string key, InputDevice device, string pointer, string keys, string pad) => device switch
    {
        InputDevice.Keyboard => Caption(key + KeysSuffix, keys),
        InputDevice.Gamepad => Caption(key + PadSuffix, pad),
        _ => Caption(key, pointer),
    };

    private static string Caption(string key, string fallback)
    {
        var text = Localization.Get(key);
        return text == key ? fallback : text;
    }

    public void Draw(int flags, NVector2 pinnedAt, NVector2 tilt, string? caption, float pixelScale, float screenWidth, float screenHeight)
    {
        var s = MathF.Max(1f, pixelScale);
        if ((flags & PinnedFlag) != 0) DrawRing(pinnedAt, s);
        // The sign (the level for the tilt, else a ring for the second finger) and its caption, centred together.
        var r = 36 * s;
        var captionSize = CaptionSize(screenHeight, s);
        var captionWidth = caption != null && _font != null ? CaptionWidth(caption, captionSize) + CaptionGap * s : 0;
        var c = new NVector2(MathF.Round((screenWidth - 2 * r - captionWidth) / 2) + r, screenHeight - 24 * s - r);
        if ((flags & LevelFlag) != 0)
        {
            RL.DrawCircleV(c, r, Shade);
            RL.DrawCircleLinesV(c, r, Ring);
            RL.DrawLineV(new NVector2(c.X - r, c.Y), new NVector2(c.X + r, c.Y), Ring);
            RL.DrawLineV(new NVector2(c.X, c.Y - r), new NVector2(c.X, c.Y + r), Ring);
            // The bubble goes where the reading points; screen y runs down.
            var b = new NVector2(c.X + Math.Clamp(tilt.X, -InputBridge.MaxTilt, InputBridge.MaxTilt) / InputBridge.MaxTilt * (r - 8 * s),
                c.Y - Math.Clamp(tilt.Y, -InputBridge.MaxTilt, InputBridge.MaxTilt) / InputBridge.MaxTilt * (r - 8 * s));
            RL.DrawCircleV(b, 7 * s, Ring);
        }
        else if ((flags & FingerSignFlag) != 0)
        {
            RL.DrawCircleV(c, r, Shade);
            DrawRing(c, s);
        }
        if (caption != null && _font != null) DrawCaption(caption, new NVector2(c.X + r + CaptionGap * s, c.Y), captionSize, s);
    }

    private static void DrawRing(NVector2 p, float s)
    {
        RL.DrawCircleV(p, 18 * s, Shade);
        RL.DrawRing(p, 14 * s, 18 * s, 0, 360, 32, Ring);
        RL.DrawCircleV(p, 4 * s, Ring);
    }

    private const float CaptionGap = 14;

    private static float CaptionSize(float screenHeight, float s) => MathF.Max(16 * s, MathF.Round(screenHeight / 34f));

    private float CaptionWidth(string caption, float size)
    {
        var width = 0f;
        foreach (var line in caption.Split('\n')) width = MathF.Max(width, _font!.Measure(line, size));
        return width;
    }

    /// <summary>The caption's lines left-aligned beside the sign, on a dark band, sized to the screen.</summary>
    private void DrawCaption(string caption, NVector2 leftMiddle, float size, float s)
    {
        var lineHeight = size * GameFont.LineHeightEm;
        var lines = caption.Split('\n');
        var width = CaptionWidth(caption, size);
        var pad = 8 * s;
        var top = leftMiddle.Y - lines.Length * lineHeight / 2;
        RL.DrawRectangleRounded(new Raylib_cs.Rectangle(leftMiddle.X - pad, top - pad, width + 2 * pad, lines.Length * lineHeight + 2 * pad), 0.25f, 6, CaptionShade);
        for (var i = 0; i < lines.Length; i++)
            _font!.DrawLine(lines[i], new NVector2(leftMiddle.X, top + i * lineHeight), size, CaptionText);
    }
}
