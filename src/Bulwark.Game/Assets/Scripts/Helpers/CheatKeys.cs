/*
 * Turns three key presses into calls on the running game's systems. Awake builds an input action
 * asset from the embedded JSON and subscribes one handler to each action, so nothing is polled per
 * frame. A press raises the action's Performed event, whose handler calls the matching method
 * here, and that method changes the game and logs what it did.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Input;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Helpers;

/// <summary>
/// Keys for trying the game quickly, present only in a debug run: M adds coins (at least 1,000, else doubles them);
/// U unlocks every turret; T runs the tutorial again from its first step.
/// </summary>
public sealed class CheatKeys : Component
{
    public const string AddMoneyKey = "<Keyboard>/m";

    public const string UnlockAllKey = "<Keyboard>/u";

    public const string RestartTutorialKey = "<Keyboard>/t";

    /// <summary>
    /// Awake looks the actions up by the names given here, and each binding points to its action by
    /// that same name, so a rename must be made in all three places. The paths repeat the key
    /// constants as separate text; rebinding a key means changing both.
    /// </summary>
    private const string Description = """
        {
            "name": "Cheats",
            "maps": [
                {
                    "name": "Cheats", "id": "6a1d0f4e-9f52-4f0e-8f0e-3c9d2b7f5a11",
                    "actions": [
                        {"name": "AddMoney", "type": "Button", "id": "0b3c7d5e-2a41-4c8e-9d6f-1e2f3a4b5c6d", "expectedControlType": "Button", "initialStateCheck": false},
                        {"name": "UnlockAll", "type": "Button", "id": "5d2e8f1a-3b4c-4d5e-9f60-7a8b9c0d1e2f", "expectedControlType": "Button", "initialStateCheck": false},
                        {"name": "RestartTutorial", "type": "Button", "id": "c4e1a7b2-6d3f-4b8a-9e05-2f7c1d9a3b64", "expectedControlType": "Button", "initialStateCheck": false}
                    ],
                    "bindings": [
                        {"name": "", "id": "7c1e2d3f-4a5b-4c6d-8e9f-0a1b2c3d4e5f", "path": "<Keyboard>/m", "groups": "Keyboard&Mouse", "action": "AddMoney", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "9e0f1a2b-3c4d-4e5f-8a6b-7c8d9e0f1a2b", "path": "<Keyboard>/u", "groups": "Keyboard&Mouse", "action": "UnlockAll", "isComposite": false, "isPartOfComposite": false},
                        {"name": "", "id": "1f8b3c6d-9a2e-4d7f-b5c0-8e3a6d1f4b92", "path": "<Keyboard>/t", "groups": "Keyboard&Mouse", "action": "RestartTutorial", "isComposite": false, "isPartOfComposite": false}
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private InputActionAsset _actions = null!;
    private Action<InputAction.CallbackContext>? _addMoney;
    private Action<InputAction.CallbackContext>? _unlockAll;
    private Action<InputAction.CallbackContext>? _restartTutorial;
    private readonly List<TurretUnlockRequirement> _unlocks = [];

    protected override void Awake()
    {
        _actions = InputActionAsset.FromJson(Description);
        _addMoney = _ => AddMoney();
        _unlockAll = _ => UnlockAll();
        _restartTutorial = _ => RestartTutorial();
        // A name missing from the JSON throws here at start-up instead of leaving a key that
        // silently does nothing.
        _actions.FindAction("AddMoney", throwIfNotFound: true)!.Performed += _addMoney;
        _actions.FindAction("UnlockAll", throwIfNotFound: true)!.Performed += _unlockAll;
        _actions.FindAction("RestartTutorial", throwIfNotFound: true)!.Performed += _restartTutorial;
        // Enabled last, once each action has its handler.
        _actions.Enable();
    }

    protected override void OnDestroy() => _actions.Dispose();

    private void UnlockAll()
    {
        // The list is kept between presses, so it is emptied first. All roots are searched,
        // inactive objects included, before the first unlock is granted, so granting cannot
        // disturb the walk over the scene.
        _unlocks.Clear();
        foreach (var root in GameObject.Scene.RootObjects) root.GetComponentsInChildren(_unlocks, includeInactive: true);
        foreach (var unlock in _unlocks) unlock.GrantUnlock();
        Log.Info("Cheat: unlocked every turret");
    }

    private static void RestartTutorial()
    {
        // The search covers inactive objects, so a tutorial that has been switched off can still
        // be restarted.
        if (FindFirstObjectByType<GameTutorialManager>(includeInactive: true) is not { } tutorial)
        {
            Log.Info("Cheat: this run has no tutorial");
            return;
        }
        tutorial.RestartTutorialForDebug();
        Log.Info("Cheat: tutorial restarted");
    }

    private static void AddMoney()
    {
        // With 300 coins the larger value is 1,000, giving 1,300; with 5,000 it is the balance
        // itself, giving 10,000. The log reports the amount requested.
        ulong amount = Math.Max(1000UL, GameManager.Instance.Money);
        GameManager.Instance.AddMoney(amount);
        Log.Info($"Cheat: added {amount} coins");
    }
}
