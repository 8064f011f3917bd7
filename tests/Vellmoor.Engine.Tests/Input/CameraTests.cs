/*
 * Checks how an orthographic camera converts between screen, viewport and world points, and which
 * camera counts as the main one. The screen size is shared state, so the constructor sets it after
 * the base class has reset the engine, and Dispose restores the headless size before the base
 * teardown.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Input;

public class CameraTests : EngineTest
{
    public CameraTests() => Screen.SetSize(800, 600);

    public override void Dispose()
    {
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        base.Dispose();
    }

    private static Camera MakeCamera(string name, Vector3 position, float size = 3f, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        // Compares to three decimals, since float conversions need not come out exact.
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.z, actual.z, 3);
    }

    // Camera at (2, 1, -10), half height 3 on 800×600: the view spans x -2..6, y -2..4, 100 pixels per unit.
    [Theory]
    [InlineData(400, 300, 10, 2, 1, 0)]
    [InlineData(0, 0, 10, -2, 4, 0)]
    [InlineData(800, 600, 10, 6, -2, 0)]
    [InlineData(500, 100, 4, 3, 3, -6)]
    public void Screen_points_map_to_the_world_with_y_flipped_and_depth_in_front_of_the_camera(
        float sx, float sy, float depth, float wx, float wy, float wz)
    {
        var cam = MakeCamera("Cam", new Vector3(2, 1, -10));
        // For pixel (500, 100) at depth 4: x is -2 + 500 / 100 = 3, y is 4 - 100 / 100 = 3, and z
        // is -10 + 4 = -6. The next line takes the same numbers back.
        Near(new Vector3(wx, wy, wz), cam.ScreenToWorldPoint(new Vector3(sx, sy, depth)));
        Near(new Vector3(sx, sy, depth), cam.WorldToScreenPoint(new Vector3(wx, wy, wz)));
    }

    [Fact]
    public void Viewport_runs_bottom_left_to_top_right_and_follows_rotation_aspect_and_rect()
    {
        var cam = MakeCamera("Cam", new Vector3(0, 0, -10));
        Assert.Equal(800, cam.pixelWidth);
        Assert.Equal(600, cam.pixelHeight);
        Assert.Equal(4f / 3f, cam.aspect, 4);
        // Half height 3 times aspect 4/3 gives half width 4, and depth 10 from z -10 lands on z 0.
        Near(new Vector3(-4, -3, 0), cam.ViewportToWorldPoint(new Vector3(0, 0, 10)));
        Near(new Vector3(1, 1, 10), cam.WorldToViewportPoint(new Vector3(4, 3, 0)));
        // Here y flips as well: 200 / 800 = 0.25, but 1 - 150 / 600 = 0.75.
        Near(new Vector3(0.25f, 0.75f, 0), cam.ScreenToViewportPoint(new Vector3(200, 150, 0)));

        cam.transform.localEulerAngles = new Vector3(0, 0, 90); // the screen's right edge now looks up the world
        Near(new Vector3(0, 4, 0), cam.ViewportToWorldPoint(new Vector3(1, 0.5f, 10)));
        var p = new Vector3(1.5f, -0.7f, 0);
        Near(p, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(p)));
        cam.transform.localEulerAngles = Vector3.zero;

        cam.rect = new Rect(0.5f, 0, 0.5f, 1); // right half of the screen
        Assert.Equal(new Rect(400, 0, 400, 600), cam.pixelRect);
        Assert.Equal(2f / 3f, cam.aspect, 4);
        // Pixel 600 is the middle of the 400 to 800 strip, so it maps to the camera's own x.
        Near(new Vector3(0, 0, 0), cam.ScreenToWorldPoint(new Vector3(600, 300, 10)));

        Screen.SetSize(1200, 600);
        Assert.Equal(1f, cam.aspect, 4); // the aspect follows a resize
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_else_the_first_enabled_one()
    {
        Assert.Null(Camera.main);
        var first = MakeCamera("First", Vector3.zero);
        var tagged = MakeCamera("Tagged", Vector3.zero, tag: Camera.MainCameraTag);
        // The tag wins over creation order, as First was made earlier.
        Assert.Same(tagged, Camera.main);

        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        // With Tagged disabled as well, nothing is left to fall back on, and the result is null.
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);

        tagged.enabled = true;
        Assert.Same(tagged, Camera.main);
        GameObject.Destroy(tagged.gameObject);
        // Destruction takes effect as the frame runs, so the camera list is checked only
        // afterwards.
        Frame();
        Assert.Null(Camera.main);
        Assert.Equal(0, Camera.allCamerasCount);
    }
}
