using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

public enum CrossPromoGraphicsType
{
    Splash = 1,
    Banner = 2,
    Icon = 3,
}

/// <summary>A picture slot of a promotional window and which backfill picture fills it.</summary>
[Serializable]
public sealed class GraphicsImageType
{
    public CrossPromoGraphicsType GraphicsType;
    public Sprite? sprite;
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
    public GameObject? _linkButton;
    public Color linkButtonColor = Color.white;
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
            if (slot.sprite != null) continue;
            var bytes = PackagedResources.LoadBytes(BACKFILL_FOLDER + string.Format("{0}_{1}", appId, slot.GraphicsType));
            if (bytes == null) return;
            var tex = BackFillPng.Decode(bytes, appId + "_" + slot.GraphicsType);
            if (tex == null) continue;
            slot.sprite = new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f));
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
        if (_linkButton != null) linkButtonColor = color;
    }
}

/// <summary>A banner-shaped promotional window.</summary>
public sealed class CrossPromoAdsWindowBanner : CrossPromoAdsWindow
{
}
