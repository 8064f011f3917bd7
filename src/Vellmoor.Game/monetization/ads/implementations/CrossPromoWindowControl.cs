using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// A control of a promotional window (its close, skip or install button). It finds its window when pressed, so a
/// copy of a window's template answers on the copy.
/// </summary>
public sealed class CrossPromoWindowControl : Behaviour, IPointerClickHandler
{
    public enum Action { Close, Skip, Link }

    public Action action;

    public void OnPointerClick(PointerEventData eventData)
    {
        var button = GetComponent<Button>();
        if (button != null && !button.IsInteractable()) return;
        var window = gameObject.GetComponentInParent<CrossPromoAdsWindow>(true);
        if (window == null) return;
        switch (action)
        {
            case Action.Close: window.Close(); break;
            case Action.Skip: window.Skip(); break;
            case Action.Link: window.OnLinkClick(); break;
        }
    }
}
