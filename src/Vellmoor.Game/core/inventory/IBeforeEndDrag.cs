namespace GlobalScripts;

/// <summary>Told at the end of a drag of its interface element, before the element goes back to its place.</summary>
public interface IBeforeEndDrag
{
    void BeforeEndDrag();
}
