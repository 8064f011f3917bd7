using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Runs named callbacks from animation clip events (each clip event's name is the key).</summary>
public class AnimCallback : Behaviour, IAnimationEventReceiver
{
    public const string MissingKeyLog = "Can't find callback with key '{0}'";

    public List<CallbackPair> callbackList = new();
    public Dictionary<string, CallbackPair>? callbackDict;

    public void Call(string callbackKey)
    {
        if (callbackDict == null)
        {
            callbackDict = new Dictionary<string, CallbackPair>(StringComparer.Ordinal);
            // Names are meant to be unique; a repeated one keeps the first entry rather than failing the clip.
            foreach (var pair in callbackList) callbackDict.TryAdd(pair.name, pair);
        }
        if (callbackKey != null && callbackDict.TryGetValue(callbackKey, out var found)) found.onCallbackCall?.Invoke();
        else Log.Warning(string.Format(MissingKeyLog, callbackKey));
    }

    public void OnAnimationEvent(string eventName) => Call(eventName);
}
