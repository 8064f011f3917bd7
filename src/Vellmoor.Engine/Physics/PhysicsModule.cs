using System.Runtime.CompilerServices;

namespace Vellmoor.Engine;

/// <summary>Hooks trigger checks into every physics step and clears the collider world on reset.</summary>
internal static class PhysicsModule
{
    // The hooks must be in place before the first frame even when no game code ever names this type, which a
    // static constructor cannot promise; the engine is the one library that owns the frame, so it runs at load.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Init()
    {
        Hook();
        Runtime.Resetting += OnReset;
    }

    private static void Hook()
    {
        Runtime.PhysicsStep -= Physics2D.Step;
        Runtime.PhysicsStep += Physics2D.Step;
    }

    private static void OnReset()
    {
        Physics2D.ResetState();
        Hook();
    }
}
