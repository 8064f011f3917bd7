using GlobalScripts;

namespace Scene11Loft;

/// <summary>The keypad's way to the hint offer dialog's open and close callbacks.</summary>
internal static class HintDialogLink
{
    public const string TypeName = "AdsDialogWindow";
    public const string OpenMember = "onDialogOpen";
    public const string CloseMember = "onDialogClose";

    /// <summary>A stand-in dialog object for runs without the hint dialog (tests).</summary>
    internal static object? windowOverride;

    /// <summary>Replaces both callback lists of the dialog in use; nothing when there is no dialog.</summary>
    public static void SetCallbacks(Action? onOpen, Action? onClose)
    {
        var window = windowOverride ?? PuzzleLateBinding.StaticInstance(TypeName);
        if (window == null) return;
        PuzzleLateBinding.SetCallback(window, OpenMember, onOpen);
        PuzzleLateBinding.SetCallback(window, CloseMember, onClose);
    }
}
