using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Physics;

/// <summary>
/// A room far busier than any in the game: 1,000 box colliders with sprite renderers on a 40×25 grid, three in four
/// of them turned, five triggers among them. Measures a point query, a zero-length ray cast, and one whole frame in
/// which a finger is pressed or released and the press is routed to the front-most collider; all should allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    public const int Colliders = 1_000;
    private bool _down;

    public sealed class Tap : Behaviour, IPointerDownHandler
    {
        public int presses;
        public void OnPointerDown(PointerEventData e) => presses++;
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        Screen.SetSize(1280, 720);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 7.2f;
        for (var i = 0; i < Colliders; i++)
        {
            var go = new GameObject("C" + i);
            go.transform.position = new Vector3(-12 + (i % 40) * 0.6f, -7 + (i / 40) * 0.55f);
            if (i % 4 != 0) go.transform.localEulerAngles = new Vector3(0, 0, i % 90);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.8f, 0.8f);
            box.isTrigger = i % 200 == 0;
            go.AddComponent<SpriteRenderer>().sortingOrder = i % 7;
            go.AddComponent<Tap>();
        }
        Runtime.Frames(3);
    }

    [Benchmark]
    public Collider2D? OverlapPoint() => Physics2D.OverlapPoint(new Vector2(0.3f, 0.2f));

    [Benchmark]
    public bool ZeroLengthRaycast() => Physics2D.Raycast(new Vector2(-3.1f, 2.4f), Vector2.zero);

    /// <summary>A frame with a press (or its release) routed through the event system, including the frame's trigger step.</summary>
    [Benchmark]
    public void FrameWithPress()
    {
        var at = new Vector2(640, 360);
        if (_down) InputFeed.PointerUp(0, at); else InputFeed.PointerDown(0, at);
        _down = !_down;
        Runtime.Frame(1f / 50f);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();
}
