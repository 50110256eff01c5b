/*
 * Tests the conversions between viewport, screen and world coordinates, the version counter of
 * Screen, and the choice of Camera.Main. Each test starts a small headless scene with one camera.
 * Screen size and the main camera are static state, so the class joins the "Engine" collection to
 * avoid parallel runs and restores the default size afterwards.
 */
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class CameraTests : IDisposable
{
    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>
    /// The scene is built in the host's callback, which has run by the time Start returns, so the
    /// camera is set when it is handed back.
    /// </summary>
    private static Camera StartCamera(Vector3 position)
    {
        Camera camera = null!;
        new HeadlessHost(_ =>
        {
            var go = new GameObject("Main Camera");
            go.Transform.LocalPosition = position;
            camera = go.AddComponent<Camera>();
        }).Start();
        return camera;
    }

    /// <summary>
    /// The half height stays 8 units and the width follows the aspect ratio: 8 * 1080 / 1920 = 4.5.
    /// Halving both sides of the screen therefore changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 4.5f)]
    [InlineData(540, 960, 4.5f)]
    [InlineData(1600, 900, 8f * 16f / 9f)]
    public void Viewport_corners_span_the_visible_area_and_round_trip(int width, int height, float halfWidth)
    {
        Screen.SetSize(width, height);
        var camera = StartCamera(new Vector3(1, -2, -10));
        var cmp = new Vector3Comparer();

        // With the camera at (1, -2) and a half width of 4.5, the lower left corner is (-3.5,
        // -10). The z given comes back as world z, with no offset from the camera's -10.
        Assert.Equal(new Vector3(1 - halfWidth, -2 - 8, 0), camera.ViewportToWorldPoint(Vector3.Zero), cmp);
        Assert.Equal(new Vector3(1 + halfWidth, -2 + 8, 5), camera.ViewportToWorldPoint(new Vector3(1, 1, 5)), cmp);

        var world = new Vector3(2.25f, 3.5f, 0f);
        Assert.Equal(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)), cmp);
        Assert.Equal(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)), cmp);
    }

    [Fact]
    public void Screen_pixels_start_top_left_with_y_down()
    {
        Screen.SetSize(1080, 1920);
        var camera = StartCamera(Vector3.Zero);
        var cmp = new Vector3Comparer();

        Assert.Equal(new Vector3(-4.5f, 8f, 0), camera.ScreenToWorldPoint(Vector3.Zero), cmp);
        // World y -8 is the bottom edge, so it maps to pixel row 1920, and x 0 to the middle
        // column, 540.
        Assert.Equal(new Vector3(540, 1920, 0), camera.WorldToScreenPoint(new Vector3(0, -8, 0)), cmp);
    }

    [Fact]
    public void The_size_version_changes_only_with_the_size()
    {
        Screen.SetSize(1080, 1920);
        int version = Screen.Version;

        Screen.SetSize(1080, 1920);
        Assert.Equal(version, Screen.Version);
        Screen.SetSize(720, 1280);
        Assert.NotEqual(version, Screen.Version);
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetSize(0, 100));
    }

    [Fact]
    public void Main_is_the_latest_enabled_camera_and_falls_back_when_it_is_disabled()
    {
        var first = StartCamera(Vector3.Zero);
        // Joins the scene that StartCamera left current, as the later of its two cameras.
        var second = new GameObject("Second").AddComponent<Camera>();
        Assert.Same(second, Camera.Main);

        second.Enabled = false;
        Assert.Same(first, Camera.Main);

        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_camera_of_an_earlier_scene_is_not_main_in_a_new_one()
    {
        StartCamera(Vector3.Zero);

        // The first camera was neither disabled nor destroyed by the test; starting another scene
        // is enough to end its turn as main.
        new HeadlessHost(_ => new GameObject("No camera")).Start();

        Assert.Null(Camera.Main);
    }
}
