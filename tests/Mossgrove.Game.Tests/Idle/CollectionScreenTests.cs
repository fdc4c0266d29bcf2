/*
 * Exercises a collection's section on screen against a small config with four skins. The helpers
 * build a world on a temporary folder, load the config, open a section and find a tile by its
 * skin; the tests then change ownership, level or cash and read which nodes are active. Restarting
 * is done by disposing the world and making another on the same folder, so the config has to be
 * loaded again afterwards. The last test feeds counts directly to a completion panel without a
 * collection behind it.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Game.Tests.Idle;

/// <summary>A collection's section on screen: its tiles by how each skin is had, its count, its claim, its dot.</summary>
public sealed class CollectionScreenTests : IDisposable
{
    /// <summary>
    /// One tile for each way of being had: green cash, the collection event and tokens, plus a
    /// second cash item that is also held back until level 30. The claim pays 300 coins.
    /// </summary>
    private const string Config = """
        {"AllCollections": [
          {"ID": "tea", "DisplayName": "Tea Time", "ChestType": "Gold", "CompletionRewards": [{"EventReward": "Coins", "RewardQuantity": 300}], "Items": [
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "sign", "SkinName": "leaf"}, "Source": "GREEN_CASH", "Cost": 40},
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "sign", "SkinName": "teapot"}, "Source": "COLLECTION_EVENT"},
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "table", "SkinName": "bench"}, "Source": "TOKENS", "Cost": 5},
            {"SkinDescription": {"BusinessName": "teahouse", "SlotName": "table", "SkinName": "parasol"}, "Source": "GREEN_CASH", "Cost": 60, "UnlockLevel": 30}]}]}
        """;

    /// <summary>
    /// A unique name keeps runs apart, and the folder outlives a single world so that a second one
    /// can read what the first stored.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mossgrove-collections-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because the restart test replaces it; Dispose then closes whichever world is
    /// current.
    /// </summary>
    private IdleWorld _w;

    public CollectionScreenTests()
    {
        Directory.CreateDirectory(_folder);
        _w = new IdleWorld(_folder);
        Init();
    }

    /// <summary>
    /// The world goes first, so it is finished with the folder before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _w.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Inactive images are left out, so a picture that is present but hidden does not satisfy an
    /// assertion.
    /// </summary>
    private static IEnumerable<string?> ButtonPictures(CollectionsItemRewardUI tile) =>
        tile._purchaseButton.Node.GetComponentsInChildren<Image>(includeInactive: false).Select(i => i.Sprite?.Name);

    /// <summary>
    /// Answers with its own icon when one is set and otherwise hands back the default, which lets
    /// the test swap the token picture at a chosen moment.
    /// </summary>
    private sealed class FixedTokenIcon : Mossgrove.Events.TokenIconManager
    {
        public Sprite? Icon;

        public override Sprite? GetTokenIcon(Sprite? defaultIcon) => Icon ?? defaultIcon;
    }

    private static void Init() => CollectionsManager.Instance!.Initialize(Mossgrove.Core.SerializeJSON.FromJson<AllIdleCollectionConfigs>(Config, null, null, true));

    private static Collection Tea => CollectionsManager.Instance!.AllCollections[0];

    /// <summary>
    /// Builds a new section on a page of its own, binds it to the tea collection and shows it,
    /// stepping the world after building and after showing so that pending updates have run before
    /// a test reads it.
    /// </summary>
    private CollectionsSection Section()
    {
        var section = CollectionsSection.Build(new SceneNode("Page").AddComponent<RectBox>().Node);
        _w.Step();
        section.Initialize(Tea, null);
        section.Show();
        _w.Step();
        return section;
    }

    /// <summary>
    /// Single makes the lookup fail if the skin has no tile or has two.
    /// </summary>
    private static CollectionsItemRewardUI Tile(CollectionsSection section, string skin) =>
        section._rewardsParent.GetComponentsInChildren<CollectionsItemRewardUI>().Single(t => t.Reward!.GetSkin()!.DecorateOptionName == skin);

    /// <summary>
    /// Writes the completed level count directly to preferences, which does not refresh tiles that
    /// are already set up.
    /// </summary>
    private static void Levels(int n) => Prefs.SetInt(ProgressionHandler.LevelsCompletedKey("Match3"), n);

    [Fact]
    public void Three_of_four_show_a_bar_the_fourth_offers_the_claim_and_the_claim_pays_once_and_stays_after_a_restart()
    {
        Levels(30);
        foreach (var name in new[] { ("sign", "leaf"), ("sign", "teapot"), ("table", "bench") })
            _w.Skin("teahouse", name.Item1, name.Item2).UnlockData("", "");
        var section = Section();
        var panel = section.RewardUI;
        Assert.Equal((3, 4), (section.GetUnlockedCount(), section.GetRewardCount()));
        Assert.True(panel._progressBarParent.ActiveSelf);
        // Three of the four skins are owned, so the bar stands at 3 / 4 = 0.75.
        Assert.Equal(0.75f, panel._progressBarSlider.Value);
        Assert.False(panel._claimParent.ActiveSelf);
        Assert.False(section.IsReadyToClaim());

        _w.Skin("teahouse", "table", "parasol").UnlockData("", "");
        _w.Step();
        Assert.True(section.IsReadyToClaim());
        Assert.True(panel._claimParent.ActiveSelf);
        Assert.False(panel._progressBarParent.ActiveSelf);
        // Taken just before the click, so the 300 coins are measured as a difference whatever the
        // account started with.
        var coins = ProgressionHandler.Instance!.GetNumCoins();
        panel._claimButton.Click();
        _w.Step();
        Assert.Equal(coins + 300, ProgressionHandler.Instance!.GetNumCoins());
        Assert.True(panel._completedParent.ActiveSelf);
        Assert.False(panel._inProgressRewardChest!.ActiveSelf);
        Assert.False(section.IsReadyToClaim());

        // The old world is closed before the new one opens on its folder. The claim can then only
        // be known from the stored record, as the config that is loaded again says nothing about
        // it.
        _w.Dispose();
        _w = new IdleWorld(_folder);
        Init();
        Assert.True(CollectionsManager.Instance!.WasCompletionRewardCollected(Tea));
        Assert.True(Section().RewardUI._completedParent.ActiveSelf);
    }

    [Fact]
    public void Each_tile_shows_how_its_skin_is_had_and_a_level_lock_holds_whatever_the_source()
    {
        // One level below the parasol's 30, so its lock shows although its source is plain green
        // cash.
        Levels(29);
        _w.Skin("teahouse", "sign", "leaf").UnlockData("", "");
        var section = Section();
        var owned = Tile(section, "leaf");
        Assert.True(owned._alreadyPurchased.ActiveSelf);
        Assert.False(owned._purchaseButton.Node.ActiveSelf);
        var evented = Tile(section, "teapot");
        Assert.True(evented._infoButton.Node.ActiveSelf);
        Assert.False(evented._purchaseButton.Node.ActiveSelf);
        var tokens = Tile(section, "bench");
        Assert.True(tokens._purchaseButton.Node.ActiveSelf);
        Assert.Equal("PurchaseButton_Wooden Bench", tokens._purchaseButton.Node.Name);
        Assert.Equal("5", tokens._purchaseButton.Node.GetComponentInChildren<Label>()!.Text);
        // Priced in tokens: the event's token picture, once something answers for it.
        Assert.Contains(ButtonPictures(tokens), p => p == "icons/token");
        new SceneNode("TokenIcons").AddComponent<FixedTokenIcon>().Icon = UiStyle.Sprite(Icons.Coin);
        // Sets the button up again so that it asks for the icon once more; it was first drawn
        // before anything could answer.
        tokens.SetUpPurchaseButtonDisplay(CollectionItem.SourceType.TOKENS);
        Assert.Contains(ButtonPictures(tokens), p => p == Icons.Coin);
        var parasol = Tile(section, "parasol");
        Assert.True(parasol._lock.ActiveSelf && parasol._grayBackingImage.ActiveSelf);
        Assert.False(parasol._purchaseButton.Node.ActiveSelf);

        Levels(30);
        // The tile has to be asked again after the level changes. At 30 the lock goes and the
        // button appears, though it stays dead until 60 green cash are there.
        parasol.SetStatus();
        Assert.False(parasol._lock.ActiveSelf);
        Assert.True(parasol._purchaseButton.Node.ActiveSelf);
        _w.Step();
        Assert.False(parasol._purchaseButton.Interactable);
        _w.Idle.IncrementCurrency(Currency.CASH_GREEN, 60, "test", "", false);
        _w.Step();
        Assert.True(parasol._purchaseButton.Interactable);
        parasol._purchaseButton.Click();
        Assert.True(_w.Skin("teahouse", "table", "parasol").IsUnlocked());
        Assert.True(parasol._alreadyPurchased.ActiveSelf);
    }

    [Fact]
    public void Seeing_a_collection_hides_its_dot_for_good()
    {
        var section = Section();
        Assert.True(section._notifier!.ActiveSelf);
        section.SetCollectionSeen();
        Assert.False(section._notifier.ActiveSelf);
        // A later refresh must not bring the dot back, so the seen state has to be recorded and
        // not just the node hidden.
        section.AdjustNotifierVisibility();
        Assert.False(section._notifier.ActiveSelf);
    }

    /// <summary>
    /// With a chest, 3 of 5 shows the bar, 5 of 5 the claim, and a claimed 5 of 5 the completed
    /// view. Without a chest there is nothing to claim, so 3 of 5 is plain text and 5 of 5 is
    /// completed at once.
    /// </summary>
    [Theory]
    [InlineData(ChestRewardType.Gold, 3, 5, false, "bar", "3 / 5", true)]
    [InlineData(ChestRewardType.Gold, 5, 5, false, "claim", "", true)]
    [InlineData(ChestRewardType.Gold, 5, 5, true, "completed", "<sprite=0> 5/5", false)]
    [InlineData(ChestRewardType.None, 3, 5, false, "text", "3/5", true)]
    [InlineData(ChestRewardType.None, 5, 5, false, "completed", "<sprite=0> 5/5", true)]
    public void The_completion_panel_shows_one_view_for_the_counts(ChestRewardType chest, int owned, int total, bool claimed, string view, string text, bool chestShown)
    {
        var panel = CollectionCompletionRewardUI.Build(new SceneNode("Section").AddComponent<RectBox>().Node);
        _w.Step();
        // Switched on beforehand, so the hidden chest in the claimed case is the panel's own
        // doing.
        panel._inProgressRewardChest!.SetActive(true);
        panel.Initialize(chest, CollectionsSection.CHEST_SET_KEY);
        panel.UpdateUI(owned, total, claimed);
        var views = new Dictionary<string, SceneNode>
        {
            ["text"] = panel._progressTextParent,
            ["bar"] = panel._progressBarParent,
            ["claim"] = panel._claimParent,
            ["completed"] = panel._completedParent,
        };
        // Comparing the whole list of active views with a single name also fails when two views
        // show together.
        Assert.Equal(new[] { view }, views.Where(v => v.Value.ActiveSelf).Select(v => v.Key));
        var shownText = view switch { "bar" => panel._progressBarText.Text, "text" => panel._progressText.Text, "completed" => panel._completedText.Text, _ => "" };
        Assert.Equal(text, shownText);
        // The cast avoids integer division: 3 of 5 must give 0.6, not 0.
        if (view == "bar")
            Assert.Equal(owned / (float)total, panel._progressBarSlider.Value);
        Assert.Equal(chestShown, panel._inProgressRewardChest.ActiveSelf);
    }
}
