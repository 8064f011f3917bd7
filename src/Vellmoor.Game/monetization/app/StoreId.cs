namespace OstrelSubmodules.OstrelCommon;

/// <summary>The store a build is made for; member names are the keys of per-store maps in configuration documents.</summary>
public enum StoreId
{
    DEFAULT = 0,
    STORE_GOOGLEPLAY = 1,
    STORE_APPSTORE = 2,
    STORE_AMAZON = 3,
    STORE_HUAWEI = 4,
    STORE_YANDEX = 5,
    STORE_CRAZY = 6,
    STORE_PIX = 7,
    STORE_DISTRIBUTION = 8,
}

/// <summary>The target store of this build (a build constant).</summary>
public static class TargetStore
{
    public static readonly StoreId StoreId = StoreId.STORE_GOOGLEPLAY;
}

public enum GameTypeId
{
    DressUp = 0,
    Quest = 1,
}

/// <summary>Constants of the ads layer.</summary>
public static class AdServiceConfig
{
    public const BannerPos BANNER_ORIENTATION = BannerPos.TOP_CENTER;
    public const GameTypeId GameType = GameTypeId.Quest;
}
