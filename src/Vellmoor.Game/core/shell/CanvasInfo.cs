/*
 * Works out the scale factor between screen pixels and canvas units from a CanvasScaler. Init
 * looks the scaler up from a component and keeps it; reading either factor before canScl is set
 * throws. Both factors are computed anew on each read, so they follow a resized window. A scaler
 * in any mode but ScaleWithScreenSize gives 0, so check before dividing by a factor.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Converts between screen pixels and the units of the canvas a component sits on.</summary>
public class CanvasInfo
{
    public const string NoScalerError = "You must have CanvasScaler in up of hierarchy!";
    public const string BlendedMatchError = "Code an improved formule for CanvasInfo.canvas2pixels.";

    public CanvasScaler? canScl;

    public bool IsInited => canScl != null;

    public void Init(Component component)
    {
        // The first scaler found is kept; later calls do nothing, even with a component on another
        // canvas.
        if (canScl != null) return;
        canScl = component.GetComponentInParent<CanvasScaler>(true) ?? throw new InvalidOperationException(NoScalerError);
    }

    /// <summary>Canvas units per screen pixel.</summary>
    public float pixels2canvas
    {
        get
        {
            var s = Scaler;
            if (s.uiScaleMode != CanvasScaler.ScaleMode.ScaleWithScreenSize) return 0;
            // With a reference height of 1080 on a 2160-pixel-high screen, a match of 1 gives 0.5
            // units per pixel.
            if (s.screenMatchMode == CanvasScaler.ScreenMatchMode.MatchWidthOrHeight)
                return s.matchWidthOrHeight >= 0.5f ? s.referenceResolution.y / Screen.height : s.referenceResolution.x / Screen.width;
            return CanvasHeight(s) / Screen.height;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float canvas2pixels
    {
        get
        {
            var s = Scaler;
            if (s.uiScaleMode != CanvasScaler.ScaleMode.ScaleWithScreenSize) return 0;
            if (s.screenMatchMode == CanvasScaler.ScreenMatchMode.MatchWidthOrHeight)
            {
                if (s.matchWidthOrHeight == 0) return Screen.width / s.referenceResolution.x;
                if (s.matchWidthOrHeight == 1) return Screen.height / s.referenceResolution.y;
                throw new InvalidOperationException(BlendedMatchError);
            }
            return Screen.height / CanvasHeight(s);
        }
    }

    private CanvasScaler Scaler => canScl ?? throw new InvalidOperationException(NoScalerError);

    /// <summary>
    /// Without a RectTransform the screen height stands in, which makes both factors 1.
    /// </summary>
    private static float CanvasHeight(CanvasScaler s) => s.transform is RectTransform rt ? rt.rect.height : Screen.height;
}
