/*
 * Keeps the player's public profile as one JSON text under a single key, beside the last survey
 * seen and the idle configuration. Each profile change reads the text, alters the parsed record
 * and writes the whole record back. No parsed copy is kept between calls, so a caller that holds a
 * record and saves it later overwrites whatever was stored in between.
 */
using Mossgrove.Server;

namespace Mossgrove.Progression;

public sealed partial class MossgroveProgressionHandler
{
    public const string PROFILE_STAT_DATA = "PROFILE_STAT_DATA";
    public const string LAST_PLAYERSURVEY_SEEN = "LAST_PLAYERSURVEY_SEEN";
    public const string IDLE_AB_CONFIG = "IDLE_AB_CONFIG";

    /// <summary>Parsed on every read; an empty or unreadable text makes a fresh record.</summary>
    public ProfileStatData GetProfileStatData()
    {
        var text = GetString(PROFILE_STAT_DATA, "");
        // The fallback saves the record it makes, so even a plain getter can write to the store
        // the first time it runs.
        return (text.Length == 0 ? null : ProgressionJson.Read<ProfileStatData>(text)) ?? CreateProfileStatData();
    }

    public void SetProfileStatData(ProfileStatData statData) => SetString(PROFILE_STAT_DATA, ProgressionJson.Write(statData));

    /// <summary>
    /// Overwrites any stored profile. The totals start from progress already made: 40 designed
    /// levels and 5 wins in random mode give 45 levels won.
    /// </summary>
    public ProfileStatData CreateProfileStatData()
    {
        // Without a cloud service there is no name to judge, and the new profile is marked as
        // having none chosen.
        var name = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.GetUsername() : null;
        // Server-made names start with "User"; only a chosen name counts.
        var nameSet = name is { Length: > 4 } && !name.StartsWith("User", StringComparison.Ordinal);
        var data = new ProfileStatData
        {
            AvatarName = "NONE",
            NameSet = nameSet,
            LevelsWon = GetLevelsCompleted(GAME_MODE) + GetSnackleModeTotalLevelsWon(),
            BestWinStreak = GetTotalWinStreak(),
        };
        // Stored before it is returned, so the next read finds this record instead of building
        // another.
        SetProfileStatData(data);
        return data;
    }

    /// <summary>
    /// Adds to the present value, so a negative number lowers it. The record is written back only
    /// when Set returns true.
    /// </summary>
    public override void AddProfileStatValue(ProfileStatType statType, int value)
    {
        var data = GetProfileStatData();
        if (data.Set(statType, data.Get(statType) + value))
            SetProfileStatData(data);
    }

    /// <summary>
    /// Replaces the value where AddProfileStatValue adds to it; a lower number is stored as readily
    /// as a higher one.
    /// </summary>
    public override void SetProfileStatValue(ProfileStatType statType, int value)
    {
        var data = GetProfileStatData();
        if (data.Set(statType, value))
            SetProfileStatData(data);
    }

    public override int GetProfileStatValue(ProfileStatType statType) => GetProfileStatData().Get(statType);

    public override void SetProfileAvatar(string avatarName) => SetProfileStatData(GetProfileStatData() with { AvatarName = avatarName });

    public override string? GetProfileAvatar() => GetProfileStatData().AvatarName;

    public void SetProfileNameSet(bool nameSet) => SetProfileStatData(GetProfileStatData() with { NameSet = nameSet });

    public bool GetProfileNameSet() => GetProfileStatData().NameSet;

    public void SetLastPlayerSurveySeen(int surveyID, bool force)
    {
        // Without force the marker only moves up: after survey 3, a 2 is ignored and a 5 is
        // stored. Force also lets it move back.
        if (force || surveyID > GetLastPlayerSurveySeen())
            SetInt(LAST_PLAYERSURVEY_SEEN, surveyID);
    }

    public int GetLastPlayerSurveySeen() => GetInt(LAST_PLAYERSURVEY_SEEN, -1);

    public string GetIdleABConfig() => GetString(IDLE_AB_CONFIG, "");

    public void SetIdleABConfig(string? value)
    {
        // An empty value keeps the configuration already stored, so it cannot be cleared through
        // this method.
        if (!string.IsNullOrEmpty(value))
            SetString(IDLE_AB_CONFIG, value);
    }
}
