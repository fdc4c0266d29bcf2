/*
 * Handles the Payout property of PayoutStatusData, one payout per call. Writing and reading share
 * the key constants, so changing one leaves that field of existing saves unread. The number under
 * "type" is written but not read back; the name under "typeString" alone decides the type.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Shop;

/// <summary>
/// Writes a store payout as {"type", "typeString", "subtype", "quantity", "data"} and reads it back from the
/// type's name; a payout that cannot be read is logged and reads as absent, and its status is then skipped.
/// </summary>
public sealed class JSONConverterPayoutDefinition : JsonConverter
{
    public const string TYPE_STRING = "typeString";
    public const string SUBTYPE = "subtype";
    public const string QUANTITY = "quantity";
    public const string DATA = "data";

    public override bool CanConvert(Type objectType) => objectType == typeof(PayoutDefinition);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not PayoutDefinition payout)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        writer.WritePropertyName("type");
        writer.WriteValue((int)payout.Type);
        writer.WritePropertyName(TYPE_STRING);
        writer.WriteValue(payout.TypeString);
        writer.WritePropertyName(SUBTYPE);
        writer.WriteValue(payout.Subtype);
        writer.WritePropertyName(QUANTITY);
        writer.WriteValue(payout.Quantity);
        writer.WritePropertyName(DATA);
        writer.WriteValue(payout.Data);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Loading the whole value first moves the reader past this payout, so when the conversion
        // below fails, the rest of the save can still be read.
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null)
            return null;
        try
        {
            var item = (JObject)token;
            // TryParse also accepts a string of digits, even for a number the enum lacks;
            // IsDefined turns that into Other, the same result as a missing or unknown name.
            var type = Enum.TryParse<PayoutType>((string?)item[TYPE_STRING], out var t) && Enum.IsDefined(t) ? t : PayoutType.Other;
            return new PayoutDefinition(type, (string?)item[SUBTYPE] ?? "", (double?)item[QUANTITY] ?? 0, (string?)item[DATA] ?? "");
        }
        catch (Exception e)
        {
            Log.Error(string.Format("Failed to parse PayoutDefinition {0} : {1}", objectType, e.Message));
            return null;
        }
    }
}
