using System.Runtime.CompilerServices;

namespace Vellmoor.Engine;

/// <summary>
/// Hooks input into the frame: at the start of every frame the feed becomes the input snapshot, and then the event
/// system routes presses and drags from it. The two run from this one hook so their order can never swap.
/// </summary>
internal static class InputModule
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

    // Unhook first so a repeated hook never doubles the handler.
    private static void Hook()
    {
        Runtime.InputPhase -= OnInputPhase;
        Runtime.InputPhase += OnInputPhase;
    }

    private static void OnInputPhase()
    {
        Input.Snapshot();
        // The focus reads the keys of this snapshot; the presses it feeds reach the event system next frame.
        Focus.Process();
        EventSystem.Process();
    }

    private static void OnReset()
    {
        Input.ResetState();
        EventSystem.ResetState();
        Focus.ResetState();
        Cursor.ResetState();
        Camera.ResetRegistry();
        Hook();
    }
}
