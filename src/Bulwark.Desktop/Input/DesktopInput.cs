using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Vector2 = System.Numerics.Vector2;

namespace Bulwark.Desktop.Input;

/// <summary>
/// Feeds the engine once per frame from mouse, touch, keyboard and the first gamepad: the pointer (UI and pointer
/// actions) in reference canvas pixels through the inverse of the letterbox, buttons and keys by control path. Mouse
/// buttons and keys come as the platform's events, in order, so a press and release between two frames still count
/// both; then the frame's state follows. While a finger is down, touch drives the pointer and the mouse is ignored
/// (SDL also turns touches into mouse events).
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly IReadOnlyList<(Keys Key, string Path)> _keys = KeyboardControls.All;
    private readonly Dictionary<Keys, string> _keyPaths = KeyboardControls.ByKey();
    private readonly SdlMouseButtons _mouseButtons = new();
    private readonly List<MouseButtonEvent> _buttonEvents = new(16);
    private readonly List<(Keys Key, bool Down)> _keyEvents = new(16);
    private int _lastScroll;
    private bool _touchWasDown;

    /// <summary>A key went down or up (the window's key events, raised while the platform pumps its events).</summary>
    public void OnKey(Keys key, bool down) => _keyEvents.Add((key, down));

    public void Dispose() => _mouseButtons.Dispose();

    public void Poll(GameHost host, Letterbox box, bool windowActive)
    {
        var input = host.Input;
        var touches = TouchPanel.GetState();
        bool touching = false;
        for (int i = 0; i < touches.Count && i < KnownControls.MaxTouches; i++)
        {
            var touch = touches[i];
            bool down = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            var at = box.WindowToCanvas(new Vector2(touch.Position.X, touch.Position.Y));
            if (i == 0 && !down && !_touchWasDown && touch.State == TouchLocationState.Released)
            {
                // A tap that began and ended since the last frame: press it before its release below.
                input.SetButton(KnownControls.PrimaryTouchTap, true);
                input.SetButton(KnownControls.TouchPress(0), true);
                host.Pointer.SetPointer(at, pressed: true);
                host.Pointer.SetPointer(at, pressed: false);
            }
            input.SetVector2(KnownControls.TouchPosition(i), at);
            input.SetButton(KnownControls.TouchPress(i), down);
            if (i > 0) continue;
            touching = down;
            input.SetVector2(KnownControls.PrimaryTouchPosition, at);
            input.SetButton(KnownControls.PrimaryTouchTap, down);
            if (down) host.Pointer.SetPointer(at, pressed: true);
        }
        if (_touchWasDown && !touching)
        {
            // The finger lifted: release at its last place so a tap still clicks, then let the mouse take over.
            input.SetButton(KnownControls.PrimaryTouchTap, false);
            input.SetButton(KnownControls.TouchPress(0), false);
            host.Pointer.SetPointer(host.Pointer.PointerPosition, pressed: false);
        }
        _touchWasDown = touching;
        _buttonEvents.Clear();
        _mouseButtons.Drain(_buttonEvents);
        if (!touching && touches.Count == 0) PollMouse(host, box, windowActive);
        FeedKeyEvents(host.Input);
        if (windowActive)
        {
            PollKeyboard(host);
            PollGamepad(host.Input);
        }
    }

    private static void PollGamepad(InputSystem input)
    {
        var pad = GamePad.GetState(Microsoft.Xna.Framework.PlayerIndex.One);
        if (!pad.IsConnected) return;
        var dpad = pad.DPad;
        input.SetVector2(KnownControls.GamepadDpad, new Vector2(
            (dpad.Right == ButtonState.Pressed ? 1f : 0f) - (dpad.Left == ButtonState.Pressed ? 1f : 0f),
            (dpad.Up == ButtonState.Pressed ? 1f : 0f) - (dpad.Down == ButtonState.Pressed ? 1f : 0f)));
        input.SetButton(KnownControls.GamepadButtonSouth, pad.Buttons.A == ButtonState.Pressed);
        input.SetButton(KnownControls.GamepadButtonEast, pad.Buttons.B == ButtonState.Pressed);
        FeedStick(input, pad.ThumbSticks.Left, KnownControls.GamepadLeftStickUp, KnownControls.GamepadLeftStickDown,
            KnownControls.GamepadLeftStickLeft, KnownControls.GamepadLeftStickRight);
        FeedStick(input, pad.ThumbSticks.Right, KnownControls.GamepadRightStickUp, KnownControls.GamepadRightStickDown,
            KnownControls.GamepadRightStickLeft, KnownControls.GamepadRightStickRight);
    }

    // The bindings name each stick direction as its own axis from 0 to 1 (MonoGame's sticks already give y up).
    private static void FeedStick(InputSystem input, Microsoft.Xna.Framework.Vector2 stick, string up, string down, string left, string right)
    {
        input.SetAxis(up, MathF.Max(stick.Y, 0f));
        input.SetAxis(down, MathF.Max(-stick.Y, 0f));
        input.SetAxis(left, MathF.Max(-stick.X, 0f));
        input.SetAxis(right, MathF.Max(stick.X, 0f));
    }

    private void PollMouse(GameHost host, Letterbox box, bool windowActive)
    {
        var mouse = Mouse.GetState();
        for (int i = 0; i < _buttonEvents.Count; i++)
        {
            var e = _buttonEvents[i];
            switch (e.Button)
            {
                case MouseButton.Left: host.FeedMouse(box.WindowToCanvas(new Vector2(e.X, e.Y)), e.Pressed); break;
                case MouseButton.Right: host.Input.SetButton(KnownControls.MouseRightButton, e.Pressed); break;
                case MouseButton.Middle: host.Input.SetButton(KnownControls.MouseMiddleButton, e.Pressed); break;
            }
        }
        bool left = mouse.LeftButton == ButtonState.Pressed;
        var window = new Vector2(mouse.X, mouse.Y);
        if (!windowActive && !left)
        {
            host.Pointer.ClearPointer();
        }
        else
        {
            host.FeedMouse(box.WindowToCanvas(window), left);
        }
        host.Input.SetButton(KnownControls.MouseRightButton, mouse.RightButton == ButtonState.Pressed);
        host.Input.SetButton(KnownControls.MouseMiddleButton, mouse.MiddleButton == ButtonState.Pressed);
        int scroll = mouse.ScrollWheelValue;
        host.Input.SetVector2(KnownControls.MouseScroll, new Vector2(0f, scroll - _lastScroll));
        _lastScroll = scroll;
    }

    private void FeedKeyEvents(InputSystem input)
    {
        for (int i = 0; i < _keyEvents.Count; i++)
        {
            if (_keyPaths.TryGetValue(_keyEvents[i].Key, out var path)) input.SetButton(path, _keyEvents[i].Down);
        }
        _keyEvents.Clear();
    }

    private void PollKeyboard(GameHost host)
    {
        var keyboard = Keyboard.GetState();
        for (int i = 0; i < _keys.Count; i++) host.Input.SetButton(_keys[i].Path, keyboard.IsKeyDown(_keys[i].Key));
    }
}
