using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Anim;

/// <summary>
/// 500 clip players, each looping a clip with position, rotation, scale, colour and alpha tracks on a child and an
/// event, sampled every frame: the cost of one frame of them and what it allocates (goal: nothing).
/// <see cref="StepPlayers"/> steps the players alone; <see cref="WholeFrame"/> is the same inside a full engine frame.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    public const int Players = 500;

    private Animation[] _players = Array.Empty<Animation>();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        var clip = new AnimationClip("Sway", WrapMode.Loop)
            .AddPosition("Body", (0f, Vector3.zero), (0.5f, new Vector3(1, 2)), (1f, Vector3.zero))
            .AddRotation("Body", (0f, 0f), (1f, 360f))
            .AddScale("Body", (0f, Vector3.one), (0.5f, new Vector3(2, 2, 1)), (1f, Vector3.one))
            .AddColor("Body", (0f, Color.white), (1f, Color.red))
            .AddAlpha("Body", (0f, 1f), (1f, 0.5f))
            .AddEvent(0.5f, "Half");
        var sprite = Sprite.Create(new Texture2D(4, 4));
        _players = new Animation[Players];
        for (var i = 0; i < Players; i++)
        {
            var root = new GameObject("Player" + i);
            root.SetActive(false);
            var body = new GameObject("Body");
            body.transform.SetParent(root.transform, false);
            body.AddComponent<SpriteRenderer>().sprite = sprite;
            var player = root.AddComponent<Animation>();
            player.clip = clip;
            root.SetActive(true);
            player["Sway"]!.time = i * 0.002f; // spread over the cycle
            _players[i] = player;
        }
        Runtime.Frames(3);
    }

    [Benchmark(Baseline = true)]
    public void StepPlayers()
    {
        for (var i = 0; i < _players.Length; i++) _players[i].Step(1f / 60f);
    }

    [Benchmark]
    public void WholeFrame() => Runtime.Frame(1f / 60f);
}
