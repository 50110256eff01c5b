namespace Bulwark.Engine.Input;

/// <summary>A named group of actions that are enabled and disabled together ("Player", "UI").</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = [];
    private readonly List<InputBinding> _bindings = [];

    internal InputActionMap(InputActionAsset asset, string name, Guid id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public Guid Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>The bindings of all actions of the map, in the order they were described.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool Enabled
    {
        get
        {
            for (int i = 0; i < _actions.Count; i++)
            {
                if (_actions[i].Enabled) return true;
            }
            return false;
        }
    }

    public void Enable()
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].Enable();
    }

    public void Disable()
    {
        for (int i = 0; i < _actions.Count; i++) _actions[i].Disable();
    }

    /// <summary>Finds an action of this map by name (ignoring case) or by id.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        bool isId = InputActionAsset.TryParseId(nameOrId, out Guid id);
        for (int i = 0; i < _actions.Count; i++)
        {
            InputAction action = _actions[i];
            if (isId ? action.Id == id : string.Equals(action.Name, nameOrId, StringComparison.OrdinalIgnoreCase)) return action;
        }
        if (throwIfNotFound) throw new ArgumentException($"no action '{nameOrId}' in input action map '{Name}'", nameof(nameOrId));
        return null;
    }

    public override string ToString() => Name;

    internal InputAction AddAction(string name, Guid id, InputActionType type, InputControlType expectedControlType, bool initialStateCheck)
    {
        var action = new InputAction(this, name, id, type, expectedControlType, initialStateCheck);
        _actions.Add(action);
        return action;
    }

    internal void AddBinding(InputAction action, InputBinding binding)
    {
        _bindings.Add(binding);
        action.AddBinding(binding);
    }
}
