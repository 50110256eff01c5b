/*
 * Nullable records that the JSON deserializer fills and InputDescriptionReader turns into an
 * InputActionAsset. Nothing is checked here: an absent property stays null or false, and the
 * reader decides whether that is an error or gets a default. Properties are matched by camel-case
 * name and unknown JSON members fail the parse, so a new field in the format needs a property
 * here.
 */
namespace Bulwark.Engine.Input.Description;

/// <summary>The JSON shape of an action set: maps with actions and bindings, then control schemes.</summary>
internal sealed record InputDescription
{
    public string? Name { get; init; }

    public List<MapDescription>? Maps { get; init; }

    public List<ControlSchemeDescription>? ControlSchemes { get; init; }
}

internal sealed record MapDescription
{
    public string? Name { get; init; }

    public string? Id { get; init; }

    public List<ActionDescription>? Actions { get; init; }

    public List<BindingDescription>? Bindings { get; init; }
}

internal sealed record ActionDescription
{
    public string? Name { get; init; }

    public string? Id { get; init; }

    /// <summary>"Button", "PassThrough" or "Value".</summary>
    public string? Type { get; init; }

    /// <summary>"Button", "Axis", "Vector2", "Vector3", "Quaternion", or empty for any.</summary>
    public string? ExpectedControlType { get; init; }

    public bool InitialStateCheck { get; init; }
}

internal sealed record BindingDescription
{
    public string? Name { get; init; }

    public string? Id { get; init; }

    public string? Path { get; init; }

    public string? Groups { get; init; }

    public string? Action { get; init; }

    public bool IsComposite { get; init; }

    /// <summary>
    /// The link to the composite is position alone: a part has to come after its composite in the
    /// list and name the same action.
    /// </summary>
    public bool IsPartOfComposite { get; init; }
}

internal sealed record ControlSchemeDescription
{
    public string? Name { get; init; }

    public string? BindingGroup { get; init; }

    public List<DeviceDescription>? Devices { get; init; }
}

internal sealed record DeviceDescription
{
    public string? DevicePath { get; init; }

    public bool IsOptional { get; init; }
}
