/*
 * Builds an action asset from small JSON fragments, ties it to a private InputSystem and logs each
 * callback as text. Tests compose the fragments with Action and Binding, set controls on System,
 * then call Frame and compare the strings it returns.
 */
using Bulwark.Engine.Input;

namespace Bulwark.Engine.Tests.Input;

/// <summary>A one-map action set on its own input system, recording every notification of every action.</summary>
internal sealed class InputTestSet
{
    public InputTestSet(string actionsJson, string bindingsJson, string schemesJson = "", bool record = true)
    {
        // Doubled braces are literal braces in an interpolated string. Quote then turns each
        // apostrophe into a double quote, so a name or path passed in can't contain an apostrophe.
        Asset = InputActionAsset.FromJson(Quote($"{{'name':'Test','maps':[{{'name':'Map','actions':[{actionsJson}],'bindings':[{bindingsJson}]}}],'controlSchemes':[{schemesJson}]}}"));
        // System already exists here, since property initializers run before the constructor body.
        Asset.InputSystem = System;
        if (!record) return;
        foreach (InputAction action in Asset)
        {
            action.Started += Record;
            action.Performed += Record;
            action.Canceled += Record;
        }
    }

    public InputSystem System { get; } = new();

    public InputActionAsset Asset { get; }

    public InputActionMap Map => Asset.ActionMaps[0];

    /// <summary>"Action:Phase:control path:value" per notification, in order.</summary>
    public List<string> Events { get; } = [];

    public InputAction this[string name] => Map.FindAction(name, throwIfNotFound: true)!;

    /// <summary>Single quotes in place of double quotes keep inline JSON readable.</summary>
    public static string Quote(string json) => json.Replace('\'', '"');

    public static string Action(string name, string type, string expected = "", bool initialCheck = false) =>
        $"{{'name':'{name}','type':'{type}','expectedControlType':'{expected}','initialStateCheck':{(initialCheck ? "true" : "false")}}}";

    public static string Binding(string action, string path, string groups = "", string name = "", bool composite = false, bool part = false) =>
        $"{{'name':'{name}','path':'{path}','groups':'{groups}','action':'{action}','isComposite':{(composite ? "true" : "false")},'isPartOfComposite':{(part ? "true" : "false")}}}";

    /// <summary>
    /// Drops what was recorded since the last call, then begins a frame. The returned list is the
    /// live Events instance, so the next call empties it; copy it to compare two frames.
    /// </summary>
    public List<string> Frame()
    {
        Events.Clear();
        System.BeginFrame();
        return Events;
    }

    private void Record(InputAction.CallbackContext context) =>
        Events.Add($"{context.Action.Name}:{context.Phase}:{context.ControlPath}:{context.Value}");
}
