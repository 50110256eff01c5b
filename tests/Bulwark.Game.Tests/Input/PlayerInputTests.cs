using Bulwark.Engine.Input;

namespace Bulwark.Game.Tests.Input;

public class PlayerInputTests
{
    private static (PlayerInput Input, InputSystem System) Create()
    {
        var input = new PlayerInput();
        var system = new InputSystem();
        input.asset.InputSystem = system;
        return (input, system);
    }

    [Theory]
    [InlineData("<Mouse>/leftButton")]
    [InlineData("<Touchscreen>/primaryTouch/tap")]
    public void Player_click_performs_on_press_and_cancels_on_release(string control)
    {
        var (input, system) = Create();
        var seen = new List<InputActionPhase>();
        input.Player.Click.Performed += context => seen.Add(context.Phase);
        input.Player.Click.Canceled += context => seen.Add(context.Phase);
        input.Player.Enable();

        system.SetButton(control, true);
        system.BeginFrame();
        system.SetButton(control, false);
        system.BeginFrame();

        Assert.Equal([InputActionPhase.Performed, InputActionPhase.Canceled], seen);
        Assert.True(input.Player.enabled);
        input.Player.Disable();
        Assert.False(input.Player.enabled);
    }
}
