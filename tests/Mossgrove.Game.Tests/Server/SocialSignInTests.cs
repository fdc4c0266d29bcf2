/*
 * Checks Apple and Facebook sign-ins on a local server, from the player's answer to the linked
 * account and the stored tokens. The Apple tests that need a handler get it from StartApple, which
 * also records the statuses it shows; the handler talks to the provider in BootServices, either
 * the local one, whose sheet the test answers, or ScriptedApple, which a test must install before
 * calling StartApple. The other tests call the authenticator directly or press the buttons of the
 * test sheet. Answers arrive over frames, so each step is followed by a wait on the running
 * device.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Server;

/// <summary>The social sign-ins in their local form: the test sheet, the Apple link, and the next launch.</summary>
public sealed class SocialSignInTests : IDisposable
{
    private readonly ServerWorld _world = new();
    /// <summary>
    /// Collects statuses over the whole test, so a check of the full list also covers what was
    /// shown during start-up.
    /// </summary>
    private readonly List<SignInStatus> _shown = new();

    /// <summary>
    /// Needs a launched device, since the node joins the current world and only stepping that
    /// device moves the handler on.
    /// </summary>
    private AppleHandler StartApple(ServerDevice device)
    {
        // Subscribed before Initialize so that a status shown during start-up, such as the
        // sign-out for revoked credentials, is not missed.
        AppleHandler.StatusShown += _shown.Add;
        var apple = new SceneNode("AppleHandler").AddComponent<AppleHandler>();
        apple.Initialize();
        // The stored credentials are answered for in a later frame, so IsSignedIn is settled only
        // after this wait.
        device.StepUntil(() => !apple.IsAuthenticating);
        return apple;
    }

    [Fact]
    public void An_apple_sign_in_links_the_account_in_use_and_the_next_launch_signs_in_with_it()
    {
        var ann = _world.Launch("ann");
        // Kept to show later that Apple was linked to this account and did not lead to another.
        var id = ann.UserId;
        var apple = StartApple(ann);
        Assert.True(apple.IsPlatformSupported);
        Assert.False(apple.IsSignedIn);
        apple.SignInWithApple();
        var local = (LocalAppleSignIn)BootServices.AppleSignIn;
        // The sign-in stays open until the test answers the sheet, so nothing is decided yet.
        Assert.True(local.IsWaitingForSheet);
        local.Answer("player-a");
        ann.StepUntil(() => !apple.IsAuthenticating);
        Assert.True(apple.IsSignedIn);
        // The exact list also shows that start-up, with nothing stored, displayed no status.
        Assert.Equal(new[] { SignInStatus.LoggingIn, SignInStatus.LoginSuccess }, _shown);
        Assert.Equal((AuthTypes.APPLE, id), (ann.Auth.AuthType, ann.UserId));
        Assert.False(string.IsNullOrEmpty(ann.Handler.Connection.Account!.User.AppleId));

        // The boot is held back so that the Apple handler can restore its sign-in first; Boot then
        // has to open the session as APPLE.
        ann = _world.Launch("ann", boot: false);
        apple = StartApple(ann);
        Assert.True(apple.IsSignedIn);
        ann.Boot();
        Assert.Equal((AuthTypes.APPLE, id), (ann.Auth.AuthType, ann.UserId));
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void An_apple_id_of_another_account_switches_the_device_to_that_account_with_its_progress()
    {
        var ann = _world.Launch("ann");
        ann.Levels = 9;
        // Puts the 9 levels on the server before the tablet exists, the only place from which the
        // tablet can get them.
        ann.SaveStats();
        var token = LocalGameServer.TestTokenPrefix + "apple-ann";
        Assert.True(ann.Run(ann.Auth.TryLinkApple(token)));
        // Read now because the next launch closes this device.
        var annId = ann.UserId;
        var tablet = _world.Launch("tablet");
        // The token already belongs to ann's account, so the tablet leaves its own account for
        // hers instead of linking.
        Assert.True(tablet.Run(tablet.Auth.TryLinkApple(token)));
        Assert.Equal((annId, AuthTypes.APPLE, 9, AuthStatus.NONE), (tablet.UserId, tablet.Auth.AuthType, tablet.Levels, tablet.Auth.AuthStatus));
        Assert.Empty(tablet.Errors);
    }

    [Fact]
    public void A_cancelled_sheet_fails_the_sign_in_without_asking_the_server()
    {
        var ann = _world.Launch("ann");
        var apple = StartApple(ann);
        // Listening starts after the launch and the Apple start-up, so their requests are not
        // counted.
        var asked = new List<string>();
        _world.Server.Requested += route =>
        {
            // Requests can be reported from other threads, hence the lock here and around the
            // final check.
            lock (asked)
                asked.Add(route);
        };
        apple.SignInWithApple();
        ((LocalAppleSignIn)BootServices.AppleSignIn).Answer(null);
        ann.StepUntil(() => !apple.IsAuthenticating);
        // Thirty more frames give a late request the chance to show itself before the list is
        // checked.
        ann.Step(30);
        Assert.Equal(new[] { SignInStatus.LoggingIn, SignInStatus.LoginFail }, _shown);
        lock (asked)
            Assert.Empty(asked);
        Assert.Equal(AuthTypes.DEVICE, ann.Auth.AuthType);
        ann.ClearErrorsOf("Sign in with Apple failed");
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void The_test_sheet_answers_a_social_login_with_the_chosen_player_or_cancels_it()
    {
        var ann = _world.Launch("ann");
        var sheet = TestSignInSheet.Template.Instantiate();
        var facebook = (LocalFacebookClient)BootServices.Facebook;
        // The task is kept and not awaited: it ends only after a button is pressed, and the sheet
        // needs frames to appear.
        var login = facebook.LogInAsync(new[] { "public_profile" }, false);
        ann.StepUntil(() => sheet.IsShown);
        sheet.Node.FindDeep("Player B")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(ann.Run(login));
        Assert.False(sheet.IsShown);
        // The chosen button decides the token: "Player B" becomes "facebook-player-b" after the
        // test prefix.
        Assert.Equal(LocalGameServer.TestTokenPrefix + "facebook-player-b", facebook.AccessToken);
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(facebook.AccessToken!, true)));

        facebook.LogOut();
        login = facebook.LogInAsync(new[] { "public_profile" }, false);
        ann.StepUntil(() => sheet.IsShown);
        sheet.Node.FindDeep("Close")!.GetComponent<Button>()!.OnClick.Invoke();
        // Closing the sheet is an ordinary answer, false, and not an exception.
        Assert.False(ann.Run(login));
    }

    [Fact]
    public void Facebook_listeners_run_twice_for_a_new_link_and_an_unlink_gives_the_account_back_to_the_device()
    {
        var ann = _world.Launch("ann");
        // The Apple counter is the control: it must stay 0 while the Facebook listener runs twice.
        var (facebookRuns, appleRuns) = (0, 0);
        ann.Auth.AddListenerOnAuth(AuthTypes.FACEBOOK, () => facebookRuns++);
        ann.Auth.AddListenerOnAuth(AuthTypes.APPLE, () => appleRuns++);
        Assert.True(ann.Run(ann.Auth.TryLinkFacebook(ServerWorld.FacebookToken("ann"), true)));
        Assert.Equal((2, 0), (facebookRuns, appleRuns));
        ann.Auth.UnlinkFacebook(ServerWorld.FacebookToken("ann"));
        // The unlink is not awaited, so the test steps until the account read from the server no
        // longer carries a Facebook id.
        ann.StepUntil(() => string.IsNullOrEmpty(ann.Handler.Connection.Account!.User.FacebookId));
        Assert.Equal(AuthTypes.DEVICE, ann.Auth.AuthType);
        ann.ClearErrorsOf("Error authenticating with Facebook: User account not found");
        Assert.Empty(ann.Errors);
    }

    [Fact]
    public void Session_and_sign_in_tokens_are_kept_only_encrypted_and_never_reach_the_log()
    {
        var lines = new List<string>();
        void Keep(LogLevel level, string line)
        {
            // Log lines may come from other threads, so the list is locked for writing and for the
            // check.
            lock (lines)
                lines.Add(line);
        }
        Log.Logged += Keep;
        try
        {
            var ann = _world.Launch("ann");
            Assert.True(ann.Run(ann.Auth.TryLinkApple(LocalGameServer.TestTokenPrefix + "apple-ann")));
            // The link above went through the authenticator and not through an AppleHandler, so
            // the test stores the Apple token itself.
            World.Current.Protected.SetString(AppleHandler.APPLE_TOKEN_KEY, LocalGameServer.TestTokenPrefix + "apple-ann");
            // Flushes the settings to disk, since the check below reads files and not memory.
            Prefs.Save();
            var session = ann.Handler.Connection.Session!;
            // Shows that the token really is stored and readable through the store; otherwise its
            // absence from the files would mean nothing.
            Assert.Equal(session.AuthToken, World.Current.Protected.GetString(NakamaHandler.AUTH_TOKEN_KEY));
            // "apple-ann" is the token without its prefix, so it is found whether or not the
            // prefix was written with it.
            var secrets = new[] { session.AuthToken, session.RefreshToken, "apple-ann" };
            var files = Directory.GetFiles(ann.Folder, "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal)).ToList();
            // Makes sure that the protected store's own file is among those searched.
            Assert.Contains(files, f => Path.GetFileName(f) == ProtectedStore.FileName);
            // Each file's text is tested against each of the three secrets.
            Assert.All(files, f => Assert.DoesNotContain(secrets, File.ReadAllText(f).Contains));
            lock (lines)
                Assert.All(lines, l => Assert.DoesNotContain(secrets, l.Contains));
        }
        finally
        {
            // Log.Logged is static, so a handler left on it would go on collecting after this
            // test.
            Log.Logged -= Keep;
        }
    }

    /// <summary>An Apple provider that answers the credential state it is given and counts what it was asked.</summary>
    private sealed class ScriptedApple(int state) : IAppleSignIn
    {
        /// <summary>
        /// Answers wait here until Update, so the handler gets them after its question has
        /// returned, never during it.
        /// </summary>
        private readonly List<Action> _answers = new();

        public List<string> Asked { get; } = new();

        public bool IsPlatformSupported => true;

        public void GetCredentialState(string userId, Action<int> onState, Action<AppleSignInError> onError)
        {
            Asked.Add("state");
            _answers.Add(() => onState(state));
        }

        /// <summary>
        /// Always ends in an error, so a quick login never signs anyone in.
        /// </summary>
        public void QuickLogin(Action<AppleCredential> onCredential, Action<AppleSignInError> onError)
        {
            Asked.Add("quick");
            _answers.Add(() => onError(new AppleSignInError("Unknown", "none")));
        }

        /// <summary>
        /// Only recorded and never answered: a sign-in that did prompt would not finish, and
        /// "prompt" would show in Asked.
        /// </summary>
        public void LoginWithAppleId(Action<AppleCredential> onCredential, Action<AppleSignInError> onError) => Asked.Add("prompt");

        public void SetCredentialsRevokedCallback(Action<string>? onRevoked) { }

        public void Update()
        {
            // The list is copied and emptied before the answers run, so a question asked from
            // within an answer waits for the next Update and does not change the list being
            // walked.
            var due = _answers.ToArray();
            _answers.Clear();
            foreach (var answer in due)
                answer();
        }
    }

    [Theory]
    [InlineData(null, 1, "quick", false, null)] // nothing stored: the quick login runs, not the state check
    [InlineData("apple-ann", 0, "state", false, SignInStatus.LogoutSuccess)] // revoked, answered after start-up: a sign-out
    [InlineData("apple-ann", 1, "state", true, null)] // still authorized: signed in
    public void At_start_up_the_stored_apple_credentials_are_checked_or_a_quick_login_is_tried(string? storedId, int state, string asked,
        bool signedIn, SignInStatus? shown)
    {
        var ann = _world.Launch("ann");
        // Stored before the handler starts, because Initialize chooses between the state check and
        // the quick login by it.
        if (storedId is not null)
            Prefs.SetString(AppleHandler.APPLE_USER_ID_KEY, storedId);
        var provider = new ScriptedApple(state);
        BootServices.AppleSignIn = provider;
        var apple = StartApple(ann);
        // Exactly one question is allowed, so running both checks would fail too.
        Assert.Equal(new[] { asked }, provider.Asked);
        Assert.Equal(signedIn, apple.IsSignedIn);
        // A null status means that nothing may be shown, so it is compared with an empty list.
        Assert.Equal(shown is { } s ? new[] { s } : Array.Empty<SignInStatus>(), _shown);
        // A revoked credential must take both the Apple user id and the stored session token with
        // it.
        if (shown is not null)
            Assert.False(Prefs.HasKey(AppleHandler.APPLE_USER_ID_KEY) || World.Current.Protected.GetString(NakamaHandler.AUTH_TOKEN_KEY).Length > 0);
    }

    [Fact]
    public void A_signed_in_apple_player_is_not_prompted_again_and_an_old_token_moves_out_of_the_settings_store()
    {
        var ann = _world.Launch("ann");
        Prefs.SetString(AppleHandler.APPLE_USER_ID_KEY, "apple-ann");
        var provider = new ScriptedApple(1);
        BootServices.AppleSignIn = provider;
        var apple = StartApple(ann);
        // The session was opened with the device id, so the Apple type is set by hand to pose as a
        // player already signed in that way.
        ann.Auth.AuthType = AuthTypes.APPLE;
        // A token an older build kept in the settings store is linked again, and lives in the protected store from then on.
        Prefs.SetString(AppleHandler.APPLE_TOKEN_KEY, LocalGameServer.TestTokenPrefix + "apple-ann");
        apple.SignInWithApple();
        ann.StepUntil(() => !apple.IsAuthenticating);
        // Last is used because only the final status matters here.
        Assert.Equal((SignInStatus.LoginSuccess, true), (_shown.Last(), apple.IsSignedIn));
        // The token must have moved, not been copied: gone from the settings and present in the
        // protected store.
        Assert.False(Prefs.HasKey(AppleHandler.APPLE_TOKEN_KEY));
        Assert.True(World.Current.Protected.HasKey(AppleHandler.APPLE_TOKEN_KEY));
        Assert.False(string.IsNullOrEmpty(ann.Handler.Connection.Account!.User.AppleId));
        // Without a stored token it fails at once, without a prompt or a server call.
        World.Current.Protected.DeleteKey(AppleHandler.APPLE_TOKEN_KEY);
        apple.SignInWithApple();
        ann.StepUntil(() => !apple.IsAuthenticating);
        Assert.Equal((SignInStatus.LoginFail, false), (_shown.Last(), apple.IsSignedIn));
        // Covers both sign-ins above, the one with a stored token and the one without.
        Assert.DoesNotContain("prompt", provider.Asked);
        ann.ClearErrorsOf("Nakama Error authenticating with Apple: User account not found");
        Assert.Empty(ann.Errors);
    }

    public void Dispose()
    {
        // StatusShown is static and outlives the test. The removal works because delegates made
        // from the same list and method compare equal.
        AppleHandler.StatusShown -= _shown.Add;
        _world.Dispose();
    }
}
