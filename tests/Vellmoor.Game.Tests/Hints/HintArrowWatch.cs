using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Hints;

/// <summary>
/// Watches a driver run for hint arrows: every time a room's arrows come up (or change clip), it notes the room,
/// the hint state and the clip, and for each arrow the front-most room object (interface left out) under its tip, in the order
/// the arrow visits them. The scripts can tell that an arrow shows but not where it points;
/// this is where a room laid out from its pictures shows an arrow over the wrong thing.
/// </summary>
public sealed class HintArrowWatch : IDisposable
{
    /// <summary>One showing of the arrows: for each arrow, the front objects under it while it showed.</summary>
    public sealed record Shown(string Scene, int State, string Clip, IReadOnlyList<IReadOnlyList<string>> Targets)
    {
        public override string ToString() =>
            $"{Scene} state {State} {Clip}: " + string.Join(" | ", Targets.Select(t => t.Count == 0 ? "(nothing)" : string.Join(" then ", t)));
    }

    // Arrows stand this far above their point and bob a third of a unit down to it; the middle of the bob is aimed at.
    private const float AboveThePoint = 1.1f - 0.3f / 2;

    private readonly List<Shown> _shown = new();
    private readonly List<GameObject> _hits = new();
    private GameObject? _arrows;
    private string? _clip;
    private List<List<string>>? _current;

    public HintArrowWatch() => Runtime.FrameEnded += Look;

    public IReadOnlyList<Shown> All => _shown;

    private void Look()
    {
        var arrows = ShowingArrows(out var clip);
        if (arrows == null || clip == null)
        {
            _arrows = null;
            _clip = null;
            _current = null;
            return;
        }
        if (!ReferenceEquals(arrows, _arrows) || clip != _clip)
        {
            _arrows = arrows;
            _clip = clip;
            _current = new List<List<string>>();
            var state = (HintButton.Instance.Alive() ? HintButton.Instance!.hintSubnumber : -1);
            _shown.Add(new Shown(SceneManager.GetActiveScene().name, state, clip, _current));
        }
        var index = 0;
        for (var i = 0; i < arrows.transform.childCount; i++)
        {
            var arrow = arrows.transform.GetChild(i).gameObject;
            if (!arrow.activeInHierarchy) continue;
            if (_current!.Count <= index) _current.Add(new List<string>());
            var front = FrontUnder(arrow.transform.position);
            var visited = _current[index];
            if (front != null && (visited.Count == 0 || visited[^1] != front)) visited.Add(front);
            index++;
        }
    }

    /// <summary>The active scene's arrows object that is showing with a clip playing.</summary>
    private static GameObject? ShowingArrows(out string? clip)
    {
        clip = null;
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            foreach (var t in root.GetComponentsInChildren<Transform>(true))
            {
                var go = t.gameObject;
                if (!go.name.StartsWith("Arrows", StringComparison.Ordinal) || !go.activeInHierarchy) continue;
                var playing = go.GetComponent<Animation>()?.states.FirstOrDefault(s => s.isPlaying);
                if (playing == null) continue;
                clip = playing.name;
                return go;
            }
        }
        return null;
    }

    private string? FrontUnder(Vector3 arrow)
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var s = cam.WorldToScreenPoint(new Vector3(arrow.x, arrow.y - AboveThePoint, arrow.z));
        if (!float.IsFinite(s.x) || !float.IsFinite(s.y) || s.x < 0 || s.y < 0 || s.x >= Screen.width || s.y >= Screen.height) return "(off the screen)";
        EventSystem.RaycastAll(new Vector2(s.x, s.y), _hits);
        // The room's own things only: the closing offer or a pause menu over the room is not what the arrow shows.
        var name = _hits.FirstOrDefault(h => h.transform is not RectTransform)?.name;
        _hits.Clear();
        return name;
    }

    public void Dispose() => Runtime.FrameEnded -= Look;
}
