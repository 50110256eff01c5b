/*
 * Checks that InputSystem refuses malformed paths and values of the wrong kind, that KnownControls
 * caches its touch paths, and that a host feeds its input to actions before components update. The
 * first class works on input systems of its own. The second needs a whole HeadlessHost, because it
 * compares the order of an action callback and a component's Update within one frame.
 */
using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Input;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Input;

public class InputSystemTests
{
    [Theory]
    [InlineData("leftButton")]
    [InlineData("<Mouse>")]
    [InlineData("<>/x")]
    public void Feeding_something_that_is_not_a_control_path_is_refused(string path)
    {
        var error = Assert.Throws<ArgumentException>(() => new InputSystem().SetButton(path, true));
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void Feeding_a_control_with_another_kind_of_value_is_refused()
    {
        var system = new InputSystem();
        system.SetVector2(KnownControls.MousePosition, Vector2.One);

        var error = Assert.Throws<ArgumentException>(() => system.SetButton(KnownControls.MousePosition, true));
        Assert.Contains("Vector2", error.Message);
        // The refused write leaves the earlier vector in place, so a failed call has no side
        // effect on the control.
        Assert.Equal(InputValue.FromVector2(Vector2.One), system.GetValue(KnownControls.MousePosition));
    }

    [Fact]
    public void Touch_paths_are_built_once_per_finger()
    {
        Assert.Equal("<Touchscreen>/touch3/press", KnownControls.TouchPress(3));
        Assert.Same(KnownControls.TouchPosition(9), KnownControls.TouchPosition(9));
        // Finger indexes start at zero, so MaxTouches itself is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => KnownControls.TouchPress(KnownControls.MaxTouches));
    }
}

[Collection("Engine")]
public class InstalledInputSystemTests
{
    [Fact]
    public void Host_s_input_system_raises_callbacks_before_the_scene_s_frame()
    {
        var host = new HeadlessHost(_ => new GameObject("watcher").AddComponent<Watcher>());
        InputSystem system = host.Input;
        var asset = InputActionAsset.FromJson(InputTestSet.Quote(
            "{'maps':[{'name':'Player','actions':[{'name':'Click','type':'Button'}],'bindings':[{'path':'<Mouse>/leftButton','action':'Click'}]}]}"));
        asset.FindAction("Click")!.Performed += _ => Watcher.Pressed = true;
        asset.Enable();
        host.Start();
        // Clears whatever an Update during Start may have stored, so a true value below can come
        // only from the frame run after the button was set.
        Watcher.PressedSeenByUpdate = false;

        system.SetButton(KnownControls.MouseLeftButton, true);
        host.RunFrames(1);

        Assert.Same(system, InputSystem.Current);
        Assert.True(Watcher.PressedSeenByUpdate);
        asset.Dispose();
    }

    private sealed class Watcher : Component
    {
        public static bool Pressed { get; set; }

        public static bool PressedSeenByUpdate { get; set; }

        /// <summary>
        /// Copies the flag as it stands at this moment; had the callback come after Update, the
        /// copy would still be false.
        /// </summary>
        protected internal override void Update() => PressedSeenByUpdate = Pressed;
    }
}
