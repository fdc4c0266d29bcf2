/*
 * Keeps the concrete class of a value whose declared type is only its base. Newtonsoft asks
 * CanConvert, then calls WriteJson or ReadJson. Both resolve a class name through GetType, take
 * this converter off the serializer with Leave, let that same serializer handle the inner value,
 * and put the converter back with Return in a finally block. The serializer's converter list is
 * thus changed during a call, while the name lookup is shared by the whole process.
 */
using System.Reflection;
using Mossgrove.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Core;

/// <summary>
/// Writes a value held under a base class as {"Type": simple class name, "Object": the value}, and reads such a
/// wrapper back into a new value of the named subclass. While it writes or reads a value it leaves the
/// serializer, so members of the same base inside that value are written plainly.
/// </summary>
public class SubclassConverter : JsonConverter
{
    public const string TYPE_KEY = "Type";
    public const string OBJECT_KEY = "Object";

    /// <summary>Class name as read in a wrapper → the class found for it; filled on first use of each name.</summary>
    public static readonly Dictionary<string, Type> Types = new(StringComparer.Ordinal);

    /// <summary>
    /// Stays null when the constructor refuses object; IsSubclass then answers false for every
    /// type, so CanConvert claims nothing.
    /// </summary>
    private readonly Type? _type;
    private readonly SubclassConverter? _nestedConveter;

    public SubclassConverter(Type type, SubclassConverter? nestedConverter = null)
    {
        if (type == typeof(object))
        {
            Log.Error("Do not use SubclassConverter with the object type");
            return;
        }
        _type = type;
        _nestedConveter = nestedConverter;
    }

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanConvert(Type objectType) => IsSubclass(objectType, true);

    public bool IsSubclass(Type? objectType, bool includeBaseType = true)
    {
        if (_type is null || objectType is null)
            return false;
        if (objectType.IsSubclassOf(_type))
            return true;
        return includeBaseType && objectType == _type;
    }

    public static string StripNamespace(string className)
    {
        var dot = className.LastIndexOf('.');
        return dot < 0 ? className : className[(dot + 1)..];
    }

    /// <summary>
    /// Compares simple names only, so the first class met with that name wins, whatever its
    /// namespace. A hit is cached under the name exactly as asked; a miss is not cached and is
    /// searched for again next time.
    /// </summary>
    public static Type? GetType(string typeName)
    {
        if (Types.TryGetValue(typeName, out var cached))
            return cached;
        var simple = StripNamespace(typeName);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.Name != simple)
                    continue;
                Types[typeName] = type;
                return type;
            }
        }
        return null;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        var typeName = StripNamespace(value.GetType().FullName ?? value.GetType().Name);
        // Without this step FromObject would pick this converter again for the same value and
        // recurse without end.
        var nestedRemoved = Leave(serializer, GetType(typeName));
        try
        {
            var wrapper = new JObject { [TYPE_KEY] = typeName, [OBJECT_KEY] = JToken.FromObject(value, serializer) };
            wrapper.WriteTo(writer);
        }
        finally
        {
            Return(serializer, nestedRemoved);
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var wrapper = JObject.Load(reader);
        var typeName = wrapper[TYPE_KEY]?.Type == JTokenType.String ? (string?)wrapper[TYPE_KEY] : null;
        var cls = typeName is null ? null : GetType(typeName);
        // Demands a strict subclass: an absent or non-string Type, an unknown name, an unrelated
        // class and the base itself end here, before any value is built.
        if (!IsSubclass(cls, false))
            throw new JsonSerializationException("Invalid type received: " + cls?.FullName);
        var nestedRemoved = Leave(serializer, cls);
        try
        {
            var inner = wrapper[OBJECT_KEY] ?? throw new JsonSerializationException($"The {typeName} wrapper has no {OBJECT_KEY}");
            return inner.ToObject(cls!, serializer);
        }
        finally
        {
            Return(serializer, nestedRemoved);
        }
    }

    /// <summary>
    /// Returns whether the nested converter was taken out too, which depends on whether it accepts
    /// cls; Return needs the answer so that it does not add it twice.
    /// </summary>
    private bool Leave(JsonSerializer serializer, Type? cls)
    {
        serializer.Converters.Remove(this);
        if (_nestedConveter is null || !_nestedConveter.CanConvert(cls!))
            return false;
        serializer.Converters.Remove(_nestedConveter);
        return true;
    }

    private void Return(JsonSerializer serializer, bool nestedRemoved)
    {
        // Newtonsoft uses the first converter in the list that accepts a type, so this one must
        // come before its nested one: [nested, X, this] is [X] during the call and [this, X,
        // nested] afterwards.
        if (_nestedConveter is not null)
            serializer.Converters.Insert(0, this);
        else
            serializer.Converters.Add(this);
        if (nestedRemoved)
            serializer.Converters.Add(_nestedConveter!);
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types holds null for each class that failed to load; the others can still be
            // searched.
            return e.Types.Where(t => t is not null)!;
        }
    }
}
