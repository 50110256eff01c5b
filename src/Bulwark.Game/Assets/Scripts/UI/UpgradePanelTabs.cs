using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// The bottom panel's tab bar: one page shown at a time, its tab highlighted. Every page is built shown so that the
/// controls on it start with the rest of the scene (reading their turret before the first wave); this component then
/// hides all pages but the first in its own start step, which runs after theirs.
/// </summary>
[ExecutionOrder(ExecutionRanks.UpgradePanelTabs)]
public sealed class UpgradePanelTabs : Component
{
    private readonly List<Button> _tabs = [];
    private readonly List<GameObject> _pages = [];

    /// <summary>The index of the page shown.</summary>
    public int Selected { get; private set; }

    public int Count => _pages.Count;

    /// <summary>The tab of the page shown.</summary>
    public Button SelectedTab => _tabs[Selected];

    /// <summary>Adds a tab and its page; a click on the tab shows the page.</summary>
    public void Add(Button tab, GameObject page)
    {
        int index = _tabs.Count;
        _tabs.Add(tab);
        _pages.Add(page);
        tab.OnClick += () => Select(index);
    }

    protected override void Start() => Select(0);

    public void Select(int index)
    {
        if (index < 0 || index >= _pages.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the panel has {_pages.Count} tabs");
        Selected = index;
        for (int i = 0; i < _pages.Count; i++)
        {
            _pages[i].SetActive(i == index);
            _tabs[i].SetColors(i == index ? Palette.TabSelected : Palette.TabIdle);
        }
    }
}
