using System.Text.Json;
using System.Text.Json.Serialization;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

public interface IAppConfigProvider
{
    AppConfig AppConfig { get; }
}

/// <summary>Reads the application configuration resource once, at construction.</summary>
public sealed class AppConfigProvider : IAppConfigProvider
{
    /// <summary>The application's store id: names the configuration resource.</summary>
    public const string APP_STORE_ID = "com.duskhollow.vellmoor";
    public const string RESOURCE_FOLDER = "AppConfig";

    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        // A section written as null is a broken document, not an empty section: refuse it like any other fault
        // instead of handing the ads layer a configuration that fails when read.
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly AppConfig _appConfig;

    public AppConfigProvider() : this(APP_STORE_ID) { }

    public AppConfigProvider(string appStoreId)
    {
        _appConfig = Load(RESOURCE_FOLDER + "/" + appStoreId) ?? Fallback();
    }

    public AppConfig AppConfig => _appConfig;

    /// <summary>Loads an <see cref="AppConfig"/> resource; a missing or invalid one logs an error and gives null.</summary>
    public static AppConfig? Load(string resourcePath)
    {
        var text = PackagedResources.LoadText(resourcePath);
        if (text == null)
        {
            Log.Error("AppConfigProvider - configuration resource '" + resourcePath + "' is missing");
            return null;
        }
        try
        {
            var cfg = JsonSerializer.Deserialize<AppConfig>(text, JsonOptions);
            if (cfg == null) Log.Error("AppConfigProvider - configuration resource '" + resourcePath + "' is empty");
            return cfg;
        }
        catch (JsonException e)
        {
            Log.Error("AppConfigProvider - configuration resource '" + resourcePath + "' is not valid: " + e.Message);
            return null;
        }
    }

    // Without its configuration the game still runs: a default record for this store keeps the ads layer
    // working on the backfill source and the reload defaults.
    private static AppConfig Fallback()
    {
        var cfg = new AppConfig();
        cfg.MobileStoreConfigs[TargetStore.StoreId] = new MobileStoreConfig();
        return cfg;
    }
}
