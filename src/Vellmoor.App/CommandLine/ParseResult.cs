namespace Vellmoor.App.CommandLine;

/// <summary>Options, or the reason the command line was refused.</summary>
public sealed record ParseResult(AppOptions Options, string? Error)
{
    public bool Ok => Error == null;
}
