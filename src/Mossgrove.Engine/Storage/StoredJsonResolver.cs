using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Mossgrove.Engine;

/// <summary>
/// Reads stored records so that their collections are never null: a member written as null reads as an empty
/// collection, and null entries of a list are dropped. A stored file is outside input: "null" is valid JSON,
/// and a record whose list is null would otherwise break every later use of it.
/// </summary>
public sealed class StoredJsonResolver : DefaultContractResolver
{
    public static StoredJsonResolver Instance { get; } = new();

    /// <summary>Settings for reading and writing stored records with this resolver.</summary>
    public static JsonSerializerSettings Settings(Formatting formatting = Formatting.None) =>
        new() { ContractResolver = Instance, Formatting = formatting };

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        var collections = contract.Properties.Where(p => p.PropertyType is { } t && IsCollection(t) && p.ValueProvider is not null && !p.Ignored).ToArray();
        if (collections.Length > 0)
            contract.OnDeserializedCallbacks.Add((record, _) => Mend(record, collections));
        return contract;
    }

    /// <summary>After a record is read: null collections become empty ones, and lists lose their null entries.</summary>
    private static void Mend(object record, JsonProperty[] collections)
    {
        foreach (var property in collections)
        {
            var value = property.ValueProvider!.GetValue(record);
            if (value is null)
            {
                if (property.Writable)
                    property.ValueProvider.SetValue(record, Empty(property.PropertyType!));
            }
            else if (value is IList { IsFixedSize: false } list)
            {
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is null)
                        list.RemoveAt(i);
                }
            }
            else if (value is Array array && property.Writable && array.Cast<object?>().Any(e => e is null))
            {
                var kept = array.Cast<object?>().Where(e => e is not null).ToArray();
                var stripped = Array.CreateInstance(array.GetType().GetElementType()!, kept.Length);
                Array.Copy(kept, stripped, kept.Length);
                property.ValueProvider.SetValue(record, stripped);
            }
        }
    }

    private static bool IsCollection(Type type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>An empty collection of the declared type (a list where only an interface is declared).</summary>
    public static object Empty(Type type)
    {
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        if (!type.IsInterface && !type.IsAbstract)
            return Activator.CreateInstance(type)!;
        var arguments = type.IsGenericType ? type.GetGenericArguments() : new[] { typeof(object) };
        var concrete = arguments.Length == 2 ? typeof(Dictionary<,>).MakeGenericType(arguments) : typeof(List<>).MakeGenericType(arguments[0]);
        return Activator.CreateInstance(concrete)!;
    }
}
