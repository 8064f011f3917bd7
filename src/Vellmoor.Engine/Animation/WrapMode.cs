namespace Vellmoor.Engine;

/// <summary>What a clip does when its time passes its end.</summary>
public enum WrapMode
{
    /// <summary>Samples the last key and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Runs back to the beginning, then forwards again.</summary>
    PingPong,
    /// <summary>Holds the last key and keeps playing until stopped.</summary>
    ClampForever,
}
