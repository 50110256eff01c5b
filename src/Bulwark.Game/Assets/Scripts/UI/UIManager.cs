using System.Globalization;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>Keeps the always-visible HUD texts current: money, wave, enemies left and the two bonuses.</summary>
[ExecutionOrder(ExecutionRanks.UIManager)]
public sealed class UIManager : Component
{
    private Label _dmgBonus = null!;
    private Label _spdBonus = null!;
    private Label _wave = null!;
    private Label _enemies = null!;
    private Label _money = null!;
    private Slider _spdBonusSlider = null!;
    private int _enemyCount;

    public static UIManager Instance { get; private set; } = null!;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(HudWidgets widgets)
    {
        _dmgBonus = widgets.DmgBonus;
        _spdBonus = widgets.SpdBonus;
        _wave = widgets.Wave;
        _enemies = widgets.Enemies;
        _money = widgets.Money;
        _spdBonusSlider = widgets.SpdBonusBar;
    }

    public int EnemyCount => _enemyCount;

    protected override void Awake()
    {
        if (Instance.Exists()) Destroy(GameObject);
        else Instance = this;
    }

    protected override void Start()
    {
        EnemySpawner.Instance.OnWaveCreated += OnWaveCreated;
        EnemySpawner.Instance.OnEnemyDeath += OnEnemyDeath;
        WaveManager.Instance.OnWaveStarted += OnWaveStarted;
        GameManager.Instance.OnMoneyChanged += UpdateMoney;
    }

    private void OnWaveCreated(object? sender, OnWaveCreatedEventArgs args) => SetEnemyCount(args.EnemyCount);

    // Not clamped: the next wave's list resets the count.
    private void OnEnemyDeath(object? sender, OnEnemyDeathEventArgs _) => SetEnemyCount(_enemyCount - 1);

    private void OnWaveStarted(object? sender, OnWaveStartedEventArgs args) => SetWave(args.WaveNumber);

    public static string AbbreviateNumber(double number, bool showPercent) => NumberAbbreviation.Format(number, showPercent);

    // The texts below change with every kill, hit or frame: each is written into a buffer, and the label makes a
    // new string only when the text differs from the one shown.

    public void UpdateMoney(ulong value)
    {
        Span<char> text = stackalloc char[NumberAbbreviation.MaxLength + 1];
        text[0] = '$';
        NumberAbbreviation.TryFormat(value, false, text[1..], out int length);
        _money.SetText(text[..(length + 1)]);
    }

    /// <summary>Called every frame: the text is rebuilt only when its digits change, so a steady frame allocates nothing.</summary>
    public void UpdateSpdBonus(float value)
    {
        _spdBonusSlider.Value = value;
        Span<char> text = stackalloc char[64];
        _spdBonus.SetText(BonusText(text, "Spd +\n", value));
    }

    public void UpdateDmgBonus(float value)
    {
        Span<char> text = stackalloc char[64];
        _dmgBonus.SetText(BonusText(text, "Dmg +\n", value));
        UpdateBonusColor(_dmgBonus, value);
    }

    private static Span<char> BonusText(Span<char> text, string label, float percent)
    {
        label.CopyTo(text);
        percent.TryFormat(text[label.Length..], out int digits, "F0", CultureInfo.InvariantCulture);
        int length = label.Length + digits;
        text[length++] = '%';
        return text[..length];
    }

    /// <summary>Black at 0 %, half red at 100 %, pure red from 200 %.</summary>
    public static void UpdateBonusColor(Label element, float value)
    {
        float t = Math.Clamp(value / 200f, 0f, 1f);
        element.Color = new ColorRgba(t, 0, 0, 1);
    }

    // Counts below 300 come from the runtime's own cache of small number strings: a kill allocates nothing.
    private void SetEnemyCount(int count)
    {
        _enemyCount = count;
        _enemies.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void SetWave(int waveNumber) =>
        _wave.Text = "Wave\n" + waveNumber.ToString(CultureInfo.InvariantCulture);
}
