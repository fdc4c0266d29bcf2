using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>The game's profile dialog, drawing the avatar from the library and the statistics from the profile record.</summary>
public sealed partial class GRVProfileDialogController : ProfileDialogController
{
    private ProfileAvatarLibraryBlueprint _avatarLibrary = null!;

    public IEnumerable<ProfileStatComponent> StatTiles => _profileStatLines.SelectMany(l => l.Children).Select(c => c.GetComponent<ProfileStatComponent>()!)
        .Where(c => c != null && c.Node.ActiveSelf);

    public override void OpenDialog()
    {
        base.OpenDialog();
        // The profile tutorial waits for the profile to open before it speaks over it.
        if (ProfileTutorials.IsRunning())
            TutorialManager.Instance!.DoManualAdvance();
    }

    public override void OnEditClick()
    {
        if (GRVInstantiatedPopupDialogController.Instance != null)
            GRVInstantiatedPopupDialogController.Instance?.InstantiateEditProfileDialog(UpdateProfile);
    }

    protected override void SetUpStats()
    {
        foreach (var line in _profileStatLines)
            foreach (var child in line.Children.ToList())
            {
                // Gone from the rows now, although destroyed only at the frame's end.
                child.SetActive(false);
                Destroy(child);
            }
        int row = 0, count = 0;
        foreach (var stat in _profileStatParameters)
        {
            if (row >= _profileStatLines.Count)
            {
                Log.Error("Trying to place stat in a line #" + row + ", which is beyond the number of lines");
                return;
            }
            var tile = _statTemplate.Instantiate(_profileStatLines[row]);
            tile.Init(stat.Icon, stat.Name, ProgressionHandler.Instance!.GetProfileStatValue(stat.StatType).ToString(CultureInfo.InvariantCulture));
            if (++count > PROFILE_STAT_LINE_LIMIT - 1)
            {
                row++;
                count = 0;
            }
        }
    }

    protected override void SetUpAvatar() => ProfileAvatarLookup.SetUp(_avatar, _avatarLibrary, out _);
}
