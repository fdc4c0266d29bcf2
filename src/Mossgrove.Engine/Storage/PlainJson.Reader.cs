/*
 * Reads JSON through the framework's JsonDocument and stores the values by reflection into an
 * object the caller already has. ReadDocument parses the whole text first, then Into matches keys
 * to the contract's fields, Value converts by kind, and nested records and sequences recurse back
 * through these two. Input of the wrong shape is reported as a FormatException, mostly naming the
 * field. MakeSequence and Narrow also serve the plain reader, so a change to either affects both
 * ways of reading.
 */
using System.Globalization;
using System.Text.Json;

namespace Mossgrove.Engine;

public static partial class PlainJson
{
    /// <summary>
    /// The target is changed in place. Bad syntax is found before any field is touched, but a value
    /// of the wrong kind throws partway through, with the earlier members already stored.
    /// </summary>
    private static void ReadDocument(string text, object target, Contract contract)
    {
        JsonDocument document;
        try
        {
            // The options are made here, not kept in a static field: a field of the document reader's type had its
            // library loaded with the first record read, although plain text never reaches the document reader.
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException e)
        {
            throw new FormatException($"Malformed JSON for {contract.Type.Name}: {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"JSON for {contract.Type.Name} must be an object, not {document.RootElement.ValueKind}");
            Into(document.RootElement, target, contract);
        }
    }

    /// <summary>Reads the keys present into the record (boxed when it is a struct); lists end up non-null.</summary>
    private static void Into(JsonElement json, object record, Contract contract)
    {
        // Members are applied in text order, so a repeated key is stored again and the later value
        // wins. Repeated objects merge instead, because the second is read into the record the
        // first one left.
        foreach (var member in json.EnumerateObject())
        {
            if (!contract.ByName.TryGetValue(member.Name, out var field))
                continue;
            // For a struct field GetValue gives a boxed copy; Value fills that box, and only this
            // SetValue carries the result back into the record.
            field.Info.SetValue(record, Value(member.Value, field.Contract, field.Info.GetValue(record), field.Name));
        }
        foreach (var field in contract.Fields)
        {
            // The default element has kind Undefined, so Sequence enumerates nothing and makes an
            // empty list or array.
            if (field.Contract.Kind is Kind.List or Kind.Array && field.Info.GetValue(record) is null)
                field.Info.SetValue(record, Sequence(default, field.Contract, field.Name));
        }
    }

    private static object? Value(JsonElement json, Contract contract, object? existing, string name)
    {
        switch (contract.Kind)
        {
            case Kind.Bool:
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(name, json, "true or false"),
                };
            case Kind.Text:
                return json.ValueKind switch
                {
                    JsonValueKind.String => json.GetString(),
                    JsonValueKind.Null => "",
                    _ => throw Mismatch(name, json, "a string"),
                };
            case Kind.Integer:
                return Integer(json, contract.Type, name);
            // Enums are read by number only, and ToObject does not check that a member with that
            // number is defined.
            case Kind.Enum:
                return Enum.ToObject(contract.Type, Integer(json, Enum.GetUnderlyingType(contract.Type), name));
            case Kind.Single:
                return float.Parse(NumberText(json, name), NumberStyles.Float, CultureInfo.InvariantCulture);
            case Kind.Double:
                return double.Parse(NumberText(json, name), NumberStyles.Float, CultureInfo.InvariantCulture);
            case Kind.Decimal:
                // The kind is tested first because TryGetDecimal throws on anything but a number;
                // it answers false when the number is out of range.
                return json.ValueKind == JsonValueKind.Number && json.TryGetDecimal(out var d) ? d : throw Mismatch(name, json, "a number");
            case Kind.Record:
                if (json.ValueKind == JsonValueKind.Null)
                    return contract.Type.IsValueType ? existing : null;
                if (json.ValueKind != JsonValueKind.Object)
                    throw Mismatch(name, json, "an object");
                // Reusing the existing record lets keys missing from the text keep the values they
                // had.
                var record = existing ?? contract.Create();
                Into(json, record, contract);
                return record;
            default:
                if (json.ValueKind == JsonValueKind.Null)
                    return Sequence(default, contract, name);
                if (json.ValueKind != JsonValueKind.Array)
                    throw Mismatch(name, json, "an array");
                return Sequence(json, contract, name);
        }
    }

    /// <summary>A new list or array of the elements; each record element is constructed, then read into.</summary>
    private static object Sequence(JsonElement json, Contract contract, string name)
    {
        var element = contract.Element!;
        var items = new List<object?>();
        if (json.ValueKind == JsonValueKind.Array)
        {
            // Elements have no earlier value, so each record gets a new one. A null element then
            // yields null for a class, but the newly made value for a struct.
            foreach (var item in json.EnumerateArray())
                items.Add(Value(item, element, element.Kind == Kind.Record ? element.Create() : null, name));
        }
        return MakeSequence(contract, items);
    }

    /// <summary>The list or array of a sequence contract holding the items.</summary>
    private static object MakeSequence(Contract contract, List<object?> items)
    {
        if (contract.Kind == Kind.Array)
        {
            var array = Array.CreateInstance(contract.Element!.Type, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        // Create gives a List of the exact element type, filled through the untyped interface
        // because that type is known only at run time.
        var list = (System.Collections.IList)contract.Create();
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    private static object Integer(JsonElement json, Type type, string name)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw Mismatch(name, json, "a whole number");
        if (json.TryGetInt64(out var whole))
            return Narrow(whole, type, name);
        // Values above long's maximum reach this test: 18446744073709551615 is returned for a
        // ulong field, but for a long it falls through and is rejected by the size limit below.
        if (json.TryGetUInt64(out var big) && type == typeof(ulong))
            return big;
        // "3.0" or "1e3" still name a whole number.
        var real = json.GetDouble();
        // The limit lies just under 2^63, about 9.223e18, so the cast to long cannot overflow. 1e3
        // passes as 1000, while 3.5 differs from its floor and is refused.
        if (Math.Floor(real) == real && Math.Abs(real) < 9.2e18)
            return Narrow((long)real, type, name);
        throw Mismatch(name, json, "a whole number");
    }

    private static object Narrow(long value, Type type, string name)
    {
        try
        {
            // ChangeType checks the range, so 300 for a byte or -1 for a uint throws instead of
            // wrapping round.
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new FormatException($"{name}: {value} does not fit in {type.Name}");
        }
    }

    /// <summary>
    /// The raw text is handed over so that a float is parsed directly, not rounded to a double
    /// first.
    /// </summary>
    private static string NumberText(JsonElement json, string name) => json.ValueKind switch
    {
        JsonValueKind.Number => json.GetRawText(),
        JsonValueKind.String when json.GetString() is "NaN" or "Infinity" or "-Infinity" => json.GetString()!,
        _ => throw Mismatch(name, json, "a number"),
    };

    private static FormatException Mismatch(string name, JsonElement json, string expected) =>
        new($"{name}: expected {expected}, found {json.ValueKind}");
}
