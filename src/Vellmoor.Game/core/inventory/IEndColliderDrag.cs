namespace GlobalScripts;

/// <summary>Told when the player lets go of its room object, after the object is already back home.</summary>
public interface IEndColliderDrag
{
    void OnEndColliderDrag();
}
