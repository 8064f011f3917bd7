namespace GlobalScripts;

/// <summary>A named callback list that an animation clip's event can call.</summary>
public sealed class CallbackPair
{
    public string name = "";
    public Action? onCallbackCall;
}
