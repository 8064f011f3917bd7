namespace Vellmoor.Engine;

/// <summary>Overrides the sizes a layout group reads from an element; negative values mean "not set".</summary>
public class LayoutElement : Behaviour
{
    /// <summary>The parent's layout group leaves this element alone.</summary>
    public bool ignoreLayout;
    public float preferredWidth = -1, preferredHeight = -1;
    /// <summary>Share of the spare space this element takes, relative to its siblings.</summary>
    public float flexibleWidth = -1, flexibleHeight = -1;
}
