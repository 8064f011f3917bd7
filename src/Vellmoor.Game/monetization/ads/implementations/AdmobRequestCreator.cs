/*
 * Turns the store configuration into what the SDK takes: one request configuration for its start,
 * and a set of extras for single ad requests. It keeps no state beyond the shared instance.
 */
using OstrelSubmodules.OstrelCommon.Simulated;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Builds the request configuration and a fresh ad request for every load.</summary>
public sealed class AdmobRequestCreator
{
    private static AdmobRequestCreator? _inst;
    public static AdmobRequestCreator Inst => _inst ??= new AdmobRequestCreator();

    public SimulatedRequestConfiguration CreateRequestConfiguration(MobileStoreConfig config)
    {
        // A missing list counts as no test devices; the list is copied below, so the SDK's
        // configuration doesn't share it.
        var devices = config.Admob_testDevices ?? new List<string>();
        Vellmoor.Engine.Log.Info(string.Format("AdMob: mobileStoreConfig.Admob_testDevices = {0}", string.Join(", ", devices)));
        Vellmoor.Engine.Log.Info(string.Format("AdMob: mobileStoreConfig.Admob_testDevicesCnt = {0}", devices.Count));
        return new SimulatedRequestConfiguration(config.Admob_useSetTagForChildDirectedTreatmentTrue, new List<string>(devices));
    }

    public SimulatedAdRequest CreateAdRequest(MobileStoreConfig config)
    {
        // Only enabled options get a key. With both off the request carries an empty dictionary,
        // not keys with negative values.
        var extras = new Dictionary<string, string>();
        if (config.Admob_useNpa) extras["npa"] = "1";
        if (config.Admob_useMaxContentRatingG) extras["max_ad_content_rating"] = "G";
        return new SimulatedAdRequest(extras);
    }
}
