using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The account screens of the main menu: settings, leaderboards, profile, name, sign-in and deletion.</summary>
public static class ServerScreens
{
    public static void Register()
    {
        ProfileAvatarLibraryBlueprint.Register();
        MainMenuSlots.LeaderboardPage = body => LeaderboardPageController.Build(body);
    }
}
