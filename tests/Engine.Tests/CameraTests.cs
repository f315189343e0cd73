/*
 * Checks how a scene camera maps between the world and the screen, and which camera counts as the
 * main one. The headless window is 540 x 960 with screen y growing upwards, and the expected
 * pixels follow from that. Cameras are made through NewCamera, and no frame is run, so results
 * must follow directly from the current state.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class CameraTests : EngineFixture
{
    SceneCamera NewCamera(string name, Vector3 position, Vector3 euler, Action<SceneCamera>? configure = null)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.transform.eulerAngles = euler;
        return o.AddComponent(configure);
    }

    [Fact]
    public void World_axes_land_where_the_player_expects_on_screen()
    {
        var cam = NewCamera("cam", Vector3.Zero, Vector3.Zero);
        // A point straight ahead lands in the middle, 540 / 2 and 960 / 2, and its Z is the
        // distance in front of the camera.
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(cam.WorldToScreenPoint(new Vector3(2, 0, 10)).X > 300f, "+X is right of centre");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 2, 10)).Y > 500f, "+Y is above centre (screen y grows upwards)");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -10)).Z < 0f, "behind the camera has negative depth");
    }

    [Fact]
    public void A_turned_camera_keeps_its_own_right_on_the_right()
    {
        // Turned by 90 degrees, world +X is no longer the camera's right, so the test builds its
        // points from the camera's own axes. A mirrored view would fail here.
        var cam = NewCamera("cam", new Vector3(5, 3, 5), new Vector3(0, 90, 0));
        var ahead = cam.transform.position + cam.transform.forward * 10f;
        var right = ahead + cam.transform.right * 2f;
        Assert.True(cam.WorldToScreenPoint(right).X > cam.WorldToScreenPoint(ahead).X);
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(10f, 900f)]
    [InlineData(500f, 40f)]
    public void A_ray_through_a_screen_point_passes_through_what_is_drawn_there(float x, float y)
    {
        var cam = NewCamera("cam", new Vector3(1, 8, -12), new Vector3(35, 10, 0), c => c.fieldOfView = 50f);
        // Goes there and back: the ray is followed for 30 units and that point is projected again.
        // The direction has length 1, so GetPoint takes a real distance.
        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        Assert.Equal(1f, ray.direction.Length(), 3);
        var onScreen = cam.WorldToScreenPoint(ray.GetPoint(30f));
        Assert.Equal(x, onScreen.X, 1);
        Assert.Equal(y, onScreen.Y, 1);
    }

    [Fact]
    public void Viewport_rectangle_scales_screen_points_and_aspect()
    {
        // The right half and bottom quarter of the window: x from 270, 270 wide and 240 high. Its
        // centre is 270 + 135 = 405 across and 120 up.
        var cam = NewCamera("cam", Vector3.Zero, Vector3.Zero, c => c.rect = new Rect(0.5f, 0f, 0.5f, 0.25f));
        Assert.Equal(new Rect(270, 0, 270, 240), cam.pixelRect);
        Assert.Equal(270f / 240f, cam.aspect, 4);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(405f, centre.X, 2);
        Assert.Equal(120f, centre.Y, 2);
    }

    [Fact]
    public void Target_rectangle_is_the_ui_rectangle_scaled_to_the_window()
    {
        var canvasObject = new SceneObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.rectTransform!.Stretch();
        var slot = new SceneObject("Slot", canvasObject.transform);
        var rt = slot.rectTransform!;
        // Anchored and pivoted at the bottom middle, the slot spans 180 to 540 of the 720
        // reference units; times 0.75 that is x = 135 and a width of 270.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(360, 320);
        var cam = NewCamera("preview", Vector3.Zero, Vector3.Zero, c => c.targetRect = rt);
        // 540 x 960 against the 720 x 1280 reference: three quarters either way.
        Assert.Equal(new Rect(135, 0, 270, 240), cam.pixelRect);
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_lowest_full_window_camera()
    {
        Assert.Null(SceneCamera.main);
        var high = NewCamera("high", Vector3.Zero, Vector3.Zero, c => c.depth = 5);
        var low = NewCamera("low", Vector3.Zero, Vector3.Zero, c => c.depth = -1);
        Assert.Same(low, SceneCamera.main);
        // Given the greatest depth, so that only the tag can make it win.
        var tagged = NewCamera("tagged", Vector3.Zero, Vector3.Zero, c => c.depth = 9);
        tagged.tag = SceneCamera.MainCameraTag;
        Assert.Same(tagged, SceneCamera.main);
        // A disabled camera is passed over despite its tag, and the choice falls back to the
        // lowest depth.
        tagged.enabled = false;
        Assert.Same(low, SceneCamera.main);
        Assert.NotNull(high);
    }
}
