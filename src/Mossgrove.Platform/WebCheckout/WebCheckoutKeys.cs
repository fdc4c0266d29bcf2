using System.Security.Cryptography;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Platform;

/// <summary>
/// The mangles of the three checkout calls (link, validation, consumption), the fallback mangle and the offset that
/// the game shares with the checkout endpoints. They come from the service settings; where the settings name none,
/// the local endpoints and the game share a set made once for this data folder and kept in it, readable by its
/// owner only. They are never logged.
/// </summary>
public sealed class WebCheckoutKeys
{
    public const string LocalFile = LocalRecords.Folder + "/web-checkout-keys.json";

    public string[] Mangles { get; init; } = Array.Empty<string>();

    public string Fallback { get; init; } = "";

    public int Offset { get; init; }

    public bool IsComplete => Mangles.Length == 3 && Mangles.All(m => m.Length > 0) && Fallback.Length > 0;

    public static WebCheckoutKeys FromSettings(ServiceSettings settings) => new()
    {
        Mangles = new[]
        {
            settings.Get(ServiceKeys.WebCheckoutLinkMangle),
            settings.Get(ServiceKeys.WebCheckoutValidateMangle),
            settings.Get(ServiceKeys.WebCheckoutConsumeMangle),
        },
        Fallback = settings.Get(ServiceKeys.WebCheckoutFallbackMangle),
        Offset = (int)settings.GetNumber(ServiceKeys.WebCheckoutOffset, 0),
    };

    /// <summary>The settings' keys when they are complete, else this data folder's own (made on first use).</summary>
    public static WebCheckoutKeys Load(ServiceSettings settings, SafeFile? files)
    {
        var configured = FromSettings(settings);
        if (configured.IsComplete && settings.Has(ServiceKeys.WebCheckoutOffset))
            return configured;
        if (files?.ReadText(LocalFile) is { } text)
        {
            try
            {
                if (JsonConvert.DeserializeObject<WebCheckoutKeys>(text) is { IsComplete: true } kept)
                    return kept;
            }
            catch (JsonException)
            {
                files.KeepAside(LocalFile, "it is not a key set");
            }
        }
        var made = new WebCheckoutKeys
        {
            Mangles = new[] { Random(24), Random(24), Random(24) },
            Fallback = Random(24),
            Offset = RandomNumberGenerator.GetInt32(16, 64),
        };
        files?.WriteBytes(LocalFile, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(made)), ownerOnly: true);
        return made;
    }

    private static string Random(int length)
    {
        const string letters = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789";
        return new string(Enumerable.Range(0, length).Select(_ => letters[RandomNumberGenerator.GetInt32(letters.Length)]).ToArray());
    }

    public override string ToString() => "web checkout keys (values hidden)";
}
