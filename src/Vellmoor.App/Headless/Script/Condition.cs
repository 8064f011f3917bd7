namespace Vellmoor.App.Headless;

public enum ConditionKind { Scene, Item, NoItem, Checkpoint, Global, Setting, HintState, Said, Active, Inactive, Focus }

/// <summary>A fact about the running game, checked by <c>expect</c> and waited for by <c>wait-until</c>.</summary>
public sealed record Condition(ConditionKind Kind, string Key, string Value = "", bool Flag = false, int Number = 0, TargetRef? Target = null)
{
    public string Text { get; init; } = "";
    public override string ToString() => Text;
}
