using Mossgrove.Engine;
using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

/// <summary>The catalogue that ships with the game (assets/config/IAPProductCatalog.json): per product its id, payouts and price.</summary>
public static class IAPProductCatalog
{
    public const string RESOURCE = "config/IAPProductCatalog";

    /// <summary>The shipped products; an unreadable catalogue is logged and gives none.</summary>
    public static List<CatalogItem> LoadDefault()
    {
        var text = Resources.Load<TextAsset>(RESOURCE)?.Text;
        if (text is null)
            return new();
        try
        {
            return JsonConvert.DeserializeObject<CatalogFile>(text)?.products ?? new();
        }
        catch (JsonException e)
        {
            Log.Error($"[IAPManager] The product catalogue could not be read: {e.Message}");
            return new();
        }
    }

    /// <summary>The picture of a shipped product, or none for an unknown one.</summary>
    public static string? Picture(string productId) =>
        LoadDefault().FirstOrDefault(c => c.Id == productId)?.Picture is { Length: > 0 } picture ? picture : null;

    private sealed class CatalogFile
    {
        public List<CatalogItem> products = new();
    }
}
