/*
 * A CloudServiceHandler for tests that puts the timing of connection checks in the test's hands.
 * RunConnectionCheckAsync counts the call and returns a task that stays open until the test
 * completes Pending; the other operations finish at once with fixed or empty answers. The outcome
 * is read from OnlineStatus, which the test sets before it ends the check.
 */
using System.Collections;
using Mossgrove.Server;

namespace Mossgrove.Game.Tests.Events;

/// <summary>A server whose connection checks wait until the test ends them.</summary>
public sealed class HeldServer : CloudServiceHandler
{
    /// <summary>
    /// Counts checks begun, not checks finished.
    /// </summary>
    public int Checks;
    /// <summary>
    /// Null until the first check. A later check replaces it, so a test that needs the earlier one
    /// has to keep its own reference.
    /// </summary>
    public TaskCompletionSource? Pending;

    public override Task RunConnectionCheckAsync(bool runContinuousCheck, object source, Action? preCheckFailAction, Action? isOnlineAction,
        Action? firstCheckFailAction, bool attemptConnectOnSuccess)
    {
        // None of the callbacks passed in is invoked, so a caller learns the result from
        // OnlineStatus once the task ends.
        Checks++;
        Pending = new TaskCompletionSource();
        return Pending.Task;
    }

    public override Task Initialize() => Task.CompletedTask;
    public override void SetLoginData(string loginData) { }
    public override Task InitializeCloudServiceAsync(AuthTypes authType, string loginData) => Task.CompletedTask;
    public override Task InitializeCloudServiceAsync(string loginData, bool doTryRefresh) => Task.CompletedTask;
    /// <summary>
    /// Null unless a test sets it; ChangeUsername reports FAIL and leaves it alone.
    /// </summary>
    public string? Username { get; set; }

    public override string? GetUsername() => Username;
    public override Task<StatusCode> ChangeUsername(string newName) => Task.FromResult(StatusCode.FAIL);
    public override string? GetUserId() => null;
    public override string? GetUserJoinDate() => null;
    public override Task<bool> RefreshSessionAsync<T>(T newSession) => Task.FromResult(false);
    public override Task HandleRefreshExpirationAsync() => Task.CompletedTask;
    public override void StopConnectionCheck(object source, Action? stopAction, bool checkSource) { }
    public override IEnumerator ConnectionCheckRunner(object source, Action? firstFailAction, bool attemptConnectOnSuccess) { yield break; }
    public override Task<OnlineState> HasInternetConnectionAsync() => Task.FromResult(OnlineStatus);
    public override Task OnConnectionReachedAsync(object source, bool attemptConnectOnSuccess, bool forceStopConnectionCheck) => Task.CompletedTask;
}
