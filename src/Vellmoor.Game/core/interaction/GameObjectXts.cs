using Vellmoor.Engine;

namespace GlobalScripts;

public static class GameObjectXts
{
    public const string UnknownLayerLog = "SetLayerRecursively: no layer named '{0}'.";

    public static void SetLayerRecursively(this GameObject go, string layerName)
    {
        var layer = LayerMask.NameToLayer(layerName);
        // An unknown name would put the whole tree on an invalid layer that no camera or cast sees.
        if (layer < 0) { Log.Warning(string.Format(UnknownLayerLog, layerName)); return; }
        go.SetLayerRecursively(layer);
    }

    /// <summary>The object first, then every descendant depth-first.</summary>
    public static void SetLayerRecursively(this GameObject go, int layerId)
    {
        go.layer = layerId;
        for (var i = 0; i < go.transform.childCount; i++) go.transform.GetChild(i).gameObject.SetLayerRecursively(layerId);
    }
}
