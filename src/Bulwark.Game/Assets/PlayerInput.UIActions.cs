/*
 * Gives typed access to the UI map's ten actions and connects handler objects to them. The struct
 * holds nothing but a reference to its PlayerInput, so all copies made from one wrapper work on
 * the same actions and the same handler list. AddCallbacks records a handler and subscribes it,
 * RemoveCallbacks undoes both, and SetCallbacks clears the list before adding one handler. The
 * list decides who counts as subscribed, so the list and the event subscriptions have to change
 * together.
 */
using Bulwark.Engine.Input;

public sealed partial class PlayerInput
{
    /// <summary>Handlers for every action of the "UI" map.</summary>
    public interface IUIActions
    {
        /// <summary>
        /// Called for Started, Performed and Canceled alike, as are the other methods here, so an
        /// implementation that cares about only one of them has to tell them apart itself.
        /// </summary>
        void OnNavigate(InputAction.CallbackContext context);

        void OnSubmit(InputAction.CallbackContext context);

        void OnCancel(InputAction.CallbackContext context);

        void OnPoint(InputAction.CallbackContext context);

        /// <summary>
        /// Has the same name and signature as IPlayerActions.OnClick: a class implementing both
        /// interfaces with one public method receives the clicks of both maps there, and needs
        /// explicit implementations to keep them apart.
        /// </summary>
        void OnClick(InputAction.CallbackContext context);

        void OnRightClick(InputAction.CallbackContext context);

        void OnMiddleClick(InputAction.CallbackContext context);

        void OnScrollWheel(InputAction.CallbackContext context);

        void OnTrackedDevicePosition(InputAction.CallbackContext context);

        void OnTrackedDeviceOrientation(InputAction.CallbackContext context);
    }

    /// <summary>The "UI" map: pointer, clicks and navigation for the UI layer.</summary>
    public readonly struct UIActions(PlayerInput wrapper)
    {
        /// <summary>
        /// Set only through the constructor; a default(UIActions) holds null here, and its members
        /// throw when used. Get the view from PlayerInput.UI.
        /// </summary>
        private readonly PlayerInput m_Wrapper = wrapper;

        public InputAction Navigate => m_Wrapper.m_UI_Navigate;

        public InputAction Submit => m_Wrapper.m_UI_Submit;

        public InputAction Cancel => m_Wrapper.m_UI_Cancel;

        public InputAction Point => m_Wrapper.m_UI_Point;

        /// <summary>
        /// The Click found inside the UI map, a different action from the Click of the Player map.
        /// </summary>
        public InputAction Click => m_Wrapper.m_UI_Click;

        public InputAction RightClick => m_Wrapper.m_UI_RightClick;

        public InputAction MiddleClick => m_Wrapper.m_UI_MiddleClick;

        public InputAction ScrollWheel => m_Wrapper.m_UI_ScrollWheel;

        public InputAction TrackedDevicePosition => m_Wrapper.m_UI_TrackedDevicePosition;

        public InputAction TrackedDeviceOrientation => m_Wrapper.m_UI_TrackedDeviceOrientation;

        /// <summary>
        /// Read from the map on each call, so it also reflects a change made through another copy
        /// of this view.
        /// </summary>
        public bool enabled => Get().Enabled;

        /// <summary>
        /// Lets the view be passed where an InputActionMap is expected; the result is the wrapper's
        /// own map, not a copy.
        /// </summary>
        public static implicit operator InputActionMap(UIActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_UI;

        /// <summary>
        /// Switches this map alone, whereas PlayerInput.Enable addresses the whole asset.
        /// </summary>
        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Subscribes the handler to all three notifications of every action; a null or known handler is ignored.</summary>
        public void AddCallbacks(IUIActions? instance)
        {
            // The list check keeps a second call with the same handler from subscribing it twice,
            // which would run its methods twice per notification.
            if (instance is null || m_Wrapper.m_UIActionsCallbackInterfaces.Contains(instance)) return;
            m_Wrapper.m_UIActionsCallbackInterfaces.Add(instance);
            // Ten actions with three events each make 30 subscriptions. Each line needs its
            // counterpart in UnregisterCallbacks, and a new action needs three lines in both
            // methods; one missing there would keep calling the handler after its removal.
            m_Wrapper.m_UI_Navigate.Started += instance.OnNavigate;
            m_Wrapper.m_UI_Navigate.Performed += instance.OnNavigate;
            m_Wrapper.m_UI_Navigate.Canceled += instance.OnNavigate;
            m_Wrapper.m_UI_Submit.Started += instance.OnSubmit;
            m_Wrapper.m_UI_Submit.Performed += instance.OnSubmit;
            m_Wrapper.m_UI_Submit.Canceled += instance.OnSubmit;
            m_Wrapper.m_UI_Cancel.Started += instance.OnCancel;
            m_Wrapper.m_UI_Cancel.Performed += instance.OnCancel;
            m_Wrapper.m_UI_Cancel.Canceled += instance.OnCancel;
            m_Wrapper.m_UI_Point.Started += instance.OnPoint;
            m_Wrapper.m_UI_Point.Performed += instance.OnPoint;
            m_Wrapper.m_UI_Point.Canceled += instance.OnPoint;
            m_Wrapper.m_UI_Click.Started += instance.OnClick;
            m_Wrapper.m_UI_Click.Performed += instance.OnClick;
            m_Wrapper.m_UI_Click.Canceled += instance.OnClick;
            m_Wrapper.m_UI_RightClick.Started += instance.OnRightClick;
            m_Wrapper.m_UI_RightClick.Performed += instance.OnRightClick;
            m_Wrapper.m_UI_RightClick.Canceled += instance.OnRightClick;
            m_Wrapper.m_UI_MiddleClick.Started += instance.OnMiddleClick;
            m_Wrapper.m_UI_MiddleClick.Performed += instance.OnMiddleClick;
            m_Wrapper.m_UI_MiddleClick.Canceled += instance.OnMiddleClick;
            m_Wrapper.m_UI_ScrollWheel.Started += instance.OnScrollWheel;
            m_Wrapper.m_UI_ScrollWheel.Performed += instance.OnScrollWheel;
            m_Wrapper.m_UI_ScrollWheel.Canceled += instance.OnScrollWheel;
            m_Wrapper.m_UI_TrackedDevicePosition.Started += instance.OnTrackedDevicePosition;
            m_Wrapper.m_UI_TrackedDevicePosition.Performed += instance.OnTrackedDevicePosition;
            m_Wrapper.m_UI_TrackedDevicePosition.Canceled += instance.OnTrackedDevicePosition;
            m_Wrapper.m_UI_TrackedDeviceOrientation.Started += instance.OnTrackedDeviceOrientation;
            m_Wrapper.m_UI_TrackedDeviceOrientation.Performed += instance.OnTrackedDeviceOrientation;
            m_Wrapper.m_UI_TrackedDeviceOrientation.Canceled += instance.OnTrackedDeviceOrientation;
        }

        /// <summary>Drops the handler's subscriptions but leaves it in the handler list.</summary>
        public void UnregisterCallbacks(IUIActions instance)
        {
            // Delegates compare by target and method, so these newly made ones match those added
            // earlier as long as the same instance is passed. Called directly, this leaves the
            // instance in the list, and AddCallbacks then ignores it until RemoveCallbacks or
            // SetCallbacks takes it out.
            m_Wrapper.m_UI_Navigate.Started -= instance.OnNavigate;
            m_Wrapper.m_UI_Navigate.Performed -= instance.OnNavigate;
            m_Wrapper.m_UI_Navigate.Canceled -= instance.OnNavigate;
            m_Wrapper.m_UI_Submit.Started -= instance.OnSubmit;
            m_Wrapper.m_UI_Submit.Performed -= instance.OnSubmit;
            m_Wrapper.m_UI_Submit.Canceled -= instance.OnSubmit;
            m_Wrapper.m_UI_Cancel.Started -= instance.OnCancel;
            m_Wrapper.m_UI_Cancel.Performed -= instance.OnCancel;
            m_Wrapper.m_UI_Cancel.Canceled -= instance.OnCancel;
            m_Wrapper.m_UI_Point.Started -= instance.OnPoint;
            m_Wrapper.m_UI_Point.Performed -= instance.OnPoint;
            m_Wrapper.m_UI_Point.Canceled -= instance.OnPoint;
            m_Wrapper.m_UI_Click.Started -= instance.OnClick;
            m_Wrapper.m_UI_Click.Performed -= instance.OnClick;
            m_Wrapper.m_UI_Click.Canceled -= instance.OnClick;
            m_Wrapper.m_UI_RightClick.Started -= instance.OnRightClick;
            m_Wrapper.m_UI_RightClick.Performed -= instance.OnRightClick;
            m_Wrapper.m_UI_RightClick.Canceled -= instance.OnRightClick;
            m_Wrapper.m_UI_MiddleClick.Started -= instance.OnMiddleClick;
            m_Wrapper.m_UI_MiddleClick.Performed -= instance.OnMiddleClick;
            m_Wrapper.m_UI_MiddleClick.Canceled -= instance.OnMiddleClick;
            m_Wrapper.m_UI_ScrollWheel.Started -= instance.OnScrollWheel;
            m_Wrapper.m_UI_ScrollWheel.Performed -= instance.OnScrollWheel;
            m_Wrapper.m_UI_ScrollWheel.Canceled -= instance.OnScrollWheel;
            m_Wrapper.m_UI_TrackedDevicePosition.Started -= instance.OnTrackedDevicePosition;
            m_Wrapper.m_UI_TrackedDevicePosition.Performed -= instance.OnTrackedDevicePosition;
            m_Wrapper.m_UI_TrackedDevicePosition.Canceled -= instance.OnTrackedDevicePosition;
            m_Wrapper.m_UI_TrackedDeviceOrientation.Started -= instance.OnTrackedDeviceOrientation;
            m_Wrapper.m_UI_TrackedDeviceOrientation.Performed -= instance.OnTrackedDeviceOrientation;
            m_Wrapper.m_UI_TrackedDeviceOrientation.Canceled -= instance.OnTrackedDeviceOrientation;
        }

        public void RemoveCallbacks(IUIActions instance)
        {
            // Remove returns false for a handler that is not in the list, null included, so in
            // that case nothing is unsubscribed and a null instance is never dereferenced.
            if (m_Wrapper.m_UIActionsCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
        }

        /// <summary>Replaces every subscribed handler with <paramref name="instance"/> (none when null).</summary>
        public void SetCallbacks(IUIActions? instance)
        {
            // Calls UnregisterCallbacks rather than RemoveCallbacks because the latter changes the
            // list, and changing a List during foreach makes the enumeration throw.
            foreach (IUIActions item in m_Wrapper.m_UIActionsCallbackInterfaces) UnregisterCallbacks(item);
            // Must come before AddCallbacks: if the new handler was already listed, AddCallbacks
            // would take it for subscribed and return, leaving it with no events.
            m_Wrapper.m_UIActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }
    }
}
