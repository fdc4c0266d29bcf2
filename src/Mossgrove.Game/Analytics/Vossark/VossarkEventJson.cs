/*
 * Converts events to JSON text and back for the cache. TypeName and ToJson give the two strings to
 * store; FromJson needs both, because the text itself does not say which class it holds. Both
 * directions share Settings, whose FieldResolver picks the fields, so what is written can be read
 * again.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Mossgrove.Analytics;

/// <summary>
/// An event's saved state: every instance field under its own name, base class first; no properties. The
/// kinds are found again by their full class name.
/// </summary>
public static class VossarkEventJson
{
    /// <summary>
    /// An event class missing from this table can be saved but not reloaded: FromJson returns null
    /// for it. Renaming or moving a class changes its key, so entries saved under the old name no
    /// longer load.
    /// </summary>
    private static readonly Dictionary<string, Type> Kinds = new[]
    {
        typeof(ABTestEvent), typeof(ActionEvent), typeof(ContentSummaryEvent), typeof(CurrencyEvent), typeof(InstallEvent),
        typeof(LevelAttemptsEvent), typeof(PlayerDataEvent), typeof(PurchaseEvent), typeof(PurchaseFailedEvent),
        typeof(PushNotificationEvent), typeof(SessionBeginEvent), typeof(SessionEndEvent), typeof(TutorialEvent), typeof(UnlockEvent),
        typeof(TestEvent),
    }.ToDictionary(t => t.FullName!, StringComparer.Ordinal);

    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldResolver(),
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    public static string TypeName(IVossarkEvent e) => e.GetType().FullName!;

    public static string ToJson(IVossarkEvent e) => JsonConvert.SerializeObject(e, Settings);

    /// <summary>The event rebuilt from its saved state, or null when the type is unknown or the data does not read.</summary>
    public static IVossarkEvent? FromJson(string? typeName, string? data)
    {
        if (typeName is null || data is null || !Kinds.TryGetValue(typeName, out var type))
            return null;
        try
        {
            // The constructor makes a fresh uuid, which the saved _uuid then overwrites, so the
            // event keeps its identity.
            return JsonConvert.DeserializeObject(data, type, Settings) as IVossarkEvent;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class FieldResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var chain = new List<Type>();
            // DeclaredOnly below leaves out inherited fields, so each class in the chain is
            // visited; inserting at 0 puts the base first.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                chain.Insert(0, t);
            var result = new List<JsonProperty>();
            foreach (var t in chain)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // A '<' marks the backing field of an auto-property, which is not saved.
                    if (field.Name.Contains('<') || field.IsDefined(typeof(NonSerializedAttribute), false))
                        continue;
                    var property = CreateProperty(field, memberSerialization);
                    // Non-public fields count as neither readable nor writable by default; without
                    // these two flags they would be skipped.
                    property.Readable = true;
                    property.Writable = true;
                    result.Add(property);
                }
            }
            return result;
        }
    }
}
