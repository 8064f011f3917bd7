namespace GlobalScripts;

/// <summary>Told when the player starts dragging its room object.</summary>
public interface IBeginColliderDrag
{
    void OnBeginColliderDrag();
}
