/*
 * Gives access to the "GameSpeed" action map and connects handler objects to its four actions.
 * GameSpeedActions is a thin view: the map, the actions and the list of registered handlers live
 * in the PlayerInput it wraps, so copies made from one PlayerInput share the same state. A handler
 * implements IGameSpeedActions and is passed to AddCallbacks or SetCallbacks, which subscribe its
 * methods to the action events. The handler list guards against double subscription and tells
 * RemoveCallbacks and SetCallbacks what to undo. Registering a handler does not enable the map;
 * that takes a separate call to Enable.
 */
using Bulwark.Engine.Input;

public sealed partial class PlayerInput
{
    /// <summary>Handlers for every action of the "GameSpeed" map.</summary>
    public interface IGameSpeedActions
    {
        /// <summary>
        /// AddCallbacks attaches this one method to Started, Performed and Canceled alike, so a
        /// single key press can call it several times. A handler that should react once per press
        /// has to tell the notifications apart; the same holds for the other methods here.
        /// </summary>
        void OnX1(InputAction.CallbackContext context);

        void OnX2(InputAction.CallbackContext context);

        void OnX3(InputAction.CallbackContext context);

        /// <summary>
        /// Runs for the action "x5", which the description binds to the f4 key, not to f5.
        /// </summary>
        void OnX5(InputAction.CallbackContext context);
    }

    /// <summary>The "GameSpeed" map: keyboard shortcuts for the four game speeds.</summary>
    public readonly struct GameSpeedActions(PlayerInput wrapper)
    {
        /// <summary>
        /// The only data in the struct. A default GameSpeedActions has null here and its members
        /// throw, so obtain it through the constructor.
        /// </summary>
        private readonly PlayerInput m_Wrapper = wrapper;

        public InputAction x1 => m_Wrapper.m_GameSpeed_x1;

        public InputAction x2 => m_Wrapper.m_GameSpeed_x2;

        public InputAction x3 => m_Wrapper.m_GameSpeed_x3;

        public InputAction x5 => m_Wrapper.m_GameSpeed_x5;

        public bool enabled => Get().Enabled;

        /// <summary>
        /// Lets the view be passed wherever an InputActionMap is expected; the result is the
        /// wrapper's own map, so enabling it there also shows in the enabled property here.
        /// </summary>
        public static implicit operator InputActionMap(GameSpeedActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_GameSpeed;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Subscribes the handler to all three notifications of every action; a null or known handler is ignored.</summary>
        public void AddCallbacks(IGameSpeedActions? instance)
        {
            // Without the check for a known handler, a second call would subscribe it again and
            // each notification would reach it twice.
            if (instance is null || m_Wrapper.m_GameSpeedActionsCallbackInterfaces.Contains(instance)) return;
            // Recorded in the wrapper and not in the struct, so a handler added through one copy
            // can be removed through another.
            m_Wrapper.m_GameSpeedActionsCallbackInterfaces.Add(instance);
            // The same three events are wired for each action. A new action in the map needs its
            // lines both here and in UnregisterCallbacks, or its subscriptions would outlive the
            // handler's removal.
            m_Wrapper.m_GameSpeed_x1.Started += instance.OnX1;
            m_Wrapper.m_GameSpeed_x1.Performed += instance.OnX1;
            m_Wrapper.m_GameSpeed_x1.Canceled += instance.OnX1;
            m_Wrapper.m_GameSpeed_x2.Started += instance.OnX2;
            m_Wrapper.m_GameSpeed_x2.Performed += instance.OnX2;
            m_Wrapper.m_GameSpeed_x2.Canceled += instance.OnX2;
            m_Wrapper.m_GameSpeed_x3.Started += instance.OnX3;
            m_Wrapper.m_GameSpeed_x3.Performed += instance.OnX3;
            m_Wrapper.m_GameSpeed_x3.Canceled += instance.OnX3;
            m_Wrapper.m_GameSpeed_x5.Started += instance.OnX5;
            m_Wrapper.m_GameSpeed_x5.Performed += instance.OnX5;
            m_Wrapper.m_GameSpeed_x5.Canceled += instance.OnX5;
        }

        /// <summary>Drops the handler's subscriptions but leaves it in the handler list.</summary>
        public void UnregisterCallbacks(IGameSpeedActions instance)
        {
            // The method groups create new delegates, yet removal works because delegates compare
            // equal by target and method. Removing one that is not subscribed does nothing. After
            // a direct call the handler still counts as known, so AddCallbacks ignores it until
            // RemoveCallbacks or SetCallbacks has taken it off the list.
            m_Wrapper.m_GameSpeed_x1.Started -= instance.OnX1;
            m_Wrapper.m_GameSpeed_x1.Performed -= instance.OnX1;
            m_Wrapper.m_GameSpeed_x1.Canceled -= instance.OnX1;
            m_Wrapper.m_GameSpeed_x2.Started -= instance.OnX2;
            m_Wrapper.m_GameSpeed_x2.Performed -= instance.OnX2;
            m_Wrapper.m_GameSpeed_x2.Canceled -= instance.OnX2;
            m_Wrapper.m_GameSpeed_x3.Started -= instance.OnX3;
            m_Wrapper.m_GameSpeed_x3.Performed -= instance.OnX3;
            m_Wrapper.m_GameSpeed_x3.Canceled -= instance.OnX3;
            m_Wrapper.m_GameSpeed_x5.Started -= instance.OnX5;
            m_Wrapper.m_GameSpeed_x5.Performed -= instance.OnX5;
            m_Wrapper.m_GameSpeed_x5.Canceled -= instance.OnX5;
        }

        public void RemoveCallbacks(IGameSpeedActions instance)
        {
            // Removal from the list doubles as the test: a handler that was not registered, or
            // null, which AddCallbacks does not list, leaves the subscriptions untouched.
            if (m_Wrapper.m_GameSpeedActionsCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
        }

        /// <summary>Replaces every subscribed handler with <paramref name="instance"/> (none when null).</summary>
        public void SetCallbacks(IGameSpeedActions? instance)
        {
            // The loop may call UnregisterCallbacks because that method leaves the list alone;
            // RemoveCallbacks would change the collection while it is being enumerated.
            foreach (IGameSpeedActions item in m_Wrapper.m_GameSpeedActionsCallbackInterfaces) UnregisterCallbacks(item);
            // Must come before AddCallbacks. If instance was already registered, it has just lost
            // its subscriptions, and while still listed it would be taken as known and not be
            // subscribed again.
            m_Wrapper.m_GameSpeedActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }
    }
}
