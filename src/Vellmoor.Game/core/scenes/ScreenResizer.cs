using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>On the root of a room picture: records the room as the continue target and scales it to the screen's shape.</summary>
public class ScreenResizer : Behaviour
{
    public Camera? mainCamera;

    protected override void Awake()
    {
        mainCamera = Camera.main;
        var aspect = mainCamera != null ? (float)mainCamera.pixelWidth / mainCamera.pixelHeight : (float)Screen.width / Math.Max(1, Screen.height);
        Settings.SetString(FlowKeys.SavedScene, SceneManager.GetActiveScene().name);
        var s = ScreenScale.ForAspect(aspect);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
