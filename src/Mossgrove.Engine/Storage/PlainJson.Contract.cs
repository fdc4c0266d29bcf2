using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mossgrove.Engine;

public static partial class PlainJson
{
    internal enum Kind
    {
        Unsupported,
        Bool,
        Integer,
        Single,
        Double,
        Decimal,
        Text,
        Enum,
        Record,
        List,
        Array,
    }

    /// <summary>How one declared type is read and written; built once per type.</summary>
    internal sealed class Contract
    {
        public required Type Type { get; init; }

        public required Kind Kind { get; init; }

        /// <summary>The element contract of lists and arrays.</summary>
        public Contract? Element { get; init; }

        /// <summary>The fields of records, base class first; filled after the contract is cached, so types may nest themselves.</summary>
        public Field[] Fields { get; set; } = System.Array.Empty<Field>();

        public Dictionary<string, Field> ByName { get; } = new(StringComparer.Ordinal);

        // Whether the type has a constructor without arguments, looked up once: records are made for every element read.
        private bool? _constructed;

        /// <summary>
        /// A new value of the type, made by its constructor without arguments when it has one (through the activator,
        /// which calls it directly where a constructor invoked by reflection is first compiled into a stub of its own).
        /// </summary>
        public object Create()
        {
            _constructed ??= Type.IsValueType
                || Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
            return _constructed.Value ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);
        }
    }

    internal sealed record Field(string Name, FieldInfo Info, Contract Contract);

    private static readonly ConcurrentDictionary<Type, Contract> Contracts = new();
    private static readonly object BuildGate = new();

    private static readonly HashSet<Type> Integers = new()
    {
        typeof(int), typeof(long), typeof(short), typeof(byte), typeof(uint), typeof(ulong), typeof(ushort), typeof(sbyte),
    };

    internal static Contract For(Type type)
    {
        if (Contracts.TryGetValue(type, out var known))
            return known;
        // Contracts are published only when complete, since readers on other threads do not take the lock.
        lock (BuildGate)
        {
            var building = new Dictionary<Type, Contract>();
            var contract = Build(type, building);
            foreach (var (t, c) in building)
                Contracts[t] = c;
            return contract;
        }
    }

    private static Contract Build(Type type, Dictionary<Type, Contract> building)
    {
        if (Contracts.TryGetValue(type, out var known) || building.TryGetValue(type, out known))
            return known;
        var contract = new Contract { Type = type, Kind = KindOf(type, building, out var element), Element = element };
        building[type] = contract;
        if (contract.Kind == Kind.Record)
        {
            contract.Fields = FieldsOf(type, building);
            foreach (var field in contract.Fields)
                contract.ByName[field.Name] = field;
        }
        return contract;
    }

    private static Kind KindOf(Type type, Dictionary<Type, Contract> building, out Contract? element)
    {
        element = null;
        if (type == typeof(bool))
            return Kind.Bool;
        if (type.IsEnum)
            return Kind.Enum;
        if (Integers.Contains(type))
            return Kind.Integer;
        if (type == typeof(float))
            return Kind.Single;
        if (type == typeof(double))
            return Kind.Double;
        if (type == typeof(decimal))
            return Kind.Decimal;
        if (type == typeof(string))
            return Kind.Text;
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            element = Build(type.GetElementType()!, building);
            return element.Kind == Kind.Unsupported ? Kind.Unsupported : Kind.Array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = Build(type.GetGenericArguments()[0], building);
            return element.Kind == Kind.Unsupported ? Kind.Unsupported : Kind.List;
        }
        // Dictionaries, other collections, dates, delegates and framework classes are not part of the format.
        if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || type.IsGenericTypeDefinition
            || type.IsPrimitive || type == typeof(object) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            || Nullable.GetUnderlyingType(type) is not null
            || (type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false))
            return Kind.Unsupported;
        return Kind.Record;
    }

    // Gathered into a list: a query's array builder is compiled at run time, as the first level file is read.
    private static Field[] FieldsOf(Type type, Dictionary<Type, Contract> building)
    {
        var fields = new List<Field>();
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var info in t.GetFields(flags))
            {
                // The field's own flags say whether it is not serialised, and whether it is marked stored needs no copy
                // of the mark made: a level's first read built the framework's attribute objects for every field.
#pragma warning disable SYSLIB0050 // The flag is what the mark stands for; nothing here serialises by formatter.
                if (info.IsInitOnly || info.IsLiteral || (info.Attributes & FieldAttributes.NotSerialized) != 0 || info.Name.StartsWith('<'))
                    continue;
#pragma warning restore SYSLIB0050
                if (!info.IsPublic && !info.IsDefined(typeof(StoredAttribute), inherit: false))
                    continue;
                var contract = Build(info.FieldType, building);
                if (contract.Kind != Kind.Unsupported)
                    fields.Add(new Field(info.Name, info, contract));
            }
        }
        return fields.ToArray();
    }
}
