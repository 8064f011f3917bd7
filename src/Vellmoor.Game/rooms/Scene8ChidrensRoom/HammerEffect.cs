/*
 * Spawns a short-lived copy of a prefab at this object whenever the sibling
 * OnReactWithItemCheckpointChange raises OnReact, listening from Start until OnDestroy.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Where the hammer lands: a hit effect at the object each time the hammer is accepted.</summary>
public class HammerEffect : Behaviour
{
    public const float EffectLifetime = 3f;

    public GameObject? hammerEffectPrefab;
    private OnReactWithItemCheckpointChange? _react;

    protected override void Start()
    {
        _react = GetComponent<OnReactWithItemCheckpointChange>();
        if (_react != null) _react.OnReact += ShowHammerEffect;
    }

    public void ShowHammerEffect()
    {
        if (hammerEffectPrefab == null) return;
        var fx = GameObject.Instantiate(hammerEffectPrefab);
        fx.transform.position = transform.position;
        // The room builder hands over a template it has switched off, so the copy must be switched
        // on to show.
        fx.SetActive(true);
        PuzzleLinks.RemoveAfter(fx, EffectLifetime);
    }

    protected override void OnDestroy()
    {
        // Still null when Start never ran or found no such component.
        if (_react != null) _react.OnReact -= ShowHammerEffect;
    }
}
