/*
 * Turns JSON text into an InputActionAsset in two passes: the serializer fills the description
 * records, then the Read methods walk them and build the asset map by map, followed by the control
 * schemes. Each step carries the JSON path of the element it reads, so a failure surfaces as a
 * FormatException that points at the offending value. The first problem stops the read, and the
 * partly built asset is never returned.
 */
using System.Text.Json;

namespace Bulwark.Engine.Input.Description;

/// <summary>Parses and checks an action-set description; every problem names its JSON path.</summary>
internal static class InputDescriptionReader
{
    public const string Vector2Composite = "2DVector";

    public static InputActionAsset Read(string json)
    {
        InputDescription? description;
        try
        {
            description = JsonSerializer.Deserialize(json, InputDescriptionJson.Default.InputDescription);
        }
        catch (JsonException e)
        {
            // The serializer may have no path to report; "$", the document root, stands in for it.
            throw new FormatException($"input actions: {e.Path ?? "$"}: {e.Message}", e);
        }
        // The JSON literal null parses without an exception and yields a null description, so it
        // needs its own check.
        if (description is null) throw Problem("$", "the description is empty");

        var asset = new InputActionAsset(description.Name ?? "");
        List<MapDescription> maps = description.Maps ?? throw Problem("$.maps", "missing");
        for (int m = 0; m < maps.Count; m++) ReadMap(asset, maps[m], $"$.maps[{m}]");
        List<ControlSchemeDescription> schemes = description.ControlSchemes ?? [];
        for (int s = 0; s < schemes.Count; s++) ReadScheme(asset, schemes[s], $"$.controlSchemes[{s}]");
        return asset;
    }

    /// <summary>
    /// Actions are read before bindings because each binding looks up its action in the map by name
    /// and fails when it is not there yet.
    /// </summary>
    private static void ReadMap(InputActionAsset asset, MapDescription description, string path)
    {
        string name = Required(description.Name, $"{path}.name");
        if (asset.FindActionMap(name) is not null) throw Problem($"{path}.name", $"a second map named '{name}'");
        InputActionMap map = asset.AddMap(name, Id(description.Id, $"{path}.id"));

        List<ActionDescription> actions = description.Actions ?? throw Problem($"{path}.actions", "missing");
        for (int a = 0; a < actions.Count; a++) ReadAction(map, actions[a], $"{path}.actions[{a}]");

        List<BindingDescription> bindings = description.Bindings ?? [];
        // The composite that following parts belong to, or null when a part would be out of place.
        // It is carried across iterations because the JSON lists composites and parts flat, one
        // after another.
        BindingDescription? composite = null;
        for (int b = 0; b < bindings.Count; b++)
        {
            BindingDescription binding = bindings[b];
            string at = $"{path}.bindings[{b}]";
            string actionName = Required(binding.Action, $"{at}.action");
            InputAction action = map.FindAction(actionName) ?? throw Problem($"{at}.action", $"no action '{actionName}' in map '{name}'");
            string bindingPath = Required(binding.Path, $"{at}.path");
            if (binding.IsComposite)
            {
                if (binding.IsPartOfComposite) throw Problem(at, "a binding cannot be both a composite and a part of one");
                if (bindingPath != Vector2Composite) throw Problem($"{at}.path", $"unknown composite '{bindingPath}' (only \"{Vector2Composite}\")");
                composite = binding;
            }
            else if (binding.IsPartOfComposite)
            {
                // The action names are compared exactly, including case, so a part has to spell
                // its action just as its composite does.
                if (composite is null || composite.Action != binding.Action) throw Problem(at, "a composite part must follow its composite, for the same action");
                // A throwaway binding lets the check use the same name mapping that InputAction
                // applies when it resolves controls, so the two cannot disagree on what a valid
                // part is.
                if (InputAction.PartOf(new InputBinding { Name = binding.Name }) == CompositePart.None)
                {
                    throw Problem($"{at}.name", $"unknown part '{binding.Name}' of a {Vector2Composite} (up, down, left or right)");
                }
                CheckControlPath(bindingPath, $"{at}.path");
            }
            else
            {
                // A plain binding ends the current composite: in the order composite, up, plain,
                // down, the "down" part is rejected.
                composite = null;
                CheckControlPath(bindingPath, $"{at}.path");
            }
            // Composite heads are stored as bindings too, since InputAction.Resolve needs them to
            // group the parts. The action's own name is stored, not the spelling used in the
            // binding.
            asset.AddBinding(map, action, new InputBinding
            {
                Id = Id(binding.Id, $"{at}.id"),
                Name = binding.Name ?? "",
                Path = bindingPath,
                Groups = binding.Groups ?? "",
                Action = action.Name,
                IsComposite = binding.IsComposite,
                IsPartOfComposite = binding.IsPartOfComposite,
            });
        }
    }

    private static void ReadAction(InputActionMap map, ActionDescription description, string path)
    {
        string name = Required(description.Name, $"{path}.name");
        if (map.FindAction(name) is not null) throw Problem($"{path}.name", $"a second action named '{name}' in map '{map.Name}'");
        // Enum.TryParse also accepts numeric text, even for numbers that no member has; IsDefined
        // turns those away. A missing type fails the parse and is reported here as well.
        if (!Enum.TryParse(description.Type, ignoreCase: false, out InputActionType type) || !Enum.IsDefined(type))
        {
            throw Problem($"{path}.type", $"unknown action type '{description.Type}' (Button, PassThrough or Value)");
        }
        // Missing or empty text leaves this at Any. Writing "Any" out is an error, so leaving the
        // type empty is the one way to ask for it.
        InputControlType expected = InputControlType.Any;
        if (!string.IsNullOrEmpty(description.ExpectedControlType)
            && (!Enum.TryParse(description.ExpectedControlType, ignoreCase: false, out expected) || !Enum.IsDefined(expected) || expected == InputControlType.Any))
        {
            throw Problem($"{path}.expectedControlType",
                $"unknown control type '{description.ExpectedControlType}' (Button, Axis, Vector2, Vector3, Quaternion, or empty for any)");
        }
        map.AddAction(name, Id(description.Id, $"{path}.id"), type, expected, description.InitialStateCheck);
    }

    private static void ReadScheme(InputActionAsset asset, ControlSchemeDescription description, string path)
    {
        string name = Required(description.Name, $"{path}.name");
        if (asset.FindControlSchemeIndex(name) >= 0) throw Problem($"{path}.name", $"a second control scheme named '{name}'");
        string group = Required(description.BindingGroup, $"{path}.bindingGroup");
        List<DeviceDescription> devices = description.Devices ?? [];
        var requirements = new InputDeviceRequirement[devices.Count];
        for (int d = 0; d < devices.Count; d++)
        {
            string at = $"{path}.devices[{d}].devicePath";
            string devicePath = Required(devices[d].DevicePath, at);
            // The length check rejects "<>", which has the brackets but no layout name between
            // them.
            if (devicePath.Length < 3 || devicePath[0] != '<' || devicePath[^1] != '>') throw Problem(at, $"'{devicePath}' is not a device layout like \"<Mouse>\"");
            requirements[d] = new InputDeviceRequirement(devicePath, devices[d].IsOptional);
        }
        asset.AddControlScheme(new InputControlScheme(name, group, requirements));
    }

    private static void CheckControlPath(string path, string at)
    {
        bool wildcardDevice = path.StartsWith("*/", StringComparison.Ordinal) && path.Length > 2;
        if (!wildcardDevice && !ControlPath.IsControlPath(path)) throw Problem(at, $"'{path}' is not a control path like \"<Mouse>/leftButton\"");
    }

    /// <summary>
    /// A missing id gets a new random one, which differs on every load; only an id written in the
    /// JSON can be used to find the element again in a later run.
    /// </summary>
    private static Guid Id(string? text, string at)
    {
        if (string.IsNullOrEmpty(text)) return Guid.NewGuid();
        return Guid.TryParse(text, out Guid id) ? id : throw Problem(at, $"'{text}' is not an id");
    }

    private static string Required(string? value, string at) => string.IsNullOrWhiteSpace(value) ? throw Problem(at, "missing") : value;

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside ?? and
    /// conditional expressions.
    /// </summary>
    private static FormatException Problem(string at, string problem) => new($"input actions: {at}: {problem}");
}
