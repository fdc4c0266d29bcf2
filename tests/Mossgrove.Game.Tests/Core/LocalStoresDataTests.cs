/*
 * Checks the store that keeps one record as JSON text under a key in the preferences. The tests
 * move a record between memory, the stored text and a text from the server, and compare both sides
 * after each move. Each one runs in its own world with its own data folder, so nothing is stored
 * at the start.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Core;

public sealed class StoreTestRecord
{
    public int Found;
    public List<string> Skins = new();
}

[Collection(CoreWorldCollection.Name)]
public sealed class LocalStoresDataTests : IDisposable
{
    private const string Key = "CollectionsData";
    private readonly CoreWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Nothing_stored_gives_a_new_record_and_a_null_one_stores_nothing()
    {
        var data = new LocalStoresData<StoreTestRecord>(Key);
        data.LoadFromDisk();
        Assert.Equal(0, data.Value!.Found);
        Assert.Contains("\"Found\": 0", data.GetDataString());

        data.Value = null;
        data.SaveToDisk();
        // The default would come back if the key had never been written, so this shows that saving
        // a null record does write.
        Assert.Equal("", Prefs.GetString(Key, "absent"));
        var fallback = new StoreTestRecord { Found = 9 };
        data.LoadFromDisk(fallback);
        // With no usable record stored, the fallback becomes the value itself and not a copy of
        // it.
        Assert.Same(fallback, data.Value);
        Assert.Empty(_w.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Found\": ")]
    public void An_unusable_text_from_the_server_changes_nothing(string remote)
    {
        var data = new LocalStoresData<StoreTestRecord>(Key) { Value = new StoreTestRecord { Found = 3 } };
        data.SaveToDisk();
        var stored = Prefs.GetString(Key);
        // The second case is JSON that breaks off after the colon. The text must be read in full
        // before anything is replaced, so both the record and the stored text stay as they were.
        data.OverrideDataFromString(remote);
        Assert.Equal(3, data.Value!.Found);
        Assert.Equal(stored, Prefs.GetString(Key));
    }

    [Fact]
    public void A_server_text_is_stored_in_this_program_s_layout()
    {
        var data = new LocalStoresData<StoreTestRecord>(Key);
        data.OverrideDataFromString("{\"Found\":5,\"Skins\":[\"rose\"]}");
        Assert.Equal(5, data.Value!.Found);
        Assert.Equal(data.GetDataString(), Prefs.GetString(Key));
        // The text came in compact and is stored indented: it is written anew from the record and
        // not kept as received.
        Assert.Contains("\n  \"Found\": 5", Prefs.GetString(Key));

        // A second store on the same key shares nothing with the first in memory, so the skin can
        // only come from the stored text.
        var again = new LocalStoresData<StoreTestRecord>(Key);
        again.LoadFromDisk();
        Assert.Equal(new[] { "rose" }, again.Value!.Skins);
    }
}
