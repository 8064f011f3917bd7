namespace Vellmoor.Engine;

/// <summary>
/// What the host running the frames does with the pictures and sounds it is given, as the host declares it when it
/// opens. Game code asks these instead of which host runs it. Until a host says otherwise, nothing is drawn and
/// sound work is made when first asked for: a run without a window stays single-threaded and repeatable.
/// </summary>
public static class HostAbilities
{
    /// <summary>
    /// Whether pictures reach a screen. Only then are they worth painting: without it, sprites are left empty at
    /// their sizes and painting ahead is not asked for.
    /// </summary>
    public static bool DrawsPictures { get; private set; }

    /// <summary>
    /// Whether the host lets sound work (a scene's track) finish on workers while frames go on at real time. When
    /// not, the frame waits for it, so every run's frames are the same.
    /// </summary>
    public static bool PlaysWithoutWaitingForSound { get; private set; }

    /// <summary>Declared by a host that shows a window, once it is open.</summary>
    public static void Window()
    {
        DrawsPictures = true;
        PlaysWithoutWaitingForSound = true;
    }

    /// <summary>Declared when the window closes, and by a host that runs without one.</summary>
    public static void Windowless()
    {
        DrawsPictures = false;
        PlaysWithoutWaitingForSound = false;
    }
}
