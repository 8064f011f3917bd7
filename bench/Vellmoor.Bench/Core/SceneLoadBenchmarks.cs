/*
 * Registers a scene builder once, then measures reloading that scene by name, so each operation
 * replaces one full copy with another.
 */
using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.Core;

/// <summary>Loading a scene of 1,000 objects (each with a behaviour) over the previous one.</summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    public sealed class Prop : Behaviour { protected internal override void Update() { } }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        SceneManager.Register("Big", _ =>
        {
            // 100 roots plus 100 × 9 children make 1,000 objects; only the 900 children carry a
            // Prop.
            for (var i = 0; i < 100; i++)
            {
                var root = new GameObject("Root" + i);
                for (var k = 0; k < 9; k++)
                {
                    var child = new GameObject("Prop" + k);
                    child.transform.SetParent(root.transform, false);
                    child.AddComponent<Prop>();
                }
            }
        });
        SceneManager.LoadFirst("Big");
    }

    [Benchmark]
    public void LoadThousandObjectScene()
    {
        SceneManager.LoadScene("Big");
        // The requested load is carried out at the end of this frame; without it nothing would be
        // built.
        Runtime.Frame(1f / 60f);
    }
}
