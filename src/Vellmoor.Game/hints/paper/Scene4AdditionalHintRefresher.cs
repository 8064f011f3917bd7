using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>On a hall exit: leaving the hall stops the hall's controller from hearing paper events.</summary>
public sealed class Scene4AdditionalHintRefresher : Behaviour
{
    protected override void Start()
    {
        var load = GetComponent<SceneLoadByName>();
        if (load != null) load.OnSceneLoad = RefreshAdditionalButtonDelegate;
    }

    public void RefreshAdditionalButtonDelegate()
    {
        var panel = AdditionalUIItemsController.Instance;
        if (!panel.Alive()) return;
        panel!.OnHintOpen = null;
        panel.OnHintClose = null;
    }
}
