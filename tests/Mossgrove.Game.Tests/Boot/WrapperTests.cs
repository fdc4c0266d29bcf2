/*
 * Drives the deep link queue, the crash log start, the social login and the e-mail sign-in through
 * their process-wide entry points. Each test builds its ServiceWorld first, because that
 * constructor resets the shared statics, and only then sets links, services or sessions on them.
 * Calls are then made and frames stepped by hand, so a test can tell an answer given inside the
 * call from one that needs a later frame. The collection keeps these tests from running alongside
 * others that touch the same statics.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Boot;

[Collection(ServiceCollection.Name)]
public sealed class WrapperTests
{
    [Fact]
    public void Deep_links_wait_for_a_listener_that_takes_them()
    {
        using var world = new ServiceWorld();
        // The start link is set before the manager is first asked for in this world, and is
        // expected at the head of the queue, ahead of the link raised later.
        DeepLinks.StartUrl = "mossgrove://start";
        var links = DeepLinkManager.Instance!;
        DeepLinks.Raise("mossgrove://pay?id=1");
        Assert.Equal(new[] { "mossgrove://start", "mossgrove://pay?id=1" }, links.PendingDeepLinks);

        var payments = new List<string>();
        // Registering offers the waiting links at once, with no frame stepped. Returning false
        // leaves a link queued: the start link is refused and stays, while the one with id=1 is
        // taken and removed.
        links.RegisterListener(url =>
        {
            if (!url.Contains("pay", StringComparison.Ordinal))
                return false;
            payments.Add(url);
            return true;
        });
        Assert.Equal(new[] { "mossgrove://start" }, links.PendingDeepLinks);
        var second = new List<string>();
        // This listener takes everything, yet sees only the start link. The link with id=2 goes to
        // the first listener, whose true answer ends the offering.
        links.RegisterListener(url => { second.Add(url); return true; });
        DeepLinks.Raise("mossgrove://pay?id=2");
        Assert.Equal(new[] { "mossgrove://pay?id=1", "mossgrove://pay?id=2" }, payments);
        Assert.Equal(new[] { "mossgrove://start" }, second);
        Assert.Empty(links.PendingDeepLinks);

        EngineObject.Destroy(links.Node);
        world.Step();
        Assert.Null(DeepLinkManager.Instance);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    public void The_crash_log_start_reports_on_a_later_frame_and_only_once(DependencyStatus status, bool expected)
    {
        using var world = new ServiceWorld();
        BootServices.CrashLog = new LocalCrashLog(LocalRecords.Open("crash-log.jsonl")) { Status = status };
        var handler = CrashlyticsHandler.Template.Instantiate();
        var answers = new List<bool>();
        // The answer must not come inside the call, so the list is still empty until frames are
        // stepped.
        handler.Initialize(answers.Add);
        Assert.Empty(answers);
        world.Step(2);
        Assert.Equal(new[] { expected }, answers);
        handler.Initialize(answers.Add);
        world.Step(2);
        // After a successful start a second call gives no further answer, so the count stays at 1.
        // After a failed one the start is tried again, giving 2 answers and one logged error for
        // each.
        Assert.Equal(expected ? 1 : 2, answers.Count);
        Assert.Equal(expected ? 0 : 2, world.Errors);
    }

    [Fact]
    public void A_failing_crash_log_does_not_stop_the_boot()
    {
        using var world = new ServiceWorld();
        BootServices.CrashLog = new LocalCrashLog(LocalRecords.Open("crash-log.jsonl")) { FailWith = new InvalidOperationException() };
        var answers = new List<bool>();
        CrashlyticsHandler.Template.Instantiate().Initialize(answers.Add);
        // The exception becomes a false answer instead of leaving Initialize, and here it arrives
        // within the call, without a step.
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void A_cancelled_social_login_shows_the_failure_and_an_accepted_one_links()
    {
        using var world = new ServiceWorld();
        var client = (LocalFacebookClient)BootServices.Facebook;
        var shown = new List<SignInStatus>();
        FacebookHandler.StatusShown += shown.Add;
        FacebookHandler.Initialize();
        world.Step(2);
        Assert.True(client.IsInitialized);

        // Logins are not accepted yet, so this one ends as cancelled and shows a single failure.
        FacebookHandler.HandleLogin();
        world.Step(3);
        Assert.Equal(new[] { SignInStatus.LoginFail }, shown);

        // Now the login itself is accepted but the session refuses the link. That must count as a
        // failure and log the client out again, while the one recorded token proves that linking
        // was tried.
        var session = new Session(linkAnswer: false);
        FacebookHandler.Session = session;
        client.AcceptLogins = true;
        FacebookHandler.HandleLogin();
        world.Step(3);
        Assert.Equal(SignInStatus.LoginFail, shown[^1]);
        Assert.False(client.IsLoggedIn);
        Assert.Single(session.Linked);

        // The handler still holds this same session object, so changing its answer is enough for
        // the next login to succeed.
        session.LinkAnswer = true;
        FacebookHandler.HandleLogin();
        world.Step(3);
        Assert.Equal(SignInStatus.LoginSuccess, shown[^1]);
        Assert.True(FacebookHandler.IsLoggedIntoFacebook());
        // Without tracking consent only the limited token is handed on.
        Assert.Null(client.AccessToken);
        Assert.Equal(client.AuthenticationToken, FacebookHandler.GetCurrentAccessToken());
    }

    [Fact]
    public void E_mail_sign_in_registers_an_unknown_address()
    {
        using var world = new ServiceWorld();
        new SceneNode("Auth").AddComponent<FirebaseAuthHandler>();
        // Frames are stepped before the first login so that the newly added component can start.
        world.Step(3);
        FirebaseAuthHandler.Login("player@mossgrove.example", "correct horse");
        world.Step(4);
        Assert.True(FirebaseAuthHandler.IsLoggedIn());
        FirebaseAuthHandler.LogOut();
        Assert.False(FirebaseAuthHandler.IsLoggedIn());
        // The address is known by now, so the same call signs in to the existing account.
        FirebaseAuthHandler.Login("player@mossgrove.example", "correct horse");
        world.Step(3);
        Assert.True(FirebaseAuthHandler.IsLoggedIn());
        // The password must not reach the log at any level, whether registering or signing in.
        Assert.DoesNotContain(world.Lines, l => l.Line.Contains("correct horse", StringComparison.Ordinal));
    }

    /// <summary>
    /// Records each token it is asked to link and answers as the test sets; its other members do
    /// nothing or answer false.
    /// </summary>
    private sealed class Session(bool linkAnswer) : IFacebookSession
    {
        public bool LinkAnswer { get; set; } = linkAnswer;

        public List<string> Linked { get; } = new();

        public bool IsStoredAuthFacebook => false;

        public bool IsAuthFacebookOrApple => false;

        public void Report(string line)
        {
        }

        public void SetLoginData(string loginData)
        {
        }

        public Task<bool> TryLinkFacebook(string accessToken, bool importFriends)
        {
            // The token is recorded before the answer is given, so refused links are counted too.
            Linked.Add(accessToken);
            return Task.FromResult(LinkAnswer);
        }

        public Task LogOutOfThirdPartyServiceAsync() => Task.CompletedTask;
    }
}
