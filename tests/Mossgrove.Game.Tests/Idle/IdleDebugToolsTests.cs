/*
 * Exercises the debug tools for the grove: unlocking skins by name pattern, the skin gallery with
 * its search, and the printers for collections and businesses. The tests share a world with the
 * map loaded and take their expected counts from its businesses, so added skins do not break them.
 * Each tool is run directly and then judged by the queue, the scene nodes or the text it leaves
 * behind.
 */
using Mossgrove.Debug;
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Game.Tests.Idle;

public sealed class IdleDebugToolsTests : IDisposable
{
    private readonly IdleWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A lazy query: each use walks the map again and sees the lock states of that moment.
    /// </summary>
    private IEnumerable<Skin> Skins => _w.Idle.Businesses.SelectMany(b => b.DecorateSlots).SelectMany(d => d.SkinOptions);

    [Fact]
    public void Unlocking_by_pattern_matches_any_part_of_the_full_name_in_any_case_and_queues_every_one_unbounded()
    {
        // Skins without an icon are left out here and in the locked list below, so the test makes
        // no claim about them.
        var target = Skins.First(s => !s.IsUnlocked() && s.GetIcon() is not null);
        var name = target.GetFullName();
        // Dropping the first and last letters and raising the case turns a name like
        // teahouse_sign_leaf into EAHOUSE_SIGN_LEA, which matches only if the search accepts inner
        // parts and ignores case.
        DebugUnlockAllSkins.Run(name.Substring(1, name.Length - 2).ToUpperInvariant());
        Assert.True(target.IsUnlocked());
        Assert.Equal(10000, AutoRewards.MAX_REWARDS);
        Assert.Contains(name, RewardQueue.Instance!.Data.PendingRewards);

        // ToList fixes the set before the next run. Left lazy, the query would find nothing locked
        // afterwards, and Assert.All would pass without checking a skin.
        var locked = Skins.Where(s => !s.IsUnlocked() && s.GetIcon() is not null).ToList();
        Assert.True(locked.Count > 3, "more skins than the three the queue usually shows");
        var queued = RewardQueue.Instance.Data.PendingRewards.Count;
        // An empty pattern matches every name, so the queue must grow by exactly the skins still
        // locked, on top of those already waiting.
        DebugUnlockAllSkins.Run("");
        Assert.All(locked, s => Assert.True(s.IsUnlocked()));
        Assert.Equal(queued + locked.Count, RewardQueue.Instance.Data.PendingRewards.Count);
    }

    /// <summary>
    /// The grid has 4 columns. Three sizes need 1 spacer to fill the row, while four sizes fill it
    /// already and get 4 more, a blank row: spacers = 4 - sizes % 4.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 4)]
    public void The_gallery_starts_each_skin_on_a_row_of_its_own_and_an_empty_search_shows_it_all_again(int sizes, int spacersPerSkin)
    {
        var grid = Kit.Box(new SceneNode("Gallery"), "Cells").Node.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        var holder = new SceneNode("Spawner");
        // The node stays inactive until Configure has supplied the grid and sizes, so the spawner
        // does not start without them.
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
        // Every active child is accounted for by a matching icon, so the spacers are hidden while
        // a search is in force. The text above counts skins, not cells.
        Assert.Equal(ofBusiness * sizes, grid.Node.Children.Count(c => c.ActiveSelf));
        spawner.OnSearchBarEndEdit("");
        // Compares against all children, so the spacers have to come back along with the icons.
        Assert.Equal(grid.Node.Children.Count, grid.Node.Children.Count(c => c.ActiveSelf));
        Assert.Equal(DebugIdleSkinIconSpawner.NUM_SKINS_TEXT + skins, spawner.CountText);
    }

    [Fact]
    public void The_printed_collections_config_reads_back_as_the_game_reads_its_remote_value()
    {
        var config = new AllIdleCollectionConfigs();
        config.AllCollections.Add(new MainGameCollectionConfig
        {
            ID = "garden",
            DisplayName = "Garden Set",
            ChestType = Mossgrove.Progression.ChestRewardType.Bronze,
            Items = { new MainGameCollectionItemConfig { Source = CollectionItem.SourceType.GREEN_CASH, Cost = 40, UnlockLevel = 3 } },
        });
        var printer = new SceneNode("Printer").AddComponent<PrintCollectionsConfig>();
        printer._config = config;
        printer.Run();

        var read = Mossgrove.Core.SerializeJSON.FromJson<AllIdleCollectionConfigs>(printer._configText, null, null, true)!;
        var item = Assert.Single(Assert.Single(read.AllCollections).Items);
        Assert.Equal(("garden", "Garden Set", Mossgrove.Progression.ChestRewardType.Bronze), (read.AllCollections[0].ID, read.AllCollections[0].DisplayName, read.AllCollections[0].ChestType));
        Assert.Equal((CollectionItem.SourceType.GREEN_CASH, 40, 3), (item.Source, item.Cost, item.UnlockLevel));
        // The source is written by its enum name, so the printed text does not depend on the
        // enum's numeric order.
        Assert.Contains("\"GREEN_CASH\"", printer._configText);
    }

    [Fact]
    public void The_business_printer_lists_every_skin_in_order_and_reads_an_earlier_list_with_either_line_ending()
    {
        var tea = _w.Business("teahouse");
        var names = tea.DecorateSlots.SelectMany(d => d.SkinOptions).Select(s => s.GetFullName()).ToList();
        Assert.Equal(string.Concat(names.Select(n => n + "\n")), DebugPrintBusinesses.CreateBusinessString(tea));
        Assert.Equal("teahouse_sign_leaf", names[0]);
        // The first line ends in \r\n and the second in \n. Both must split cleanly, and the final
        // line break leaves the empty last entry expected below.
        var earlier = new BusinessSkins { Business = tea, Skins = "teahouse_sign_leaf\r\nteahouse_sign_gone\n" };
        Assert.Equal(new[] { "teahouse_sign_leaf", "teahouse_sign_gone", "" }, DebugPrintBusinesses.CreateOldList(earlier));
    }
}
