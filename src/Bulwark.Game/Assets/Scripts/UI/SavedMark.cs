using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// A small "Saved" mark under the top bar that shows for a moment after every save that reached the disk, then fades
/// out. A failing save shows the save manager's lasting warning instead.
/// </summary>
[ExecutionOrder(ExecutionRanks.SavedMark)]
public sealed class SavedMark : Component
{
    public const float ShowSeconds = 1.5f;
    private const float FadeSeconds = 0.5f;

    private Label _label = null!;
    private float _shownFor = float.PositiveInfinity;
    private Action? _onSaved;

    public bool IsShown => _label.GameObject.ActiveSelf;

    public void Configure(Label label) => _label = label;

    protected override void Awake() => _onSaved = Show;

    protected override void Start() => SaveGameManager.Instance.OnGameSaved += _onSaved;

    // The save manager outlives the scene; the mark must not.
    protected override void OnDestroy()
    {
        if (SaveGameManager.Instance.Exists()) SaveGameManager.Instance.OnGameSaved -= _onSaved;
    }

    protected override void Update()
    {
        if (!IsShown) return;
        // A pause is a screen over the HUD (the welcome-back dialog after the start-up save): the mark waits for it.
        if (!PauseManager.Instance.IsPaused) _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= ShowSeconds)
        {
            _label.GameObject.SetActive(false);
            return;
        }
        float left = ShowSeconds - _shownFor;
        _label.Color = _label.Color.WithAlpha(Math.Min(1f, left / FadeSeconds));
    }

    private void Show()
    {
        _shownFor = 0f;
        _label.Color = _label.Color.WithAlpha(1f);
        _label.GameObject.SetActive(true);
    }
}
