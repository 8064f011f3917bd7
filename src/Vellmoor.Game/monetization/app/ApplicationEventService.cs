using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Announces application focus changes (true when the application gains focus).</summary>
public sealed class ApplicationEventService : Behaviour
{
    public static event Action<bool>? OnAppFocus;

    protected override void Awake() => Application.focusChanged += RaiseFocus;

    protected override void OnDestroy() => Application.focusChanged -= RaiseFocus;

    public static void RaiseFocus(bool hasFocus) => OnAppFocus?.Invoke(hasFocus);
}
