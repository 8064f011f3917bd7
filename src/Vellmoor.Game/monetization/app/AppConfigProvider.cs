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

    private readonly AppConfig _appConfig;

    public AppConfigProvider() : this(APP_STORE_ID) { }

    public AppConfigProvider(string appStoreId)
    {
        var early = appStoreId == APP_STORE_ID ? Interlocked.Exchange(ref _readAhead, null) : null;
        _appConfig = (early != null ? early.GetAwaiter().GetResult() : Load(RESOURCE_FOLDER + "/" + appStoreId)) ?? Fallback();
    }

    private static Task<AppConfig?>? _readAhead;

    /// <summary>
    /// Starts reading this build's configuration on a worker, so the first scene, which needs it, doesn't wait on
    /// the reader's first use while the window is still opening. The next provider made takes the result.
    /// </summary>
    public static void ReadAhead() => _readAhead ??= Task.Run(() => Load(RESOURCE_FOLDER + "/" + APP_STORE_ID));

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
            var cfg = Parse(text);
            if (cfg == null) Log.Error("AppConfigProvider - configuration resource '" + resourcePath + "' is empty");
            return cfg;
        }
        catch (JsonException e)
        {
            Log.Error("AppConfigProvider - configuration resource '" + resourcePath + "' is not valid: " + e.Message);
            return null;
        }
    }

    /// <summary>Reads a configuration document; a broken one throws <see cref="JsonException"/>.</summary>
    internal static AppConfig? Parse(string json) => JsonSerializer.Deserialize(json, AppConfigJson.Default.AppConfig);

    // Without its configuration the game still runs: a default record for this store keeps the ads layer
    // working on the backfill source and the reload defaults.
    private static AppConfig Fallback()
    {
        var cfg = new AppConfig();
        cfg.MobileStoreConfigs[TargetStore.StoreId] = new MobileStoreConfig();
        return cfg;
    }
}

/// <summary>
/// The configuration document's reader, generated at build time: the first scene reads it, and a reflection-based
/// reader would add a tenth of a second of compiling to the start-up. A section written as null is a broken
/// document, not an empty section: it is refused like any other fault instead of handing the ads layer a
/// configuration that fails when read.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AppConfig))]
internal sealed partial class AppConfigJson : JsonSerializerContext;
