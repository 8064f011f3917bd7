using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;

namespace OstrelSubmodules.OstrelCommon;

public enum CrossPromoGraphicsType
{
    Splash = 1,
    Banner = 2,
    Icon = 3,
}

/// <summary>
/// A picture slot of a promotional window: the image on the same object and which backfill picture fills it.
/// A component rather than a plain record, so that a copied window's slots point at the copy's images.
/// </summary>
public sealed class GraphicsImageType : Behaviour
{
    public Image? image;
    public CrossPromoGraphicsType GraphicsType;

    public Sprite? sprite => image == null ? null : image.sprite;

    protected override void Awake() => image ??= GetComponent<Image>();
}

/// <summary>
/// One promotional window of the backfill: its document, link and pictures come from the packaged backfill
/// resources of one promoted application, chosen once per run.
/// </summary>
public class CrossPromoAdsWindow : Behaviour
{
    public const int BANNER_W = 1024;
    public const int BANNER_H = 150;
    public const string BACKFILL_FOLDER = "AppConfig/BackFill/";

    public IAppConfigProvider? appConfigProvider;
    public List<GraphicsImageType> _graphicsImageTypes = new();
    public AdsType _adsType;
    /// <summary>The install button (its image takes the store's colour).</summary>
    public GameObject? _linkButton;
    protected Action? _onLinkClick;
    protected Action<bool>? _onClose;
    protected string _linkUri = "";
    public AppConfig? crossPromoAppConfig;

    public AdsType AdsType => _adsType;
    public string LinkUri => _linkUri;

    public void Init(Action? onLinkClick, Action<bool>? onClose)
    {
        appConfigProvider ??= MonetizationContext.Container?.TryResolve<IAppConfigProvider>();
        if (crossPromoAppConfig == null)
        {
            var id = appConfigProvider?.AppConfig.CrossPromoConfig.BackFillAppId;
            crossPromoAppConfig = id == null ? null : AppConfigProvider.Load(BACKFILL_FOLDER + id);
        }
        _onLinkClick = onLinkClick;
        _onClose = onClose;
        _linkUri = crossPromoAppConfig != null && crossPromoAppConfig.Links.TryGetValue(TargetStore.StoreId, out var link)
            ? link
            : MonetizationEndpoints.Current.MakersSite;
        LoadGraphics();
    }

    private void LoadGraphics()
    {
        if (crossPromoAppConfig?.AppId is not { } appId) return;
        foreach (var slot in _graphicsImageTypes)
        {
            if (slot.image == null || slot.image.sprite != null) continue;
            var name = string.Format("{0}_{1}", appId, slot.GraphicsType);
            var bytes = PackagedResources.LoadBytes(BACKFILL_FOLDER + name);
            if (bytes == null) return;
            var tex = PngCodec.Decode(bytes, name);
            if (tex == null) continue;
            slot.image.sprite = MonetizationUi.SpriteOf(tex, new Vector2(0.5f, 0.5f));
            slot.image.type = Image.Type.Simple;
            slot.image.preserveAspect = true;
            slot.image.color = Color.white;
            if (slot.GraphicsType == CrossPromoGraphicsType.Banner && (tex.width != BANNER_W || tex.height != BANNER_H))
                Log.Error(string.Format("BackFill Banner loaded with wrong size({0}x{1}) use ({2}x{3})!", tex.width, tex.height, BANNER_W, BANNER_H));
        }
    }

    public void Show() => gameObject.SetActive(true);

    public virtual void Close()
    {
        gameObject.SetActive(false);
        _onClose?.Invoke(true);
    }

    public void Skip()
    {
        gameObject.SetActive(false);
        _onClose?.Invoke(false);
    }

    public void OnLinkClick()
    {
        Log.Info(_linkUri);
        UrlOpener.Open(_linkUri);
        _onLinkClick?.Invoke();
    }

    public void SetBtnColor(Color color)
    {
        var image = _linkButton == null ? null : _linkButton.GetComponent<Image>();
        if (image != null) image.color = color;
    }
}

/// <summary>A banner-shaped promotional window.</summary>
public sealed class CrossPromoAdsWindowBanner : CrossPromoAdsWindow
{
}
