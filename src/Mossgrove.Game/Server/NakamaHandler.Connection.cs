/*
 * Finds out whether the game server can be reached and keeps OnlineStatus in step with the answer.
 * RunConnectionCheckAsync probes once and, for a continuous caller, starts a routine that repeats
 * the probe at growing intervals. Either path leads to OnConnectionReachedAsync, which connects if
 * needed, runs the waiting online callbacks and stops the background check. The routine, its
 * source, ticker and interval index belong together and are reset together in
 * ClearBackgroundCheck. Returning from a pause either hurries a running check or makes a fresh
 * probe.
 */
using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Server;

public partial class NakamaHandler
{
    public const string HEALTH_CHECK_RPC = "healthcheck";

    /// <summary>Seconds before each background check; the last repeats.</summary>
    public static readonly float[] BACKGROUND_CONNECTION_CHECK_TIMERS = { 5, 5, 10, 10, 15, 30, 60 };

    /// <summary>
    /// Seconds counted towards the next background check. PauseChanged raises it to end the current
    /// wait early.
    /// </summary>
    private float _connectionCheckTicker;
    private int _backgroundConnectionCheckTimerIndex;
    private Routine? _connectionCheckRoutine;
    /// <summary>
    /// The object that started the running check. StopConnectionCheck compares it by reference, so
    /// one caller does not stop another's check unless it skips the comparison.
    /// </summary>
    private object? _connectionCheckSource;
    private bool _focusAndPauseChanging;

    public bool IsBackgroundCheckRunning => _connectionCheckRoutine is not null;

    /// <summary>
    /// Calls the health check with the HTTP key, so no session is needed. A missing client or any
    /// exception counts as OFFLINE. The result is only returned; the caller has to store it in
    /// OnlineStatus.
    /// </summary>
    public override async Task<OnlineState> HasInternetConnectionAsync()
    {
        if (_connection.Client is not { } client)
            return OnlineState.OFFLINE;
        // Nothing cancels this source, so the call ends by an answer, an error or the end of its
        // retries.
        using var never = new CancellationTokenSource();
        try
        {
            await client.RpcAsync(PROD_HTTP_KEY, HEALTH_CHECK_RPC, NewRetryConfiguration(_retryDelayMs, _maxRetries), never.Token);
            return OnlineState.ONLINE;
        }
        catch (Exception)
        {
            return OnlineState.OFFLINE;
        }
    }

    public override async Task RunConnectionCheckAsync(bool runContinuousCheck, object source, Action? preCheckFailAction, Action? isOnlineAction,
        Action? firstCheckFailAction, bool attemptConnectOnSuccess)
    {
        if (IsBackgroundCheckRunning)
        {
            // Only one check runs, and it is left alone; this caller still gets its answer now. A continuous
            // caller (a page waiting for the server) joins it: its online callback runs when that check arrives.
            if (OnlineStatus == OnlineState.ONLINE)
                isOnlineAction?.Invoke();
            else
            {
                if (runContinuousCheck && isOnlineAction is not null)
                    _isOnlineAction += isOnlineAction;
                preCheckFailAction?.Invoke();
            }
            return;
        }
        // Stored before the probe, because OnConnectionReachedAsync takes its callbacks from this
        // field and not from a parameter.
        if (isOnlineAction is not null)
            _isOnlineAction += isOnlineAction;
        OnlineStatus = await HasInternetConnectionAsync();
        if (OnlineStatus == OnlineState.ONLINE)
        {
            await OnConnectionReachedAsync(source, attemptConnectOnSuccess, false);
            return;
        }
        preCheckFailAction?.Invoke();
        if (!runContinuousCheck)
        {
            // A one-time caller has had its answer, so its callback must not remain to be run by a
            // later check.
            _isOnlineAction = null;
            return;
        }
        StartBackgroundCheck(source, firstCheckFailAction, attemptConnectOnSuccess);
    }

    private void StartBackgroundCheck(object source, Action? firstFailAction, bool attemptConnectOnSuccess)
    {
        // Tested again because the probe in RunConnectionCheckAsync is awaited, and another caller
        // may have started the routine in the meantime.
        if (IsBackgroundCheckRunning)
            return;
        _connectionCheckSource = source;
        _connectionCheckTicker = 0;
        _connectionCheckRoutine = StartRoutine(ConnectionCheckRunner(source, firstFailAction, attemptConnectOnSuccess));
    }

    /// <summary>
    /// Waits 5, 5, 10, 10, 15, 30 and then 60 seconds between probes, the last repeating. A
    /// successful probe is acted on at the top of the next pass, one frame later.
    /// </summary>
    public override IEnumerator ConnectionCheckRunner(object source, Action? firstFailAction, bool attemptConnectOnSuccess)
    {
        var firstCheck = true;
        while (true)
        {
            if (OnlineStatus == OnlineState.ONLINE)
            {
                // Passes the source the check was started with, so the stop at the end of
                // OnConnectionReachedAsync matches and clears the fields. If that method fails
                // before reaching it, the clearing below does the work.
                var reached = OnConnectionReachedAsync(source, attemptConnectOnSuccess, false);
                yield return Wait.Until(() => reached.IsCompleted);
                // An error inside ends the check; it must still return to idle so that later checks can start.
                if (reached.IsFaulted)
                    LogMessage("Error while connecting after a check: " + reached.Exception!.GetBaseException().Message, LogType.ERROR);
                ClearBackgroundCheck();
                yield break;
            }
            while (_connectionCheckTicker < BACKGROUND_CONNECTION_CHECK_TIMERS[_backgroundConnectionCheckTimerIndex])
            {
                _connectionCheckTicker += Clock.DeltaTime;
                yield return null;
            }
            var check = HasInternetConnectionAsync();
            yield return Wait.Until(() => check.IsCompleted);
            // Reading Result does not block, since the task has completed, and does not throw,
            // since the probe turns exceptions into OFFLINE.
            OnlineStatus = check.Result;
            _connectionCheckTicker = 0;
            // The callback belongs to the first background probe alone, about five seconds in; the
            // failure of the immediate probe is reported through preCheckFailAction.
            if (firstCheck)
            {
                firstCheck = false;
                if (OnlineStatus != OnlineState.ONLINE)
                    firstFailAction?.Invoke();
            }
            // Stops at the last entry: from index 6 the sum is 7, which is clamped back to 6.
            _backgroundConnectionCheckTimerIndex = Math.Clamp(_backgroundConnectionCheckTimerIndex + 1, 0, BACKGROUND_CONNECTION_CHECK_TIMERS.Length - 1);
            _connectionCheckTicker += Clock.DeltaTime;
            yield return null;
        }
    }

    public override async Task OnConnectionReachedAsync(object source, bool attemptConnectOnSuccess, bool forceStopConnectionCheck)
    {
        // Without a client the whole service is initialised. With one, only a missing session or
        // account leads to a connection attempt, and not while another is under way.
        if (_connection.Client is null)
            await InitializeCloudServiceAsync("", true);
        else if (attemptConnectOnSuccess && (_connection.Session is null || _connection.Account is null) && !_initializing)
        {
            var socket = _connection.Socket ?? Platform.GameServerServices.CreateSocket(_connection.Client);
            // Raised before the await, so a second arrival during the attempt does not begin its
            // own.
            _initializing = true;
            await TryConnect(_connection.Client, socket, "", true);
        }
        var online = _isOnlineAction;
        // Emptied before the callbacks run, so one that leads back here does not set off the same
        // callbacks again.
        _isOnlineAction = null;
        online?.Invoke();
        StopConnectionCheck(source, null, !forceStopConnectionCheck);
    }

    /// <summary>
    /// Does nothing when no check runs or, with checkSource, when the source differs; then
    /// stopAction is not called and the waiting callbacks stay registered.
    /// </summary>
    public override void StopConnectionCheck(object source, Action? stopAction, bool checkSource)
    {
        if (!IsBackgroundCheckRunning || (checkSource && !ReferenceEquals(source, _connectionCheckSource)))
            return;
        stopAction?.Invoke();
        StopRoutine(_connectionCheckRoutine);
        ClearBackgroundCheck();
        _isOnlineAction = null;
    }

    private void ClearBackgroundCheck()
    {
        _connectionCheckRoutine = null;
        _connectionCheckSource = null;
        _connectionCheckTicker = 0;
        _backgroundConnectionCheckTimerIndex = 0;
    }

    protected override void OnPauseChanged(bool paused)
    {
        // Pause changes that arrive while an earlier one is still being handled are ignored, until
        // the finally block in PauseChanged lowers the flag.
        if (!Initialized || _focusAndPauseChanging)
            return;
        _focusAndPauseChanging = true;
        PauseChanged(paused).Forget("NakamaHandler pause");
    }

    private async Task PauseChanged(bool paused)
    {
        try
        {
            if (paused)
                CloudIOService.OnAppPause();
            else if (IsBackgroundCheckRunning)
                _connectionCheckTicker = 9999;
            else
            {
                OnlineStatus = await HasInternetConnectionAsync();
                if (OnlineStatus == OnlineState.ONLINE)
                    await OnConnectionReachedAsync(this, true, true);
            }
        }
        finally
        {
            _focusAndPauseChanging = false;
        }
    }

    /// <summary>
    /// Closing the socket is started but not awaited, as this method is synchronous.
    /// </summary>
    protected override void OnQuit()
    {
        CloudIOService.OnAppPause();
        if (OnlineStatus == OnlineState.ONLINE && _connection.Socket is { } socket)
            socket.CloseAsync().Forget("Closing the realtime socket");
    }
}
