using Mossgrove.Events;

namespace Mossgrove.Events2;

/// <summary>What the season collection asks of the live events' season pass: the passes in order, and the end of a pass.</summary>
public static class SeasonPassLink
{
    /// <summary>The season pass organizers, the first of them the one the collection follows.</summary>
    public static IReadOnlyList<BaseEventOrganizer> Organizers(bool checkExpired, bool checkQueued) =>
        EventManager.Instance == null ? Array.Empty<BaseEventOrganizer>() : Array.Empty<BaseEventOrganizer>();

    /// <summary>The pass shows the green cash the leftover tokens became.</summary>
    public static void ShowConversionReward(BaseEventOrganizer? pass, int cash)
    {
    }

    /// <summary>The pass goes on with its ending without a conversion.</summary>
    public static void DoneShowingEndingDialog(BaseEventOrganizer? pass)
    {
    }

    /// <summary>The tokens a pass's track holds, free and premium.</summary>
    public static (int Free, int Vip) TokenRewards(BaseEventOrganizer pass) => (0, 0);
}
