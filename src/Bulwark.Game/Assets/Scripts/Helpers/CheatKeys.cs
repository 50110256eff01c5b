using Assets.Scripts.Systems;
using Bulwark.Engine.Input;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Helpers;

/// <summary>
/// Keys for trying the game quickly, present only in a debug run: M adds coins (at least 1,000, else doubles them).
/// </summary>
public sealed class CheatKeys : Component
{
    public const string AddMoneyKey = "<Keyboard>/m";

    private const string Description = """
        {
            "name": "Cheats",
            "maps": [
                {
                    "name": "Cheats", "id": "6a1d0f4e-9f52-4f0e-8f0e-3c9d2b7f5a11",
                    "actions": [
                        {"name": "AddMoney", "type": "Button", "id": "0b3c7d5e-2a41-4c8e-9d6f-1e2f3a4b5c6d", "expectedControlType": "Button", "initialStateCheck": false}
                    ],
                    "bindings": [
                        {"name": "", "id": "7c1e2d3f-4a5b-4c6d-8e9f-0a1b2c3d4e5f", "path": "<Keyboard>/m", "groups": "Keyboard&Mouse", "action": "AddMoney", "isComposite": false, "isPartOfComposite": false}
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private InputActionAsset _actions = null!;
    private Action<InputAction.CallbackContext>? _addMoney;

    protected override void Awake()
    {
        _actions = InputActionAsset.FromJson(Description);
        _addMoney = _ => AddMoney();
        _actions.FindAction("AddMoney", throwIfNotFound: true)!.Performed += _addMoney;
        _actions.Enable();
    }

    protected override void OnDestroy() => _actions.Dispose();

    private static void AddMoney()
    {
        ulong amount = Math.Max(1000UL, GameManager.Instance.Money);
        GameManager.Instance.AddMoney(amount);
        Log.Info($"Cheat: added {amount} coins");
    }
}
