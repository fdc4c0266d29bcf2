/*
 * Checks the gate that shuts out outdated app versions. The first two tests call the static
 * version comparison with a minimum given as JSON, including input that cannot be read, which must
 * let the player in. The last one runs the whole path: ForcedUpdateChecker compares against the
 * remote config, loads the lock scene after a refresh, and the button there opens the store page
 * through UrlOpener.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Game.Tests.Boot;

[Collection(ServiceCollection.Name)]
public sealed class ForcedUpdateTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.10.0 is above 1.9.5. As in System.Version, a missing part
    /// ranks below zero: 1.2 is older than 1.2.0. Text on either side that does not parse, such as
    /// "1", five parts or a negative part, allows the player in.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.5", true)]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("2.0", "1.99.99.99", true)]
    [InlineData("1.2.3.4", "1.2.3.5", false)]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.0", "not a version", true)]
    [InlineData("1", "2.0", true)]
    [InlineData("1.2.3.4.5", "9.0", true)]
    [InlineData("1.-2", "9.0", true)]
    public void Versions_compare_component_by_component(string installed, string minimum, bool allowed) =>
        Assert.Equal(allowed, ForcedUpdateChecker.IsVersionAllowed(installed, $$"""{"android": "{{minimum}}"}"""));

    /// <summary>
    /// A missing android entry counts as unreadable just like broken JSON, even when another
    /// platform has one.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{ not json")]
    [InlineData(" ")]
    [InlineData("""{"iOS": "9.0"}""")]
    public void A_minimum_that_cannot_be_read_lets_the_player_in_with_one_report(string json)
    {
        using var world = new ServiceWorld();
        var crashLog = new RecordingCrashLog();
        BootServices.CrashLog = crashLog;
        Assert.True(ForcedUpdateChecker.IsVersionAllowed("1.0", json));
        var report = Assert.Single(crashLog.Recorded);
        Assert.IsType<MinVersionDataException>(report);
        // An exception has a stack trace only once it has been thrown, so this rejects a report
        // built with new and never thrown.
        Assert.False(string.IsNullOrEmpty(report.StackTrace));
    }

    [Fact]
    public void An_outdated_app_is_locked_once_and_the_store_button_opens_the_store_page()
    {
        // Version 0.9 must lie below the minimum that the remote config template supplies, or the
        // lock never appears.
        using var world = new ServiceWorld(new ServiceSettings().With(ServiceKeys.AppVersion, "0.9"));
        ForcedUpdateSceneHandler.RegisterScene();
        var loader = new SceneNode("LoadingManager").AddComponent<LoadingManager>();
        ZNTRemoteConfigHandler.Template.Instantiate();
        var checker = new SceneNode("ForcedUpdateChecker").AddComponent<ForcedUpdateChecker>();
        Assert.False(ForcedUpdateChecker.IsVersionAllowed());
        checker.MarkForRefresh(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        // Two refreshes arrive before the world steps, and a third comes when the lock is already
        // showing. The single loaded scene at the end proves that they do not stack up lock
        // scenes.
        checker.MarkForRefresh(RemoteConfigInterface.eRefreshSource.REFOCUS);
        world.Step(2);
        Assert.Equal(ForcedUpdateChecker.LockSceneName, world.World.Scenes.ActiveScene.Name);
        Assert.True(loader.IsSceneLoaded(ForcedUpdateChecker.LockSceneName));
        Assert.False(loader.IsLoading);
        checker.MarkForRefresh(RemoteConfigInterface.eRefreshSource.REFOCUS);
        world.Step(2);
        Assert.Single(world.World.Scenes.Loaded);

        var opener = (LocalUrlOpener)UrlOpener.Current;
        var update = world.World.Scenes.ActiveScene.FindAll<Button>().Single(b => b.Node.Name == ForcedUpdateSceneHandler.ButtonLabel);
        update.Click();
        Assert.Equal("https://mossgrove.example/store", Assert.Single(opener.Opened).AbsoluteUri);
        // Only the https address was opened; the file and plain http ones return false and leave
        // no entry in the opener's list.
        Assert.False(UrlOpener.Open("file:///etc/passwd"));
        Assert.False(UrlOpener.Open("http://example.com/"));
        Assert.Single(opener.Opened);
    }

    /// <summary>
    /// Keeps the recorded exceptions so a test can check their number, type and stack trace.
    /// </summary>
    private sealed class RecordingCrashLog : ICrashLogService
    {
        public List<Exception> Recorded { get; } = new();

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

        public void RecordException(Exception exception) => Recorded.Add(exception);
    }
}
