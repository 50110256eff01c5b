/*
 * Checks an InputActionAsset as a whole: lookup of actions, bindings and control schemes, its life
 * cycle, and the errors for a malformed JSON description. Most tests build a small set through
 * Set, which describes two actions, three bindings and two schemes, and then query the asset or
 * feed its input system. The malformed descriptions go straight to InputActionAsset.FromJson,
 * where the message of the FormatException is what counts.
 */
using Bulwark.Engine.Input;

namespace Bulwark.Engine.Tests.Input;

public class InputActionAssetTests
{
    private const string ClickId = "6f1c3a52-9d4e-4b7a-8c21-0e5f6a7b8c9d";

    /// <summary>
    /// Builds a new set on each call, so tests share no state. Click is written out by hand because
    /// it needs a known id. The order of the bindings matters, since tests refer to them by index 0
    /// to 2, and the last belongs to two groups through the semicolon.
    /// </summary>
    private static InputTestSet Set() => new(
        $"{{'name':'Click','type':'Button','id':'{ClickId}'}},{InputTestSet.Action("Point", "PassThrough", "Vector2")}",
        string.Join(",",
            InputTestSet.Binding("Click", "<Mouse>/leftButton", "Keyboard&Mouse"),
            InputTestSet.Binding("Click", "<Touchscreen>/primaryTouch/tap", "Touch"),
            InputTestSet.Binding("Point", "<Mouse>/position", "Keyboard&Mouse;Touch")),
        "{'name':'Keyboard&Mouse','bindingGroup':'Keyboard&Mouse','devices':[{'devicePath':'<Keyboard>'},{'devicePath':'<Mouse>','isOptional':true}]}," +
        "{'name':'Touch','bindingGroup':'Touch','devices':[{'devicePath':'<Touchscreen>'}]}");

    /// <summary>
    /// Names match without regard to case, an id works with or without braces, and a map prefix
    /// must name the right map: "Other/Point" finds nothing although Point exists.
    /// </summary>
    [Theory]
    [InlineData("Click", "Click")]
    [InlineData("point", "Point")]
    [InlineData("Map/Point", "Point")]
    [InlineData(ClickId, "Click")]
    [InlineData("{" + ClickId + "}", "Click")]
    [InlineData("Other/Point", null)]
    [InlineData("Missing", null)]
    public void Find_action_by_name_map_and_name_or_id(string nameOrId, string? expected)
    {
        InputActionAsset asset = Set().Asset;

        Assert.Equal(expected, asset.FindAction(nameOrId)?.Name);
        if (expected is null)
        {
            // The same failed lookup either returns null or throws, depending on this flag, and
            // the error repeats the name that was asked for.
            var error = Assert.Throws<ArgumentException>(() => asset.FindAction(nameOrId, throwIfNotFound: true));
            Assert.Contains(nameOrId, error.Message);
        }
    }

    [Fact]
    public void Find_binding_returns_the_first_match_and_its_action()
    {
        InputActionAsset asset = Set().Asset;

        // Bindings 1 and 2 both belong to Touch, so the lower index wins, and with it Click rather
        // than Point.
        Assert.Equal(1, asset.FindBinding(InputBinding.MaskByGroup("Touch"), out InputAction? touch));
        Assert.Equal("Click", touch?.Name);
        // Paths compare without regard to case. The index counts through the bindings of the whole
        // set, not through those of Point, where it would be 0.
        Assert.Equal(2, asset.FindBinding(InputBinding.MaskByPath("<mouse>/POSITION"), out InputAction? point));
        Assert.Equal("Point", point?.Name);
        Assert.Equal(-1, asset.FindBinding(InputBinding.MaskByGroup("Gamepad"), out InputAction? none));
        Assert.Null(none);
    }

    [Fact]
    public void Set_lists_its_actions_bindings_and_schemes_in_described_order()
    {
        InputActionAsset asset = Set().Asset;

        Assert.Equal(["Click", "Point"], asset.Select(a => a.Name));
        Assert.Equal(["<Mouse>/leftButton", "<Touchscreen>/primaryTouch/tap", "<Mouse>/position"], asset.Bindings.Select(b => b.Path));
        Assert.Equal(["Keyboard&Mouse", "Touch"], asset.ControlSchemes.Select(s => s.Name));
        Assert.Equal(
            [new InputDeviceRequirement("<Keyboard>", false), new InputDeviceRequirement("<Mouse>", true)],
            asset.ControlSchemes[0].DeviceRequirements);
        // Scheme names are also found without regard to case, and a missing one gives -1.
        Assert.Equal(1, asset.FindControlSchemeIndex("touch"));
        Assert.Equal(-1, asset.FindControlSchemeIndex("Gamepad"));
        Assert.True(asset.Contains(asset.FindAction("Point")!));
        // Membership goes by the action object and not by its name: an equally named Point from
        // another set is not contained.
        Assert.False(asset.Contains(Set().Asset.FindAction("Point")!));
    }

    [Fact]
    public void Disposed_set_is_disabled_for_good()
    {
        var set = Set();
        set.Asset.Enable();
        set.System.SetButton("<Mouse>/leftButton", true);
        set.Frame();
        // Clears the events of the press, so that what remains below comes from Dispose alone.
        set.Events.Clear();

        set.Asset.Dispose();

        // No frame runs after Dispose, so the cancel of the held button is raised within that
        // call.
        Assert.Equal(["Click:Canceled:<Mouse>/leftButton:0"], set.Events);
        Assert.False(set.Asset.Enabled);
        Assert.Throws<ObjectDisposedException>(() => set.Asset.Enable());
    }

    [Fact]
    public void Input_system_of_an_enabled_set_cannot_change()
    {
        var set = Set();
        // Enabling the map is enough to lock the input system of the asset that owns it.
        set.Map.Enable();

        Assert.Throws<InvalidOperationException>(() => set.Asset.InputSystem = new InputSystem());
    }

    /// <summary>
    /// Each row breaks one rule and gives the path of the faulty element with part of the message.
    /// For a missing property the path names the property that should be there. Duplicate names are
    /// reported at the second element, and action names that differ only in case, such as 'A' and
    /// 'a', count as duplicates.
    /// </summary>
    [Theory]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Buton'}]}]}", "$.maps[0].actions[0].type", "unknown action type 'Buton'")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button','expectedControlType':'Vector4'}]}]}", "$.maps[0].actions[0].expectedControlType", "'Vector4'")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button'},{'name':'a','type':'Button'}]}]}", "$.maps[0].actions[1].name", "second action")]
    [InlineData("{'maps':[{'name':'M','actions':[]},{'name':'M','actions':[]}]}", "$.maps[1].name", "second map")]
    [InlineData("{'maps':[{'name':'M','actions':[{'type':'Button'}]}]}", "$.maps[0].actions[0].name", "missing")]
    [InlineData("{'maps':[{'name':'M','actions':[],'bindings':[{'path':'<Mouse>/leftButton','action':'B'}]}]}", "$.maps[0].bindings[0].action", "no action 'B'")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button'}],'bindings':[{'path':'Mouse/leftButton','action':'A'}]}]}", "$.maps[0].bindings[0].path", "not a control path")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button'}],'bindings':[{'path':'<Mouse>','action':'A'}]}]}", "$.maps[0].bindings[0].path", "not a control path")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button'}],'bindings':[{'name':'up','path':'<Keyboard>/w','action':'A','isPartOfComposite':true}]}]}", "$.maps[0].bindings[0]", "must follow its composite")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button'}],'bindings':[{'path':'1DAxis','action':'A','isComposite':true}]}]}", "$.maps[0].bindings[0].path", "unknown composite")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button'}],'bindings':[{'path':'2DVector','action':'A','isComposite':true},{'name':'top','path':'<Keyboard>/w','action':'A','isPartOfComposite':true}]}]}", "$.maps[0].bindings[1].name", "unknown part 'top'")]
    [InlineData("{'maps':[{'name':'M','actions':[{'name':'A','type':'Button','id':'not-a-guid'}]}]}", "$.maps[0].actions[0].id", "not an id")]
    [InlineData("{'maps':[],'controlSchemes':[{'name':'Touch','bindingGroup':'Touch','devices':[{'devicePath':'Touchscreen'}]}]}", "$.controlSchemes[0].devices[0].devicePath", "not a device layout")]
    [InlineData("{'maps':[],'controlSchemes':[{'name':'Touch'}]}", "$.controlSchemes[0].bindingGroup", "missing")]
    [InlineData("{'maps':[{'name':'M','actoins':[]}]}", "$.maps[0].actoins", "could not be mapped")]
    [InlineData("{'name':'Set'}", "$.maps", "missing")]
    public void Malformed_description_names_the_json_path_and_the_problem(string json, string path, string problem)
    {
        // The rows use single quotes to stay readable, which JSON does not allow, so Quote must
        // convert them before parsing.
        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(InputTestSet.Quote(json)));

        // The colon marks the end of the path. Without it, an error at $.maps[0].bindings[0].path
        // would also satisfy a row that expects $.maps[0].bindings[0].
        Assert.Contains($"{path}:", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
