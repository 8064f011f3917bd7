namespace Vellmoor.Engine;

/// <summary>
/// Fades, locks or lets presses through a whole subtree. Alphas multiply down the tree; interactable and blocking
/// are and-ed down the tree; a group with <see cref="ignoreParentGroups"/> starts afresh from itself.
/// A disabled group has no effect.
/// </summary>
public class CanvasGroup : Behaviour, IFadable
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Mathf.Clamp01(value); }
    /// <summary>Whether buttons and other controls below react to presses.</summary>
    public bool interactable = true;
    /// <summary>When false, presses pass through every element below as if it were not there.</summary>
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>Alpha, interactability and blocking in force at an element, from every group above it.</summary>
    internal readonly struct State
    {
        public readonly float alpha;
        public readonly bool interactable;
        public readonly bool blocksRaycasts;

        public State(float alpha, bool interactable, bool blocksRaycasts)
        {
            this.alpha = alpha; this.interactable = interactable; this.blocksRaycasts = blocksRaycasts;
        }

        public static State Open => new(1, true, true);

        public State With(CanvasGroup g) => g.ignoreParentGroups
            ? new State(g._alpha, g.interactable, g.blocksRaycasts)
            : new State(alpha * g._alpha, interactable && g.interactable, blocksRaycasts && g.blocksRaycasts);
    }

    /// <summary>The combined state at an object, walking its ancestors (for code outside the refresh pass).</summary>
    internal static State StateAt(GameObject go)
    {
        // Collect from the object upwards, then apply top-down so ignoreParentGroups cuts correctly.
        var alphaProduct = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            var stop = false;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || g.IsDestroyed) continue;
                alphaProduct *= g._alpha;
                interactable &= g.interactable;
                blocks &= g.blocksRaycasts;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        return new State(alphaProduct, interactable, blocks);
    }
}
