/*
 * Each engine callback hands its own pair of lists to Apply, so filling just one pair makes only
 * that change act.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Shows and hides other objects whenever this component is enabled or disabled.</summary>
public class OnEnableDisableSetActiveObjects : Behaviour
{
    public List<GameObject?> onEnableActivateObjects = new();
    public List<GameObject?> onEnableDisactivateObjects = new();
    public List<GameObject?> onDisableActivateObjects = new();
    public List<GameObject?> onDisableDisactivateObjects = new();

    protected override void OnEnable() => Apply(onEnableActivateObjects, onEnableDisactivateObjects);

    protected override void OnDisable() => Apply(onDisableActivateObjects, onDisableDisactivateObjects);

    /// <summary>
    /// Loops over copies because SetActive can run other components' code, which may edit these
    /// lists. Hiding comes second, so an object in both lists ends up inactive.
    /// </summary>
    private static void Apply(List<GameObject?> show, List<GameObject?> hide)
    {
        foreach (var go in show.ToArray()) if (go.Alive()) go!.SetActive(true);
        foreach (var go in hide.ToArray()) if (go.Alive()) go!.SetActive(false);
    }
}
