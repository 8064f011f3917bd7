/*
 * Dispatches on the command line: a recognised helper argument runs that mode and returns its exit
 * code, anything else goes to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Vellmoor.Bench.Game;

namespace Vellmoor.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The cold start-up benchmark starts this executable as its bare window.
        if (args is [ColdStartupBenchmarks.BareWindowArgument]) return ColdStartupBenchmarks.RunBareWindow();
        // Needs exactly two arguments, otherwise falls through; the invariant culture reads "2.5"
        // alike under any locale.
        if (args is [ProcessProbe.BareIdleArgument, var seconds]) return ProcessProbe.RunBareIdle(double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
        if (args.Length > 0 && args[0] == ProcessProbe.Argument) return ProcessProbe.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
