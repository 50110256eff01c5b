using Bulwark.Engine.Logging;
using Bulwark.Engine.Platform;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// Says so on the settings screen when a link could not be opened in a browser, and gives the address, so the
/// player can still go there by hand.
/// </summary>
public sealed class LinkNotice : Component
{
    public const string Prefix = "Could not open the browser; the address is ";

    private Label _label = null!;

    /// <summary>Authored reference, set by the scene builder: the label, hidden until there is something to say.</summary>
    public void Configure(Label label) => _label = label;

    public string Text => _label.GameObject.ActiveSelf ? _label.Text : "";

    protected override void Update()
    {
        while (BrowserFailures.TryTake(out var url))
        {
            _label.Text = Prefix + url;
            _label.GameObject.SetActive(true);
            Log.Warning(Prefix + url);
        }
    }
}
