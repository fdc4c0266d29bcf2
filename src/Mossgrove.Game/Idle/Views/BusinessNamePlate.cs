using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The plate under a business: its name, and its level once open. Where it stands is <see cref="BusinessLabelPlacement"/>'s.</summary>
public sealed class BusinessNamePlate : SceneActor
{
    public Business? _business;
    public Label? _name;
    public Label? _level;
    private int _shownLevel = -1;

    protected override void Update()
    {
        if (_business == null || _level == null)
            return;
        var level = _business.GetCurrentUpgradeLevel();
        if (level == _shownLevel)
            return;
        _shownLevel = level;
        _level.Text = level == 0 ? "Closed" : string.Format(CultureInfo.InvariantCulture, "Level {0}", level);
    }
}
