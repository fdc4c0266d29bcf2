using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

public sealed class IdleDebugToolsTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    private IEnumerable<Skin> Skins => _w.Idle.Businesses.SelectMany(b => b.DecorateSlots).SelectMany(d => d.SkinOptions);

    [Fact]
    public void Unlocking_by_pattern_matches_any_part_of_the_full_name_in_any_case_and_queues_every_one_unbounded()
    {
        var target = Skins.First(s => !s.IsUnlocked() && s.GetIcon() is not null);
        var name = target.GetFullName();
        DebugUnlockAllSkins.Run(name.Substring(1, name.Length - 2).ToUpperInvariant());
        Assert.True(target.IsUnlocked());
        Assert.Equal(10000, AutoRewards.MAX_REWARDS);
        Assert.Contains(name, RewardQueue.Instance!.Data.PendingRewards);

        var locked = Skins.Where(s => !s.IsUnlocked() && s.GetIcon() is not null).ToList();
        Assert.NotEmpty(locked);
        DebugUnlockAllSkins.Run("");
        Assert.All(locked, s => Assert.True(s.IsUnlocked()));
        Assert.True(RewardQueue.Instance.Data.PendingRewards.Count > 3);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 4)]
    public void The_gallery_starts_each_skin_on_a_row_of_its_own_and_an_empty_search_shows_it_all_again(int sizes, int spacersPerSkin)
    {
        var grid = Kit.Box(new SceneNode("Gallery"), "Cells").Node.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        var holder = new SceneNode("Spawner");
        holder.SetActive(false);
        var spawner = holder.AddComponent<DebugIdleSkinIconSpawner>();
        var count = Kit.Label(new SceneNode("Count"), "", 30);
        spawner.Configure(grid.Node.Parent!.AddComponent<ScrollView>(), grid, DebugSkinGallery.Cell, count, Enumerable.Range(1, sizes).Select(i => 64 * i));
        holder.SetActive(true);
        _w.Progression.Step();
        var skins = Skins.Count();
        Assert.Equal(skins, spawner.NumSkinsMade);
        Assert.Equal(skins * spacersPerSkin, grid.Node.Children.Count(c => c.Name == "Group Padding"));
        Assert.Equal(skins * sizes, grid.Node.Children.Count(c => c.GetComponent<DebugIdleSkinIconParentController>() != null));

        var business = _w.Idle.Businesses[0];
        spawner.OnSearchBarEndEdit(business.BusinessName.ToLowerInvariant());
        var ofBusiness = business.DecorateSlots.Sum(d => d.SkinOptions.Count);
        Assert.Equal(DebugIdleSkinIconSpawner.NUM_SKINS_TEXT + ofBusiness, spawner.CountText);
        Assert.Equal(ofBusiness * sizes, grid.Node.Children.Count(c => c.ActiveSelf));
        spawner.OnSearchBarEndEdit("");
        Assert.Equal(grid.Node.Children.Count, grid.Node.Children.Count(c => c.ActiveSelf));
        Assert.Equal(DebugIdleSkinIconSpawner.NUM_SKINS_TEXT + skins, spawner.CountText);
    }
}
