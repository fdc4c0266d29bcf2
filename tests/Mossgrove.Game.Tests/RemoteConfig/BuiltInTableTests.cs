/*
 * Tests the configuration table that ships with the game, from raw CSV text up to typed lookups.
 * The first two tests hand text straight to the parser and to Ingest and need no world. The other
 * two open a ServiceWorld, then instantiate the handler template and make no pull, so each lookup
 * has to be answered from the built-in table.
 */
using Mossgrove.Game.Tests.Boot;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Game.Tests.RemoteConfig;

[Collection(ServiceCollection.Name)]
public sealed class BuiltInTableTests
{
    [Fact]
    public void Csv_fields_follow_the_quoting_rules()
    {
        // One input covers several rules: the byte order mark goes, bare fields are trimmed, and a
        // quoted field keeps its inner spaces, comma and line break while a doubled quote becomes
        // one. The lone final line break yields a record with one empty field, but the end of the
        // text adds no fourth record.
        var records = RemoteConfigCsv.Parse("\uFEFFa , \" b, \"\"c\"\"\nd\" ,x\r\n;note\r\n\n");
        Assert.Equal(new[] { "a", " b, \"c\"\nd", "x" }, records[0]);
        Assert.Equal(new[] { ";note" }, records[1]);
        Assert.Equal(new[] { "" }, records[2]);
        Assert.Equal(3, records.Count);
    }

    /// <summary>
    /// A header row lets columns stand in any order and under several names; without one the order
    /// is key, type, value. Type names are normalised, so Integer becomes INT, and a file with no
    /// type column gives UNTYPED.
    /// </summary>
    [Theory]
    [InlineData("KEY,TYPE,VALUE\nk,Integer,5", "INT", "5")]
    [InlineData("value,datatype,name\n5,boolean,k", "BOOL", "5")]
    [InlineData("k,text,hello", "STRING", "hello")]
    [InlineData("; comment\nNAME,DATA\n,skipped\nk,\" padded \"", "UNTYPED", " padded ")]
    [InlineData("KEY,TYPE,VALUE\nk,number,1.5\nk,double,2.5", "FLOAT", "2.5")]
    public void Files_are_read_by_their_header_or_as_key_type_value(string csv, string type, string value)
    {
        var table = new Dictionary<string, InternalConfigElementInfo>();
        RemoteConfigHandler.Ingest(table, csv);
        // Assert.Single also proves that the header, the comment and the row with an empty key
        // made no entry, and that the second row for k replaced the first, leaving 2.5.
        Assert.Equal(new InternalConfigElementInfo(type, value), Assert.Single(table).Value);
    }

    [Fact]
    public void The_shipped_table_answers_typed_lookups_before_any_response()
    {
        using var world = new ServiceWorld();
        ZNTRemoteConfigHandler.Template.Instantiate();
        Assert.Equal("INTERNAL", RemoteConfigHandler.configAssignmentHash);
        Assert.Contains("\"android\"", RemoteConfigHandler.GetJson("ForceUpdateMinVersion", "", true));
        Assert.StartsWith("https://", RemoteConfigHandler.GetString("StorePathAndroid", "", true));
        // The key is passed as the assertion message, so a failure names the entry that is empty.
        foreach (var key in new[] { "POPUP_ORDERING_DATA", "LevelAdjustment-AB-Test", "PromoShopConfig", "ContinuePromoCarouselConfig",
                     "OutOfLivesPromoCarouselConfig", "SuperDiscoBallConfig", "WebPaymentConfig", "AgeGateConfig" })
            Assert.True(Newtonsoft.Json.Linq.JObject.Parse(RemoteConfigHandler.GetJson(key, "", true)).Count > 0, key);
        // A value that is not of the asked type answers the caller's default.
        Assert.Equal(5, RemoteConfigHandler.GetInt("StorePathAndroid", 5, true));
        Assert.Equal(7L, RemoteConfigHandler.GetLong("absent", 7L, true));

        var shop = new RemoteConfigData<PromoShopConfig>(PromoShopRemoteConfig.KEY);
        shop.LoadFromRemoteConfig();
        Assert.True(shop.Value!.use_remote);
        Assert.Equal(RemoteConfigHandler.GetJson("AgeGateConfig", "", true), RemoteConfigStrings.GetRemoteConfigString("AgeGateConfig", "x"));

        // The shipped balance version stands while no test gives a higher one.
        BalanceVersionAnalyticsManager.Template.Instantiate();
        Assert.Equal(1, BalanceVersionAnalyticsManager.CurrentInstance!.localBalanceVersion);
        Assert.Equal(1, BalanceVersionAnalyticsManager.GetBalanceVersion());
        // The wrongly typed and absent lookups above must therefore fall back without logging.
        Assert.Equal(0, world.Errors + world.Warnings);
    }

    /// <summary>
    /// The menu takes its popup order from the built-in remote value, not the file the content check reads: a key
    /// missing there (the leaderboard results were) is queued and never shown, so the two must say the same.
    /// </summary>
    [Fact]
    public void The_built_in_popup_order_is_the_shipped_default_one()
    {
        using var world = new ServiceWorld();
        ZNTRemoteConfigHandler.Template.Instantiate();
        var builtIn = Mossgrove.Engine.PlainJson.FromJson<Mossgrove.Core.PopupOrderingData>(RemoteConfigHandler.GetJson("POPUP_ORDERING_DATA", "", true))!;
        var shipped = Mossgrove.Engine.PlainJson.FromJson<Mossgrove.Core.PopupOrderingData>(
            Mossgrove.Engine.Resources.Load<Mossgrove.Engine.TextAsset>("config/PopupOrderingDefault")!.Text)!;
        // Editing only one of the two copies breaks these comparisons, so change both together.
        Assert.Equal(shipped.PopupKeysInOrder, builtIn.PopupKeysInOrder);
        Assert.Equal(shipped.PopupCutoffs, builtIn.PopupCutoffs);
        Assert.Equal(shipped.MinPopupsForCutoff, builtIn.MinPopupsForCutoff);
    }
}
