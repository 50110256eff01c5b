using Assets.Scripts.Helpers;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Input;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Systems;

/// <summary>
/// Keeps the player's money and the two bonuses every turret applies. Holding a press on the field (not on the UI)
/// raises the speed bonus towards 100 %; after release it stays for a second, then drains.
/// </summary>
[ExecutionOrder(ExecutionRanks.GameManager)]
public sealed class GameManager : Component
{
    private const float maxSpdBonus = 100f;
    private const float holdIncreaseRate = 5f;
    private const float initialBoost = 5f;
    private const float DrainRate = 4f;

    private readonly float dmgBonus = 0f; // no rule raises it yet, so the damage factor stays 1
    private float spdBonus;
    private bool isHolding;
    private readonly float decreaseDelay = 1.0f;
    private float decreaseTimer;
    private ulong money;

    private Action<InputAction.CallbackContext>? _clickStarted;
    private Action<InputAction.CallbackContext>? _clickReleased;

    public static GameManager Instance { get; private set; } = null!;

    /// <summary>Raised with the new bonus at the start of each press; class-wide.</summary>
    public static event Action<float>? OnSpdBonusChanged;

    public event Action<ulong>? OnMoneyChanged;

    /// <summary>Raised with the amount of every addition to the balance (kills and every other earning).</summary>
    public event Action<ulong>? OnMoneyEarned;

    /// <summary>Raised with the amount of every spending.</summary>
    public event Action<ulong>? OnMoneySpent;

    public PlayerInput Input { get; private set; } = null!;

    public float DmgBonus => dmgBonus;

    public float SpdBonus => spdBonus;

    public ulong Money => money;

    public bool IsHolding => isHolding;

    protected override void Awake()
    {
        if (!Instance.Exists()) Instance = this;
        else Destroy(GameObject);

        Input = new PlayerInput();
        _clickStarted = OnClickStarted;
        _clickReleased = OnClickReleased;
        Input.Player.Click.Performed += _clickStarted;
        Input.Player.Click.Canceled += _clickReleased;
        Input.Player.Enable();
    }

    protected override void Start() => EnemySpawner.Instance.OnEnemyDeath += OnEnemyDeath;

    protected override void OnDestroy()
    {
        Input.Player.Click.Performed -= _clickStarted;
        Input.Player.Click.Canceled -= _clickReleased;
        Input.Player.Disable();
        Input.Dispose();
    }

    protected override void Update()
    {
        if (UIEventSystem.IsPointerOverUI()) return;

        float step = Time.DeltaTime;
        if (isHolding)
        {
            spdBonus += holdIncreaseRate * step;
            decreaseTimer = 0;
        }
        else if (decreaseTimer >= decreaseDelay)
        {
            spdBonus -= DrainRate * step;
        }
        else
        {
            decreaseTimer += step;
        }
        spdBonus = Math.Clamp(spdBonus, 0f, maxSpdBonus);
        UIManager.Instance.UpdateSpdBonus(spdBonus);
    }

    /// <summary>Every kill pays its coins.</summary>
    private void OnEnemyDeath(object? sender, OnEnemyDeathEventArgs e) => AddMoney(e.CoinDropAmount);

    /// <summary>Adds coins; a balance at the largest count stays there instead of wrapping round to a few coins.</summary>
    public void AddMoney(ulong amount)
    {
        money = Saturating.Add(money, amount);
        OnMoneyEarned?.Invoke(amount);
        OnMoneyChanged?.Invoke(money);
    }

    /// <summary>Adds a signed amount; a negative one lowers the balance and must not exceed it (the balance stops at 0).</summary>
    public void AddMoneyInt(int amount)
    {
        money = Saturating.Add(money, (long)amount);
        if (amount >= 0) OnMoneyEarned?.Invoke((ulong)amount);
        else OnMoneySpent?.Invoke((ulong)-(long)amount);
        OnMoneyChanged?.Invoke(money);
    }

    public void SpendMoney(ulong amount)
    {
        money -= amount;
        OnMoneySpent?.Invoke(amount);
        OnMoneyChanged?.Invoke(money);
    }

    /// <summary>Sets the balance from a saved game; the HUD is told, the money listeners are not.</summary>
    public void LoadMoney(ulong amount)
    {
        money = amount;
        UIManager.Instance.UpdateMoney(amount);
    }

    public void ResetGame()
    {
        money = 0;
        spdBonus = 0;
        UIManager.Instance.UpdateMoney(0);
        UIManager.Instance.UpdateSpdBonus(spdBonus);
    }

    private void OnClickStarted(InputAction.CallbackContext context)
    {
        if (UIEventSystem.IsPointerOverUI()) return;
        decreaseTimer = 0;
        isHolding = true;
        spdBonus += initialBoost;
        OnSpdBonusChanged?.Invoke(spdBonus);
    }

    private void OnClickReleased(InputAction.CallbackContext context)
    {
        isHolding = false;
        decreaseTimer = 0;
    }
}
