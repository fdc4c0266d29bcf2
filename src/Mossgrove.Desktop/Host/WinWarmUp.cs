using System.Reflection;
using System.Runtime.Serialization;
using System.Security.Cryptography;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.Server;
using Nakama;

namespace Mossgrove.Desktop;

/// <summary>
/// The code a level's win runs for the first time, made on a worker as the first level opens, so that the frame the
/// win is decided in does not stop to compile it: the game-server client's leaderboard and storage writes, with the
/// reflection stubs its JSON reads and writes each field through, and the framework's boxes for the waits of the
/// game's own leaderboard write, which the ahead-of-time build cannot hold (the framework's generic code over the
/// game's types). The client's writes go to a server of their own in memory: the player's server, save and game
/// state are never touched.
/// </summary>
internal static class WinWarmUp
{
    private static int _started;

    /// <summary>
    /// The fields of every type the client reads or writes as JSON, kept for the life of the process. The runtime
    /// keeps a type's fields, and the stub made for each on its second use, only while something holds them, and the
    /// client holds none: after a collection every request made its stubs again, the win's among them.
    /// </summary>
    private static PropertyInfo[][] _clientFields = Array.Empty<PropertyInfo[]>();

    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0)
            return;
        // The server's clock is read here, on the main thread, where the engine's clock lives.
        RunAsync(Clock.UtcNow).ContinueWith(t => Log.Warning($"Host: the win's code was not made ahead: {t.Exception?.InnerException?.Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    /// <summary>The warm-up itself, on a worker; a failure only costs the win the time it would have saved.</summary>
    internal static Task RunAsync(DateTime now) => Task.Run(async () =>
    {
        _clientFields = ClientFields();
        // Waits resume through a context, as on the main thread, so that the client's boxes make what those need.
        await WorkerContext.Run(() => ClientWrites(now)).ConfigureAwait(false);
        foreach (var method in typeof(NakamaDataManager).GetMethods().Where(m => m.Name == nameof(NakamaDataManager.UpdateLeaderboardAsync)))
            AsyncBoxes.Prepare(method);
    });

    private static PropertyInfo[][] ClientFields()
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return typeof(IClient).Assembly.GetTypes().Select(t => t.GetProperties(all)).Where(p => p.Any(f => f.IsDefined(typeof(DataMemberAttribute), false)))
            .Append(typeof(DataMemberAttribute).GetProperties()).ToArray();
    }

    /// <summary>Each write twice: the client's JSON makes a field's stub on its second use.</summary>
    private static async Task ClientWrites(DateTime now)
    {
        using var server = new LocalGameServer(":memory:", RandomNumberGenerator.GetBytes(32), "warm-up", "warm-up", () => now);
        var client = new Client("http", "127.0.0.1", 7350, server.ServerKey, new LocalHttpAdapter(server), false);
        var session = await client.AuthenticateDeviceAsync("warm-up-device");
        var written = new IApiWriteStorageObject[]
        {
            new WriteStorageObject { Collection = "warm-up", Key = "warm-up", Value = "{}", Version = "", PermissionRead = 1, PermissionWrite = 1 },
        };
        for (var i = 0; i < 2; i++)
        {
            await client.WriteLeaderboardRecordAsync(session, LocalGameServer.Leaderboards[0], i + 1);
            await client.WriteStorageObjectsAsync(session, written);
        }
    }

    /// <summary>Resumes each wait on a pool thread with itself current again, as the main thread's context resumes on the main thread.</summary>
    private sealed class WorkerContext : SynchronizationContext
    {
        /// <summary>Starts <paramref name="work"/> with a context of this kind current, and puts the caller's back.</summary>
        public static Task Run(Func<Task> work)
        {
            var caller = Current;
            SetSynchronizationContext(new WorkerContext());
            try
            {
                return work();
            }
            finally
            {
                SetSynchronizationContext(caller);
            }
        }

        public override void Post(SendOrPostCallback d, object? state) => ThreadPool.QueueUserWorkItem(_ =>
        {
            SetSynchronizationContext(this);
            try
            {
                d(state);
            }
            finally
            {
                SetSynchronizationContext(null);
            }
        });
    }
}
