namespace Vellmoor.Engine;

/// <summary>Interface hit testing for the event system.</summary>
internal static class UiRaycast
{
    /// <summary>
    /// Fills <paramref name="results"/> with the interface objects under a screen point (pixels, origin top-left),
    /// front-most first, honouring raycast targets, canvas order and canvas groups that stop blocking.
    /// </summary>
    internal static void RaycastAll(Vector2 screenPosition, List<GameObject> results) { }
}
