namespace Vellmoor.Engine;

/// <summary>Interface hit testing for the event system.</summary>
internal static class UiRaycast
{
    /// <summary>
    /// Fills <paramref name="results"/> with the interface objects under a screen point (pixels, origin top-left),
    /// front-most first, honouring raycast targets, canvas order and canvas groups that stop blocking.
    /// Canvases with a higher sorting order come first; within a canvas, later in depth-first hierarchy order comes
    /// first. Only active, enabled graphics with <see cref="Graphic.raycastTarget"/> count, and none below a canvas
    /// group that does not block. Non-interactable groups still block: their buttons take the press and do nothing.
    /// </summary>
    internal static void RaycastAll(Vector2 screenPosition, List<GameObject> results)
    {
        results.Clear();
        UiSystem.Refresh();
        var batches = UiSystem.Batches;
        var elements = UiSystem.Elements;
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            for (var i = batch.first + batch.count - 1; i >= batch.first; i--)
            {
                var e = elements[i];
                if (!e.graphic.raycastTarget || !e.state.blocksRaycasts) continue;
                if (e.matrix.TryInvert(screenPosition, out var local) && e.rect.Contains(local))
                    results.Add(e.graphic.gameObject);
            }
        }
    }

    /// <summary>The front-most interface object under a screen point, or null.</summary>
    internal static GameObject? RaycastFirst(Vector2 screenPosition)
    {
        var list = Scratch;
        RaycastAll(screenPosition, list);
        var first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }

    private static readonly List<GameObject> Scratch = new();
}
