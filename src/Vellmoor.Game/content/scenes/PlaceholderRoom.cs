using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Content;

/// <summary>
/// A stand-in for a room whose configuration has not been written yet: the room root (continue target and
/// scaling), the main camera, and a door on to the next scene, so the chain of scenes can be walked.
/// </summary>
public static class PlaceholderRoom
{
    public static Action<Scene> Builder(string name, string? next) => _ =>
    {
        Ui.MainCamera(null);
        var root = new GameObject("RoomRoot");
        root.AddComponent<ScreenResizer>();
        if (name == SceneNames.FirstRoom) new GameObject("NewGameRefresh").AddComponent<RefreshInventoryWithNewGame>();
        if (next == null) return;
        var door = new GameObject("DoorTo" + next);
        door.transform.SetParent(root.transform, false);
        door.transform.localPosition = new Vector3(6, 0, 0);
        door.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 3f);
        var load = door.AddComponent<SceneLoadByName>();
        load.sceneName = next;
        door.AddComponent<OnColliderClickLoadScene>().resizeBoxColliderOnStart = false;
    };
}
