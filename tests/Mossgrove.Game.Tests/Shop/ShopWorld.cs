using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Game.Tests.Progression;
using Mossgrove.Platform;
using Mossgrove.Shop;

namespace Mossgrove.Game.Tests.Shop;

/// <summary>Season tokens as a running collection takes them; it can be told to fail its first call.</summary>
public sealed class RecordingTokens : Mossgrove.Events2.TokensManager
{
    public int Tokens { get; private set; }

    public int FailuresLeft { get; set; }

    public override void AddTokens(int amount, string subsource, string source)
    {
        if (FailuresLeft-- > 0)
            throw new InvalidOperationException("the collection could not take the tokens");
        Tokens += amount;
    }
}

/// <summary>
/// A device with the progression owner and the purchase manager on the local store, whose sheet is answered by
/// <see cref="Choice"/>; every log line is kept. A second world on the same folder is the next launch.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    private readonly ProgressionWorld _world;

    public ShopWorld(string? folder = null, bool reachable = true)
    {
        _world = new ProgressionWorld(folder: folder);
        // Payouts wait for the game server's session, which the title scene opens in the game.
        _world.Cloud.Initialize().Forget();
        // The session answers over a few frames; the shop's tests begin once it is set up.
        for (var i = 0; i < 300 && !_world.Cloud.Initialized; i++)
        {
            _world.Step();
            if (!_world.Cloud.Initialized)
                WallClock.LetOtherThreadsRun();
        }
        Assert.True(_world.Cloud.Initialized);
        Log.Logged += OnLogged;
        BootServices.Connectivity = new ConnectivityProbe(ServiceSettings.Current) { ReachableOverride = reachable };
        Store = new LocalPurchaseStore(LocalRecords.Open("store.jsonl")) { AskPlayer = _ => Task.FromResult(Choice) };
        BootServices.Purchases = Store;
        Manager = new SceneNode("IAPManager").AddComponent<GRVIAPManager>();
    }

    public ProgressionWorld Game => _world;

    public LocalPurchaseStore Store { get; }

    public GRVIAPManager Manager { get; }

    public TestPurchaseChoice Choice { get; set; } = TestPurchaseChoice.Buy;

    public List<string> Lines { get; } = new();

    public int Coins => _world.Handler.GetNumCoins();

    public ShopWorld Started()
    {
        Manager.Initialize();
        Step(2);
        Assert.True(Manager.IsInitialized);
        return this;
    }

    public void Step(int frames = 1) => _world.Step(frames);

    public void Wait(TimeSpan span) => _world.Wait(span);

    public int Count(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    private void OnLogged(LogLevel level, string line) => Lines.Add(line);

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        _world.Dispose();
    }
}
