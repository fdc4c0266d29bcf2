using System.Reflection;
using System.Runtime.CompilerServices;
using Mossgrove.Desktop;
using Nakama;

namespace Mossgrove.Game.Tests.Desktop;

public sealed class WinWarmUpTests
{
    /// <summary>
    /// The win's warm-up writes to its own server to the end, and the client's JSON fields it made stubs for outlive
    /// a collection: the runtime dropped them at every one, and the next request made its stubs again.
    /// </summary>
    [Fact]
    public async Task Warm_up_writes_to_the_end_and_its_client_fields_outlive_a_collection()
    {
        await WinWarmUp.RunAsync(new DateTime(2026, 12, 31, 0, 0, 0, DateTimeKind.Utc));

        var field = ClientField("Nakama.WriteLeaderboardRecordRequestLeaderboardRecordWrite", "Score");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.True(field.IsAlive);
    }

    // Made here, so that nothing on the test's own stack holds the field.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ClientField(string type, string name) =>
        new(typeof(IClient).Assembly.GetType(type, throwOnError: true)!.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));
}
