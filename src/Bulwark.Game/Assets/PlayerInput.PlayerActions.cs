using Bulwark.Engine.Input;

public sealed partial class PlayerInput
{
    /// <summary>Handlers for every action of the "Player" map.</summary>
    public interface IPlayerActions
    {
        void OnClick(InputAction.CallbackContext context);
    }

    /// <summary>The "Player" map: the press on the play field.</summary>
    public readonly struct PlayerActions(PlayerInput wrapper)
    {
        private readonly PlayerInput m_Wrapper = wrapper;

        public InputAction Click => m_Wrapper.m_Player_Click;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(PlayerActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_Player;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>Subscribes the handler to all three notifications of every action; a null or known handler is ignored.</summary>
        public void AddCallbacks(IPlayerActions? instance)
        {
            if (instance is null || m_Wrapper.m_PlayerActionsCallbackInterfaces.Contains(instance)) return;
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Add(instance);
            m_Wrapper.m_Player_Click.Started += instance.OnClick;
            m_Wrapper.m_Player_Click.Performed += instance.OnClick;
            m_Wrapper.m_Player_Click.Canceled += instance.OnClick;
        }

        /// <summary>Drops the handler's subscriptions but leaves it in the handler list.</summary>
        public void UnregisterCallbacks(IPlayerActions instance)
        {
            m_Wrapper.m_Player_Click.Started -= instance.OnClick;
            m_Wrapper.m_Player_Click.Performed -= instance.OnClick;
            m_Wrapper.m_Player_Click.Canceled -= instance.OnClick;
        }

        public void RemoveCallbacks(IPlayerActions instance)
        {
            if (m_Wrapper.m_PlayerActionsCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
        }

        /// <summary>Replaces every subscribed handler with <paramref name="instance"/> (none when null).</summary>
        public void SetCallbacks(IPlayerActions? instance)
        {
            foreach (IPlayerActions item in m_Wrapper.m_PlayerActionsCallbackInterfaces) UnregisterCallbacks(item);
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }
    }
}
