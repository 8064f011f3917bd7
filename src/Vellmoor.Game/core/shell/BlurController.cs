using GlobalScripts;
using Vellmoor.Engine;

namespace Ostrel_common;

/// <summary>
/// Blurs the interface behind a popup: the popup (and, when asked, the top panel) moves to the layer that stays
/// sharp above the blur; everything else on the interface layer is blurred.
/// </summary>
public class BlurController : Behaviour
{
    public const string UiLayerName = "UI";
    public const string OverBlurLayerName = "OverBlurUI";

    public int layerMaskUI;
    public int layerMaskOverBlurUI;
    public Behaviour? blurComponent;
    public Camera? blurCamera;
    public GameObject? topPanel;
    public List<GameObject?> overBlurPopups = new();
    public GameObject? blurContent;
    public bool blurTopPanel;

    protected override void Start()
    {
        layerMaskUI = LayerMask.NameToLayer(UiLayerName);
        layerMaskOverBlurUI = LayerMask.NameToLayer(OverBlurLayerName);
        if (blurCamera == null) return;
        blurComponent = blurCamera.GetComponent<CameraBlurEffect>();
        foreach (var popup in overBlurPopups)
            if (popup.Alive() && popup!.layer != layerMaskOverBlurUI) SetLayer(popup, layerMaskOverBlurUI);
        DisableBlur(false);
    }

    public void EnableBlur(bool blurTopPanel, GameObject? content)
    {
        if (blurComponent == null) return;
        PlaceTopPanel(blurTopPanel);
        blurComponent.enabled = true;
        if (content != null)
        {
            blurContent = content;
            this.blurTopPanel = blurTopPanel;
            SetLayer(content, layerMaskOverBlurUI);
        }
        else if (blurContent.Alive())
        {
            SetLayer(blurContent!, layerMaskUI);
        }
    }

    public void DisableBlur(bool fromPopup)
    {
        if (blurComponent == null) return;
        if (!blurContent.Alive() || !fromPopup)
        {
            blurContent = null;
            blurTopPanel = false;
            blurComponent.enabled = false;
            return;
        }
        SetLayer(blurContent!, layerMaskOverBlurUI);
        PlaceTopPanel(blurTopPanel);
    }

    private void PlaceTopPanel(bool blurred)
    {
        if (!topPanel.Alive()) return;
        if (blurred) SetLayer(topPanel!, layerMaskUI);
        else if (topPanel!.layer != layerMaskOverBlurUI) SetLayer(topPanel, layerMaskOverBlurUI);
    }

    // A layer name that isn't defined would put the tree where no camera draws it.
    private static void SetLayer(GameObject go, int layer)
    {
        if (layer >= 0) go.SetLayerRecursively(layer);
    }
}
