using Bulwark.Engine.Hosting;
using Bulwark.Engine.Input;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Assets.Scripts.Systems;

/// <summary>
/// Stops the game's clock: P or Esc, or the window losing focus, pause it behind a "Paused" overlay that any press
/// lifts; a screen over the game (settings, statistics, credits, the welcome-back dialog) holds it paused while it is
/// open. Paused, the time scale is 0 — turrets, enemies,
/// waves and the speed bonus all stand still — the game-speed button is frozen and the music is ducked.
/// </summary>
public sealed class PauseManager : Component
{
    public const string PauseKey = "<Keyboard>/p";
    public const string EscapeKey = "<Keyboard>/escape";

    private const string Description = """
        {
            "name": "Pause",
            "maps": [
                {
                    "name": "Pause", "id": "3f6c2a1e-8b7d-4c5e-9a0f-1b2c3d4e5f60",
                    "actions": [
                        {"name": "TogglePause", "type": "Button", "id": "4a7d3b2f-9c8e-4d6f-8b1a-2c3d4e5f6071", "expectedControlType": "Button", "initialStateCheck": false}
                    ],
                    "bindings": [
                        {"name": "", "id": "5b8e4c3a-0d9f-4e7a-9c2b-3d4e5f607182", "path": "<Keyboard>/p", "groups": "Keyboard&Mouse", "action": "TogglePause", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "6c9f5d4b-1e0a-4f8b-8d3c-4e5f60718293", "path": "<Keyboard>/escape", "groups": "Keyboard&Mouse", "action": "TogglePause", "isComposite": false, "isPartOfComposite": false}
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private GameObject _overlay = null!;
    private Button _resumeSurface = null!;
    private InputActionAsset _actions = null!;
    private Action<InputAction.CallbackContext>? _toggle;
    private Action<bool>? _focusChanged;
    private bool _byPlayer;
    private readonly List<object> _openScreens = [];
    private float _resumeScale = 1f;

    public static PauseManager Instance { get; private set; } = null!;

    public bool IsPaused => _byPlayer || _openScreens.Count > 0;

    /// <summary>Whether the "Paused" overlay is up (a pause the player or the focus asked for).</summary>
    public bool IsOverlayShown => _overlay.ActiveSelf;

    /// <summary>Authored references, set by the scene builder: the overlay and the surface on it that takes presses.</summary>
    public void Configure(GameObject overlay, Button resumeSurface)
    {
        _overlay = overlay;
        _resumeSurface = resumeSurface;
    }

    protected override void Awake()
    {
        Instance = this;
        _actions = InputActionAsset.FromJson(Description);
        _toggle = _ => TogglePause();
        _actions.FindAction("TogglePause", throwIfNotFound: true)!.Performed += _toggle;
        _actions.Enable();
        _focusChanged = OnFocusChanged;
        WindowFocus.Changed += _focusChanged;
    }

    protected override void Start() => _resumeSurface.OnPress += Resume;

    protected override void OnDestroy()
    {
        WindowFocus.Changed -= _focusChanged;
        _actions.Dispose();
        if (IsPaused) Time.TimeScale = _resumeScale;
    }

    /// <summary>Pauses behind the overlay; nothing changes when the player's pause is already on.</summary>
    public void Pause() => SetPlayerPause(true);

    /// <summary>Lifts the player's pause; a screen that is open keeps the game paused.</summary>
    public void Resume() => SetPlayerPause(false);

    public void TogglePause()
    {
        // An open screen is a pause of its own, with its own Close.
        if (_openScreens.Count > 0) return;
        SetPlayerPause(!_byPlayer);
    }

    /// <summary>A screen over the game opened (true) or closed (false); the game stays paused while any is open.</summary>
    public void SetScreenOpen(object screen, bool open)
    {
        bool was = IsPaused;
        if (!open) _openScreens.Remove(screen);
        else if (!_openScreens.Contains(screen)) _openScreens.Add(screen);
        Apply(was);
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused) Pause();
    }

    private void SetPlayerPause(bool paused)
    {
        bool was = IsPaused;
        _byPlayer = paused;
        _overlay.SetActive(paused);
        Apply(was);
    }

    /// <summary>Stops or restarts the clock when the pause as a whole has changed from <paramref name="was"/>.</summary>
    private void Apply(bool was)
    {
        if (was == IsPaused) return;
        if (IsPaused)
        {
            _resumeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = _resumeScale;
        }
        AudioManager.Instance.SetMusicDucked(IsPaused);
    }
}
