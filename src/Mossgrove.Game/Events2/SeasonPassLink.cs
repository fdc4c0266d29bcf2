using Mossgrove.Events;

namespace Mossgrove.Events2;

/// <summary>What the season collection asks of the live events' season pass: the passes in order, and the end of a pass.</summary>
public static class SeasonPassLink
{
    /// <summary>The season pass organizers, the first of them the one the collection follows.</summary>
    public static IReadOnlyList<BaseEventOrganizer> Organizers(bool checkExpired, bool checkQueued) =>
        EventManager.Instance is { } events ? events.GetSeasonPassOrganizers(checkExpired, checkQueued) : Array.Empty<BaseEventOrganizer>();

    /// <summary>The first of <see cref="Organizers"/>, or none.</summary>
    public static BaseEventOrganizer? First(bool checkExpired, bool checkQueued) => EventManager.Instance?.GetFirstSeasonPassOrganizer(checkExpired, checkQueued);

    /// <summary>The pass shows the green cash the leftover tokens became.</summary>
    public static void ShowConversionReward(BaseEventOrganizer? pass, int cash) => (pass as SeasonPassEventOrganizer)?.ShowSeasonCollectionConversionRewardDialog(cash);

    /// <summary>The pass goes on with its ending without a conversion.</summary>
    public static void DoneShowingEndingDialog(BaseEventOrganizer? pass) => (pass as SeasonPassEventOrganizer)?.DoneShowingEndingDialog();

    /// <summary>The tokens a pass's tracks hold, free and premium.</summary>
    public static (int Free, int Vip) TokenRewards(BaseEventOrganizer pass) =>
        pass is SeasonPassEventOrganizer season ? season.GetRewardCount(EventRewardType.Currency_3) : (0, 0);
}
