namespace GlobalScripts;

/// <summary>What a react component does with its own object for a checkpoint value.</summary>
public enum CheckpointReactType
{
    EnableWhenTrueDisableWhenFalse = 0,
    OnlyEnableWhenTrue = 1,
    OnlyDisableWhenFalse = 2,
    DisableWhenTrueEnableWhenFalse = 3,
    OnlyDisableWhenTrue = 4,
    OnlyEnableWhenFalse = 5,
}
