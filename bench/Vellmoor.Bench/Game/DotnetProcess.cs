using System.Diagnostics;

namespace Vellmoor.Bench.Game;

/// <summary>How the benchmarks start a fresh process of the game (or of a bare window) from its built assembly.</summary>
internal static class DotnetProcess
{
    /// <summary>The dotnet host running <paramref name="dll"/> with <paramref name="args"/>, its output read by the caller.</summary>
    public static ProcessStartInfo Info(string dll, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
