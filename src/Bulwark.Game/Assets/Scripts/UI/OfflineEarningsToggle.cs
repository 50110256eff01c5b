using Assets.Scripts.Systems.Profile;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>The settings screen's switch for offline earnings: kept in the profile, so it holds for the next start.</summary>
public sealed class OfflineEarningsToggle : Component
{
    private Toggle _toggle = null!;

    public void Configure(Toggle toggle) => _toggle = toggle;

    protected override void Start()
    {
        _toggle.SetIsOnWithoutNotify(ProfileManager.Instance.Profile.OfflineEarnings);
        _toggle.OnValueChanged += Set;
    }

    private static void Set(bool isOn)
    {
        var profiles = ProfileManager.Instance;
        profiles.Profile.OfflineEarnings = isOn;
        profiles.Save();
    }
}
