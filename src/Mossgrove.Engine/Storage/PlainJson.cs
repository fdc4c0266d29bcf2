namespace Mossgrove.Engine;

/// <summary>
/// The JSON format of plain records: public fields and fields marked <see cref="StoredAttribute"/>, by their exact
/// names, base class first; properties are not part of it. Enumerations are numbers. Reading ignores unknown keys
/// and keeps what the constructor and initialisers set for keys that are absent, also inside list elements, which
/// are constructed and then read into. Lists are never null after reading. Dictionaries and dates are not part of
/// the format and are skipped.
/// </summary>
public static partial class PlainJson
{
    /// <summary>The record's JSON text; null strings and lists are written as "" and [], a null record as {}.</summary>
    public static string ToJson(object? value, bool pretty = false)
    {
        if (value is null)
            return "";
        var contract = For(value.GetType());
        if (contract.Kind != Kind.Record)
            throw new ArgumentException($"{value.GetType().Name} is not a record", nameof(value));
        var writer = new Writer(pretty);
        writer.Record(value, contract, 0);
        return writer.ToString();
    }

    /// <summary>A new record read from the text; the default for empty text. Malformed text throws <see cref="FormatException"/>.</summary>
    public static T? FromJson<T>(string? text) => (T?)FromJson(text, typeof(T));

    public static object? FromJson(string? text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var contract = RecordContract(type);
        var target = contract.Create();
        if (TryReadPlain(text, target, contract))
            return target;
        // What the plain reader gave up on is read afresh, by the document reader, into a record untouched by it.
        target = contract.Create();
        ReadDocument(text, target, contract);
        return target;
    }

    /// <summary>Reads the text into an existing record: only the keys present change, and lists present are replaced whole.</summary>
    public static void FromJsonOverwrite(string? text, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(text))
            return;
        ReadDocument(text, target, RecordContract(target.GetType()));
    }

    private static Contract RecordContract(Type type)
    {
        var contract = For(type);
        return contract.Kind == Kind.Record ? contract : throw new ArgumentException($"{type.Name} is not a record", nameof(type));
    }
}
