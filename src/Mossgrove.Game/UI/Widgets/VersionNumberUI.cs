using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.UI;

/// <summary>"1.2.3 (456)": the app's version and the build number, or "(--)" when the build left none.</summary>
public sealed class VersionNumberUI : SceneActor
{
    public Label? _versionText { get; set; }

    public TextAsset? _buildNumberAsset { get; set; }

    protected override void Awake()
    {
        if (_versionText == null)
            return;
        var version = ServiceSettings.Current.Get(ServiceKeys.AppVersion, "1.0.0");
        _versionText.Text = _buildNumberAsset is { } build ? $"{version} ({build.Text.Trim()})" : $"{version} (--)";
    }
}
