using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

public sealed class IdleMapTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Every_business_binds_a_fresh_locked_record_and_registers_its_key()
    {
        Assert.Equal(IdleMapContent.Businesses.Count, _w.Idle.Businesses.Count);
        foreach (var business in _w.Idle.Businesses)
        {
            Assert.True(business.IsLocked());
            Assert.Equal(0, business.GetCurrentUpgradeLevel());
        }
        Assert.Equal(string.Join(",", IdleMapContent.Businesses.Select(b => "BUSINESS_" + b.Name)), Prefs.GetString(IdleGameDataManager.ALL_BUSINESS_KEYS));
    }
}
