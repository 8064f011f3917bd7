using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Events;

/// <summary>Writes every pointer event it receives into a shared journal as "name:Event".</summary>
public sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public static readonly List<string> Journal = new();
    public bool drags = true;
    public void OnPointerDown(PointerEventData e) => Journal.Add($"{name}:Down");
    public void OnPointerUp(PointerEventData e) => Journal.Add($"{name}:Up");
    public void OnPointerClick(PointerEventData e) => Journal.Add($"{name}:Click");
    public void OnBeginDrag(PointerEventData e) => Journal.Add($"{name}:BeginDrag");
    public void OnDrag(PointerEventData e) => Journal.Add($"{name}:Drag@{e.position.x},{e.position.y}");
    public void OnEndDrag(PointerEventData e) => Journal.Add($"{name}:EndDrag");
    public void OnDrop(PointerEventData e) => Journal.Add($"{name}:Drop<{e.pointerDrag?.name}");
}

/// <summary>Takes presses and clicks but cannot be dragged.</summary>
public sealed class Tappable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData e) => Probe.Journal.Add($"{name}:Down");
    public void OnPointerUp(PointerEventData e) => Probe.Journal.Add($"{name}:Up");
    public void OnPointerClick(PointerEventData e) => Probe.Journal.Add($"{name}:Click");
}

/// <summary>
/// An 800×600 screen seen by a main camera at (0, 0, -10) of half height 3: world (0, 0) is pixel (400, 300) and one
/// world unit is 100 pixels.
/// </summary>
public abstract class PointerTest : EngineTest
{
    protected PointerTest()
    {
        Screen.SetSize(800, 600);
        Probe.Journal.Clear();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 3;
    }

    public override void Dispose()
    {
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        Screen.SetDpi(Screen.ReferenceDpi);
        base.Dispose();
    }

    /// <summary>The screen pixel of a world point.</summary>
    protected static Vector2 Px(float wx, float wy) => new(400 + wx * 100, 300 - wy * 100);

    /// <summary>A world object with a box collider; <paramref name="order"/> adds a sprite renderer with that drawing order.</summary>
    protected static GameObject Thing(string name, float x, float y, float size = 1, int? order = null, string? layer = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(x, y);
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        if (order != null || layer != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sortingOrder = order ?? 0;
            r.sortingLayerName = layer ?? SortingLayers.Default;
        }
        return go;
    }

    protected static GameObject Probed(string name, float x, float y, float size = 1, int? order = null)
    {
        var go = Thing(name, x, y, size, order);
        go.AddComponent<Probe>();
        return go;
    }

    protected static List<string> Take()
    {
        var copy = Probe.Journal.ToList();
        Probe.Journal.Clear();
        return copy;
    }
}
