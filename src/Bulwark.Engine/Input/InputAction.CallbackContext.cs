namespace Bulwark.Engine.Input;

public sealed partial class InputAction
{
    /// <summary>What a notification reports: the action, its phase, the control that drove it and its value.</summary>
    public readonly struct CallbackContext
    {
        private readonly InputValue _value;

        internal CallbackContext(InputAction action, InputActionPhase phase, string controlPath, InputValue value)
        {
            Action = action;
            Phase = phase;
            ControlPath = controlPath;
            _value = value;
        }

        public InputAction Action { get; }

        public InputActionPhase Phase { get; }

        /// <summary>The path of the control that caused the notification, e.g. "&lt;Mouse&gt;/leftButton".</summary>
        public string ControlPath { get; }

        public InputValue Value => _value;

        public T ReadValue<T>() where T : struct => _value.Read<T>();

        public bool ReadValueAsButton() => _value.IsPressed;
    }
}
