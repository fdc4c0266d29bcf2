using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

public abstract partial class WebPaymentHandler
{
    private static readonly JsonSerializerSettings FileSettings = new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc };

    public const string PAYMENTS_FOLDER = "/Payments";

    /// <summary>The pending-order folder in the data folder.</summary>
    public string GetDirectoryToTransactionFile() => (World.Current.Files?.Root ?? "") + PAYMENTS_FOLDER;

    public string GetFullPathToTransactionFile() => GetDirectoryToTransactionFile() + FileName;

    private string FileName => "/TransactionHistory-" + WebPaymentSystem_GetPaymentSystemName() + ".json";

    // The data folder's own path of the file, through which it is read and written.
    private string TransactionFile => PAYMENTS_FOLDER.TrimStart('/') + FileName;

    public void LoadPendingTransactions()
    {
        TransactionList = new WebPaymentPacketList();
        var files = World.Current.Files;
        var path = TransactionFile;
        if (files is null || !files.Exists(path))
            return;
        PrintLog("Attempting to read data...");
        string text;
        try
        {
            text = files.ReadText(path) ?? "{}";
            PrintLog("Read Success!!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PrintWarning("Unable to read data! ...but the file exists?");
            PrintWarning("Using stub serialization instead");
            text = "{}";
        }
        Log.Info("Attempting to deserialize data...");
        try
        {
            TransactionList = JsonConvert.DeserializeObject<WebPaymentPacketList>(text, FileSettings)
                ?? throw new JsonSerializationException("The file holds no list");
            TransactionList.Transactions?.RemoveAll(p => p is null);
            PrintLog("Data load success!");
        }
        catch (JsonException)
        {
            PrintLog("Unable to deserialize data!");
            // Kept aside, never overwritten: an order it holds may still be paid.
            files.KeepAside(path, "it is not a list of web orders");
            TransactionList = new WebPaymentPacketList();
        }
    }

    /// <summary>Writes the pending orders through a temporary file, so a stop mid-write leaves the old list or the new.</summary>
    public void SavePendingTransactions()
    {
        PrintLog("Saving transaction data...");
        try
        {
            var files = World.Current.Files ?? throw new IOException("No data folder");
            files.WriteText(TransactionFile, JsonConvert.SerializeObject(TransactionList, FileSettings));
            PrintLog("Success!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            PrintLog("Unable to save data to file!");
        }
    }

    private List<WebPaymentPacket> Pending => (TransactionList ??= new WebPaymentPacketList()).Transactions ??= new List<WebPaymentPacket>();

    public void PushPendingTransaction(WebPaymentPacket NewRequest)
    {
        Pending.Add(NewRequest);
        SavePendingTransactions();
    }

    public bool PendingTransactionsExist() => TransactionList?.Transactions is { Count: > 0 };

    public bool PendingTransactionExists(string PendingHash) => GetPendingTransaction(PendingHash) is not null;

    public WebPaymentPacket? GetPendingTransaction(string PendingHash) => TransactionList?.Transactions?.FirstOrDefault(p => p.localHash == PendingHash);

    public List<string> GetPendingTransactionList() => TransactionList?.Transactions?.Select(p => p.localHash ?? "").ToList() ?? new List<string>();

    public WebPaymentPacket? PopPendingTransaction(string PendingHash, bool AutoSave) => Pop(GetPendingTransaction(PendingHash), AutoSave);

    public bool PendingTransactionTokenExists(string TransactionToken) => GetPendingTransactionToken(TransactionToken) is not null;

    public WebPaymentPacket? GetPendingTransactionToken(string TransactionToken) =>
        TransactionList?.Transactions?.FirstOrDefault(p => p.TransactionToken == TransactionToken);

    public WebPaymentPacket? PopPendingTransactionToken(string TransactionToken, bool AutoSave) => Pop(GetPendingTransactionToken(TransactionToken), AutoSave);

    public void ClearPendingTransactionsList()
    {
        TransactionList = new WebPaymentPacketList();
        SavePendingTransactions();
    }

    private WebPaymentPacket? Pop(WebPaymentPacket? packet, bool autoSave)
    {
        if (packet is null)
            return null;
        Pending.Remove(packet);
        if (autoSave)
            SavePendingTransactions();
        return packet;
    }
}
