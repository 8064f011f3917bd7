namespace GlobalScripts;

/// <summary>When a react component applies its checkpoint's value.</summary>
public enum CheckpointCheckTime
{
    /// <summary>Once, from the stored value, when initialised; announcements are ignored.</summary>
    OnInitialization = 0,
    /// <summary>Only on announced changes of its key.</summary>
    OnCheckpointValueChanged = 1,
    Both = 2,
}
