using System.Globalization;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems;

/// <summary>
/// The on-screen game-speed toggle: each press moves to the next of 1×, 1.5× and 2× by setting the global time
/// scale, which everything that counts game time follows. Not saved: every start of the scene begins at 1×.
/// </summary>
[ExecutionOrder(ExecutionRanks.GameSpeedManager)]
public sealed class GameSpeedManager : Component
{
    private readonly List<float> speedOptions = [];
    private Button speedToggleButton = null!;
    private Label speedLabel = null!;
    private int currentSpeedIndex;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(Button speedToggleButton, Label speedLabel)
    {
        this.speedToggleButton = speedToggleButton;
        this.speedLabel = speedLabel;
    }

    protected override void Start()
    {
        speedOptions.Clear();
        speedOptions.AddRange([1.0f, 1.5f, 2.0f]);
        speedToggleButton.OnClick += AdvanceGameSpeed;
        Time.TimeScale = speedOptions[currentSpeedIndex];
        UpdateLabel(speedOptions[currentSpeedIndex]);
    }

    public void AdvanceGameSpeed()
    {
        // Paused, the clock belongs to the pause; the speed waits for the game to resume.
        if (PauseManager.Instance.Exists() && PauseManager.Instance.IsPaused) return;
        currentSpeedIndex = (currentSpeedIndex + 1) % speedOptions.Count;
        Time.TimeScale = speedOptions[currentSpeedIndex];
        UpdateLabel(speedOptions[currentSpeedIndex]);
    }

    /// <summary>The speed in its shortest form, invariant culture, then "x": 1x, 1.5x, 2x.</summary>
    public void UpdateLabel(float speed) => speedLabel.Text = speed.ToString(CultureInfo.InvariantCulture) + "x";
}
