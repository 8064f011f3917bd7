using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// Hangs the shown tags of the menu one under another, centred on the column, so a hidden tag (continue
/// without a saved game) leaves no gap. Alternate tags sit a few units left and right, like hand-hung ones.
/// </summary>
public sealed class TagColumn : Behaviour
{
    public float spacing = 70f;
    public float stagger = 7f;
    private readonly List<RectTransform> _shown = new();

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        _shown.Clear();
        for (var i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i) is RectTransform rt && rt.gameObject.activeSelf) _shown.Add(rt);
        var top = (_shown.Count - 1) * spacing / 2;
        for (var i = 0; i < _shown.Count; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -stagger : stagger, top - i * spacing);
            if (_shown[i].anchoredPosition != at) _shown[i].anchoredPosition = at;
        }
    }
}
