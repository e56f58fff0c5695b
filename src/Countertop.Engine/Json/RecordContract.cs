/*
 * Turns a record class into the fixed list of fields that the JSON code writes and reads, found by
 * reflection. For keeps one contract per type; on a miss, Build checks the type, walks its base
 * classes and pairs each kept field with its ValueShape. The constructor then indexes those fields
 * by name, so writing can follow Fields in order while reading looks keys up through Find.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Countertop.Engine.Json;

/// <summary>
/// The written fields of one record type, in the order of the text: base class first, then each derived class,
/// each class's fields in declaration order. Built once per type and kept.
/// </summary>
internal sealed class RecordContract
{
    private const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordContract> Cache = new();

    private readonly Dictionary<string, RecordField> byName;

    private RecordContract(Type type, RecordField[] fields)
    {
        Type = type;
        Fields = fields;
        byName = new Dictionary<string, RecordField>(fields.Length, StringComparer.Ordinal);
        foreach (var field in fields)
        {
            // A derived class can hide a base field of the same name; both would share one key, so
            // the type is refused.
            if (!byName.TryAdd(field.Name, field))
            {
                throw new NotSupportedException($"{type} has two fields named \"{field.Name}\".");
            }
        }
    }

    public Type Type { get; }

    public RecordField[] Fields { get; }

    /// <summary>
    /// Racing threads may both run Build, but one result is kept. A Build that throws caches
    /// nothing.
    /// </summary>
    public static RecordContract For(Type type) => Cache.GetOrAdd(type, Build);

    public RecordField? Find(string name) => byName.GetValueOrDefault(name);

    public object CreateInstance() => Activator.CreateInstance(Type, nonPublic: true)!;

    private static RecordContract Build(Type type)
    {
        if (!ValueShape.IsRecordType(type))
        {
            throw new NotSupportedException($"{type} is not a record: a plain class with a constructor without arguments.");
        }

        var chain = new List<Type>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            chain.Add(current);
        }

        // The walk went from derived to base; reversing it puts base class fields first.
        chain.Reverse();
        var fields = new List<RecordField>();
        foreach (var declaring in chain)
        {
            // Reflection does not promise declaration order; the metadata token of a field does follow it.
            var declared = declaring.GetFields(DeclaredFields);
            Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var info in declared)
            {
                if (info.IsInitOnly || info.IsLiteral || IsSkipped(info))
                {
                    continue;
                }

                // An unsupported field type throws here, which makes the whole record type
                // unusable.
                fields.Add(new RecordField(info.Name, info, ValueShape.For(info.FieldType)));
            }
        }

        return new RecordContract(type, [.. fields]);
    }

    private static bool IsSkipped(FieldInfo info) =>
        info.IsDefined(typeof(JsonSkipAttribute), inherit: false)
        || info.IsDefined(typeof(NonSerializedAttribute), inherit: false);
}
