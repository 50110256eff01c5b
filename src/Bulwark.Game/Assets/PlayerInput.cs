/*
 * Builds the action asset from its JSON description and looks up each map and action once, so the
 * typed views can return stored references instead of searching by name. The Player, UI and
 * GameSpeed properties hand out light structs that reach back into this object's private fields,
 * including the handler list kept for each map. The remaining members pass straight through to the
 * asset, except the control scheme properties, which look up their scheme's index on first use and
 * remember it.
 */
using System.Collections;
using Bulwark.Engine.Input;

/// <summary>
/// The game's input actions with typed access: the "Player" map (the field press), the "UI" map (pointer and
/// navigation) and the "GameSpeed" map (keyboard shortcuts), each as a small view with one accessor per action.
/// </summary>
public sealed partial class PlayerInput : IEnumerable<InputAction>, IDisposable
{
    private readonly InputActionMap m_Player;
    /// <summary>
    /// Handlers currently registered for the map. It lives here and not in the view because each
    /// read of Player creates a new struct; the other two maps follow the same pattern.
    /// </summary>
    private readonly List<IPlayerActions> m_PlayerActionsCallbackInterfaces = [];
    private readonly InputAction m_Player_Click;

    private readonly InputActionMap m_UI;
    private readonly List<IUIActions> m_UIActionsCallbackInterfaces = [];
    private readonly InputAction m_UI_Navigate;
    private readonly InputAction m_UI_Submit;
    private readonly InputAction m_UI_Cancel;
    private readonly InputAction m_UI_Point;
    private readonly InputAction m_UI_Click;
    private readonly InputAction m_UI_RightClick;
    private readonly InputAction m_UI_MiddleClick;
    private readonly InputAction m_UI_ScrollWheel;
    private readonly InputAction m_UI_TrackedDevicePosition;
    private readonly InputAction m_UI_TrackedDeviceOrientation;

    private readonly InputActionMap m_GameSpeed;
    private readonly List<IGameSpeedActions> m_GameSpeedActionsCallbackInterfaces = [];
    private readonly InputAction m_GameSpeed_x1;
    private readonly InputAction m_GameSpeed_x2;
    private readonly InputAction m_GameSpeed_x3;
    private readonly InputAction m_GameSpeed_x5;

    /// <summary>
    /// In these five fields -1 means the scheme has not been looked up yet; Scheme replaces it with
    /// the index found.
    /// </summary>
    private int m_KeyboardMouseSchemeIndex = -1;
    private int m_GamepadSchemeIndex = -1;
    private int m_TouchSchemeIndex = -1;
    private int m_JoystickSchemeIndex = -1;
    private int m_XRSchemeIndex = -1;

    public PlayerInput()
    {
        // Has to come first, since every lookup below searches this asset.
        asset = InputActionAsset.FromJson(Description);

        // With throwIfNotFound a name missing from the description fails here, at construction,
        // and not at first use; that is also why the null-forgiving operator is justified.
        // Renaming a map or action in the description means changing the string here too.
        m_Player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        m_Player_Click = m_Player.FindAction("Click", throwIfNotFound: true)!;

        m_UI = asset.FindActionMap("UI", throwIfNotFound: true)!;
        m_UI_Navigate = m_UI.FindAction("Navigate", throwIfNotFound: true)!;
        m_UI_Submit = m_UI.FindAction("Submit", throwIfNotFound: true)!;
        m_UI_Cancel = m_UI.FindAction("Cancel", throwIfNotFound: true)!;
        m_UI_Point = m_UI.FindAction("Point", throwIfNotFound: true)!;
        // Searched within m_UI, so it cannot pick up the Player map's action of the same name.
        m_UI_Click = m_UI.FindAction("Click", throwIfNotFound: true)!;
        m_UI_RightClick = m_UI.FindAction("RightClick", throwIfNotFound: true)!;
        m_UI_MiddleClick = m_UI.FindAction("MiddleClick", throwIfNotFound: true)!;
        m_UI_ScrollWheel = m_UI.FindAction("ScrollWheel", throwIfNotFound: true)!;
        m_UI_TrackedDevicePosition = m_UI.FindAction("TrackedDevicePosition", throwIfNotFound: true)!;
        m_UI_TrackedDeviceOrientation = m_UI.FindAction("TrackedDeviceOrientation", throwIfNotFound: true)!;

        m_GameSpeed = asset.FindActionMap("GameSpeed", throwIfNotFound: true)!;
        m_GameSpeed_x1 = m_GameSpeed.FindAction("x1", throwIfNotFound: true)!;
        m_GameSpeed_x2 = m_GameSpeed.FindAction("x2", throwIfNotFound: true)!;
        m_GameSpeed_x3 = m_GameSpeed.FindAction("x3", throwIfNotFound: true)!;
        m_GameSpeed_x5 = m_GameSpeed.FindAction("x5", throwIfNotFound: true)!;
    }

    /// <summary>The action set built from the description; owned by this wrapper and released by <see cref="Dispose"/>.</summary>
    public InputActionAsset asset { get; }

    public InputBinding? bindingMask
    {
        // Stored in the asset alone, so the mask applies to all three maps and there is no second
        // copy to keep in step.
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<string>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IReadOnlyList<InputBinding> bindings => asset.Bindings;

    /// <summary>
    /// Creates a new view per read, which costs no heap allocation and loses nothing, because the
    /// state stays in this object.
    /// </summary>
    public PlayerActions Player => new(this);

    public UIActions UI => new(this);

    public GameSpeedActions GameSpeed => new(this);

    public InputControlScheme KeyboardMouseScheme => Scheme(ref m_KeyboardMouseSchemeIndex, "Keyboard&Mouse");

    public InputControlScheme GamepadScheme => Scheme(ref m_GamepadSchemeIndex, "Gamepad");

    public InputControlScheme TouchScheme => Scheme(ref m_TouchSchemeIndex, "Touch");

    public InputControlScheme JoystickScheme => Scheme(ref m_JoystickSchemeIndex, "Joystick");

    public InputControlScheme XRScheme => Scheme(ref m_XRSchemeIndex, "XR");

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    /// <summary>
    /// Needed by the non-generic IEnumerable; the call resolves to the public generic method above,
    /// not to itself.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// Unlike the constructor's lookups, this does not ask for an exception by default, so callers
    /// must be ready for null.
    /// </summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    /// <summary>
    /// Releases the asset that the maps and actions were taken from, so the views should not be
    /// used afterwards.
    /// </summary>
    public void Dispose() => asset.Dispose();

    /// <summary>
    /// Takes the index field by ref so that one method can fill the cache of whichever scheme
    /// property called it.
    /// </summary>
    private InputControlScheme Scheme(ref int cachedIndex, string name)
    {
        // Searches by name only while the index is -1. If "Gamepad" is found at index 1, say,
        // later reads go directly to ControlSchemes[1], which relies on the order of the schemes
        // staying the same.
        if (cachedIndex == -1) cachedIndex = asset.FindControlSchemeIndex(name);
        return asset.ControlSchemes[cachedIndex];
    }
}
