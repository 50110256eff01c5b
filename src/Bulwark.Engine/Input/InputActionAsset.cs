using System.Collections;
using Bulwark.Engine.Input.Description;

namespace Bulwark.Engine.Input;

/// <summary>
/// A whole set of action maps and control schemes, built from a JSON description (<see cref="FromJson"/>). The set
/// filters the controls its actions use: by <see cref="BindingMask"/> (e.g. one control scheme's group) and by
/// <see cref="Devices"/> (device layouts such as "Mouse").
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = [];
    private readonly List<InputControlScheme> _controlSchemes = [];
    private readonly List<InputBinding> _bindings = [];
    private InputBinding? _bindingMask;
    private IReadOnlyList<string>? _devices;
    private InputSystem? _inputSystem;
    private bool _disposed;

    internal InputActionAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => _controlSchemes;

    /// <summary>Every binding of every map, map by map in the described order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>Only bindings matching the mask are used; null uses them all. Composite heads always pass.</summary>
    public InputBinding? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            NotifyBindingsChanged();
        }
    }

    /// <summary>Device layouts whose controls the actions may use ("Mouse", "Touchscreen"); null allows every device.</summary>
    public IReadOnlyList<string>? Devices
    {
        get => _devices;
        set
        {
            _devices = value;
            NotifyBindingsChanged();
        }
    }

    /// <summary>
    /// The system that feeds this set's actions; null means <see cref="Input.InputSystem.Current"/> at the time an action
    /// is enabled. Tests give each set its own system.
    /// </summary>
    public InputSystem? InputSystem
    {
        get => _inputSystem;
        set
        {
            if (Enabled) throw new InvalidOperationException($"input actions '{Name}' are enabled; disable them before changing their input system");
            _inputSystem = value;
        }
    }

    /// <summary>True while any action of the set is enabled.</summary>
    public bool Enabled
    {
        get
        {
            for (int i = 0; i < _maps.Count; i++)
            {
                if (_maps[i].Enabled) return true;
            }
            return false;
        }
    }

    /// <summary>Builds a set from its JSON description; a malformed description throws a <see cref="FormatException"/> naming the JSON path.</summary>
    public static InputActionAsset FromJson(string json) => InputDescriptionReader.Read(json);

    public bool Contains(InputAction action) => action.Map.Asset == this;

    public void Enable()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Enable();
    }

    public void Disable()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Disable();
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        bool isId = TryParseId(nameOrId, out Guid id);
        for (int i = 0; i < _maps.Count; i++)
        {
            InputActionMap map = _maps[i];
            if (isId ? map.Id == id : string.Equals(map.Name, nameOrId, StringComparison.OrdinalIgnoreCase)) return map;
        }
        if (throwIfNotFound) throw new ArgumentException($"no action map '{nameOrId}' in input actions '{Name}'", nameof(nameOrId));
        return null;
    }

    /// <summary>
    /// Finds an action by "map/action", by id, or by name alone (the first map that has it). Names ignore case.
    /// </summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        InputAction? found = null;
        int slash = actionNameOrId.IndexOf('/');
        if (slash >= 0)
        {
            InputActionMap? map = FindActionMap(actionNameOrId[..slash]);
            found = map?.FindAction(actionNameOrId[(slash + 1)..]);
        }
        else
        {
            for (int i = 0; i < _maps.Count && found is null; i++) found = _maps[i].FindAction(actionNameOrId);
        }
        if (found is null && throwIfNotFound) throw new ArgumentException($"no action '{actionNameOrId}' in input actions '{Name}'", nameof(actionNameOrId));
        return found;
    }

    /// <summary>The index in <see cref="Bindings"/> of the first binding that matches the mask, or -1.</summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action)
    {
        for (int i = 0; i < _bindings.Count; i++)
        {
            if (!_bindings[i].Matches(bindingMask)) continue;
            action = MapOfBinding(i).FindAction(_bindings[i].Action!);
            return i;
        }
        action = null;
        return -1;
    }

    /// <summary>The index of the control scheme named <paramref name="name"/> (ignoring case), or -1.</summary>
    public int FindControlSchemeIndex(string name)
    {
        for (int i = 0; i < _controlSchemes.Count; i++)
        {
            if (string.Equals(_controlSchemes[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    public IEnumerator<InputAction> GetEnumerator()
    {
        for (int m = 0; m < _maps.Count; m++)
        {
            IReadOnlyList<InputAction> actions = _maps[m].Actions;
            for (int a = 0; a < actions.Count; a++) yield return actions[a];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Disables every action for good; the set cannot be enabled again.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Disable();
        _disposed = true;
    }

    public override string ToString() => Name;

    internal static bool TryParseId(string text, out Guid id) => Guid.TryParse(text, out id);

    internal void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    internal InputActionMap AddMap(string name, Guid id)
    {
        var map = new InputActionMap(this, name, id);
        _maps.Add(map);
        return map;
    }

    internal void AddBinding(InputActionMap map, InputAction action, InputBinding binding)
    {
        map.AddBinding(action, binding);
        _bindings.Add(binding);
    }

    internal void AddControlScheme(InputControlScheme scheme) => _controlSchemes.Add(scheme);

    private InputActionMap MapOfBinding(int index)
    {
        for (int m = 0; m < _maps.Count; m++)
        {
            if (index < _maps[m].Bindings.Count) return _maps[m];
            index -= _maps[m].Bindings.Count;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    private void NotifyBindingsChanged()
    {
        for (int m = 0; m < _maps.Count; m++)
        {
            IReadOnlyList<InputAction> actions = _maps[m].Actions;
            for (int a = 0; a < actions.Count; a++) actions[a].OnBindingsChanged();
        }
    }
}
