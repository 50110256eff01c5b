/*
 * Checks that Label.SetText keeps its current string when the new characters are equal.
 */
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Tests.UI;

[Collection("Engine")]
public sealed class LabelTests
{
    [Fact]
    public void Text_set_from_a_buffer_makes_a_new_string_only_when_it_differs()
    {
        var label = new GameObject("label").AddComponent<Label>();
        label.SetText("$120");
        string shown = label.Text;

        // Same compares references, so an equal but newly made string would fail.
        label.SetText("$120".AsSpan());
        Assert.Same(shown, label.Text);
        label.SetText("$121");
        Assert.Equal("$121", label.Text);
        label.SetText([]);
        Assert.Equal("", label.Text);
    }
}
