using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Platform;

/// <summary>
/// The local store's own book of charged purchases the game has not yet acknowledged, and of deferred ones. It is
/// written before the game hears of a purchase, so a purchase charged just before the game stopped is reported
/// again at the next start, as a store does.
/// </summary>
public sealed class StoreLedger
{
    public const string FilePath = LocalRecords.Folder + "/store-ledger.json";

    private readonly SafeFile? _files;

    public StoreLedger(SafeFile? files)
    {
        _files = files;
        var text = files?.ReadText(FilePath, IsLedger);
        if (text is not null)
            (Entries, NextNumber) = JsonConvert.DeserializeObject<Book>(text, StoredJsonResolver.Settings()) is { } book ? (book.Entries, book.NextNumber) : (new(), 1);
    }

    public List<Entry> Entries { get; private set; } = new();

    public int NextNumber { get; private set; } = 1;

    public Entry Add(string productId, bool deferred, DateTime utc)
    {
        var entry = new Entry { TransactionId = $"LOCAL.{utc:yyyyMMddHHmmss}.{NextNumber++}", ProductId = productId, Deferred = deferred };
        Entries.Add(entry);
        Save();
        return entry;
    }

    public void Remove(Entry entry)
    {
        if (Entries.Remove(entry))
            Save();
    }

    private void Save() => _files?.WriteText(FilePath, JsonConvert.SerializeObject(new Book { Entries = Entries, NextNumber = NextNumber }, Formatting.Indented));

    private static bool IsLedger(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Book>(text) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public sealed class Entry
    {
        public string TransactionId { get; set; } = "";

        public string ProductId { get; set; } = "";

        public bool Deferred { get; set; }
    }

    private sealed class Book
    {
        public List<Entry> Entries { get; set; } = new();

        public int NextNumber { get; set; } = 1;
    }
}
