using System.Collections;
using GlobalScripts;
using Vellmoor.Engine;

namespace Scene13Cell;

/// <summary>The escape: a fixed timeline of pictures that ends by loading the next scene.</summary>
public class CellDoorOpenController : Behaviour
{
    public const int ActionCount = 11;
    public const float LoadTime = 5.25f;

    /// <summary>The eleven timeline objects; the last carries the scene load.</summary>
    public List<GameObject?> actions = new();
    // Present in the scene configuration; the timeline doesn't use them.
    public GameObject? openDoor;
    public int savedAction;

    protected override void Start() => StartRoutine(Timeline());

    private IEnumerator Timeline()
    {
        if (actions.Count < ActionCount)
            Log.Warning($"CellDoorOpenController: {actions.Count} timeline objects on '{gameObject.name}', {ActionCount} expected.");
        var start = Time.time;
        yield return Until(start, 1f);
        Set(0, true);
        yield return Until(start, 2f);
        Set(1, true);
        yield return Until(start, 3f);
        Set(2, true); Set(6, true); Set(7, true); Set(8, true);
        Set(9, false);
        yield return Until(start, 4f);
        Set(1, false);
        Set(3, true); Set(5, true);
        yield return Until(start, 5f);
        Set(3, false);
        Set(4, true);
        Get(5)?.GetComponent<Animation>()?.Play();
        yield return Until(start, LoadTime);
        Get(10)?.GetComponent<SceneLoadByName>()?.Load();
    }

    // Times are from the start of the timeline, so the steps don't drift by a frame each.
    private static Wait Until(float start, float at) => Wait.Until(() => Time.time - start >= at - 1e-4f);

    private GameObject? Get(int i) => i < actions.Count && actions[i].Alive() ? actions[i] : null;

    private void Set(int i, bool on) => Get(i)?.SetActive(on);
}
