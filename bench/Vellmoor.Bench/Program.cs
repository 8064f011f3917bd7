using BenchmarkDotNet.Running;
using Vellmoor.Bench.Game;

namespace Vellmoor.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The cold start-up benchmark starts this executable as its bare window.
        if (args is [ColdStartupBenchmarks.BareWindowArgument]) return ColdStartupBenchmarks.RunBareWindow();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
