/*
 * Fills the profile dialog from the cloud account and the progression record. OpenDialog shows it
 * and calls UpdateProfile, which writes the texts and then leaves the tiles and the avatar to the
 * subclass through SetUpStats and SetUpAvatar. The subclass must have assigned the labels before
 * either method runs.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;

namespace Mossgrove.UI;

/// <summary>The player's profile: avatar, name, join date, level and lifetime statistics.</summary>
public abstract class ProfileDialogController : BasePopupDialogController
{
    public const string match3Key = "Match3";
    /// <summary>
    /// Tiles per row: SetUpStats moves to the next row after placing the third.
    /// </summary>
    public const int PROFILE_STAT_LINE_LIMIT = 3;

    protected ProfileAvatar _avatar = null!;
    protected Label _usernameText = null!;
    protected Label _dateJoinedText = null!;
    protected Label _currLevelValueText = null!;
    protected Template<ProfileStatComponent> _statTemplate = ProfileStatComponent.Template;
    protected List<SceneNode> _profileStatLines = new();
    protected List<ProfileStat> _profileStatParameters = new();

    public string Username => _usernameText.Text;

    public string DateJoined => _dateJoinedText.Text;

    public string Level => _currLevelValueText.Text;

    public ProfileAvatar Avatar => _avatar;

    public override void OpenDialog()
    {
        // Checked before the base call, so that a dialog with nothing to show is never opened.
        if (!ServicesPresent())
            return;
        base.OpenDialog();
        UpdateProfile();
    }

    public void UpdateProfile()
    {
        // Checked again because this also runs on its own, as the callback handed to the edit
        // dialog.
        if (!ServicesPresent())
            return;
        var cloud = CloudServiceHandler.Instance!;
        _usernameText.Text = cloud.GetUsername() ?? "";
        _dateJoinedText.Text = GetJoinDate(cloud.GetUserJoinDate());
        // Shows the level being played, not the number finished: 0 completed reads as 1, and 41 as
        // 42.
        _currLevelValueText.Text = (ProgressionHandler.Instance!.GetLevelsCompleted(match3Key) + 1).ToString(CultureInfo.InvariantCulture);
        SetUpStats();
        SetUpAvatar();
    }

    /// <summary>Month and year of an ISO date: 2024-03-05T17:02:09Z shows as 03/2024.</summary>
    public static string GetJoinDate(string? formattedDate)
    {
        // Offline there is no account to ask.
        if (string.IsNullOrEmpty(formattedDate))
            return "--";
        var cut = formattedDate.Split('T')[0];
        var parts = cut.Split('-');
        // Text without a dash has no month to show and is returned as it stands: "2024" stays
        // "2024".
        return parts.Length < 2 ? cut : parts[1] + "/" + parts[0];
    }

    public virtual void OnEditClick() { }

    protected abstract void SetUpStats();

    protected abstract void SetUpAvatar();

    /// <summary>Both services are needed; without one the dialog logs which and stays shut.</summary>
    protected static bool ServicesPresent()
    {
        var noCloud = !CloudServiceHandler.HasInstance;
        var noProgression = !ProgressionHandler.HasInstance;
        if (!noCloud && !noProgression)
            return true;
        Log.Error("Missing either CloudServiceHandler [" + (noCloud ? "True" : "False") + "] or ProgressionHandler [" + (noProgression ? "True" : "False") + "].");
        return false;
    }
}
