using System.Collections.Concurrent;

namespace Countertop.Engine.Json;

/// <summary>
/// How one field type is written and read: its kind, and for lists and arrays the shape of the elements.
/// Shapes are built once per type. A nested record's field list is looked up only when it is first needed,
/// so records that hold lists of their own type do not recurse here.
/// </summary>
internal sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> Cache = new();

    private ValueShape(ValueKind kind, Type type, ValueShape? element)
    {
        Kind = kind;
        Type = type;
        Element = element;
    }

    public ValueKind Kind { get; }

    public Type Type { get; }

    /// <summary>The element shape of a list or an array; null for every other kind.</summary>
    public ValueShape? Element { get; }

    /// <summary>Whether JSON null is a valid value (texts, lists, arrays and records).</summary>
    public bool IsNullable => Kind is ValueKind.String or ValueKind.List or ValueKind.Array or ValueKind.Record;

    public static ValueShape For(Type type) => Cache.GetOrAdd(type, Build);

    private static ValueShape Build(Type type)
    {
        if (type == typeof(int))
        {
            return new ValueShape(ValueKind.Int32, type, null);
        }

        if (type == typeof(long))
        {
            return new ValueShape(ValueKind.Int64, type, null);
        }

        if (type == typeof(float))
        {
            return new ValueShape(ValueKind.Single, type, null);
        }

        if (type == typeof(double))
        {
            return new ValueShape(ValueKind.Double, type, null);
        }

        if (type == typeof(bool))
        {
            return new ValueShape(ValueKind.Boolean, type, null);
        }

        if (type == typeof(string))
        {
            return new ValueShape(ValueKind.String, type, null);
        }

        if (type.IsEnum)
        {
            return new ValueShape(ValueKind.Enum, type, null);
        }

        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1)
            {
                throw new NotSupportedException($"Only one-dimensional arrays can be written as JSON, not {type}.");
            }

            return new ValueShape(ValueKind.Array, type, For(type.GetElementType()!));
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new ValueShape(ValueKind.List, type, For(type.GetGenericArguments()[0]));
        }

        if (IsRecordType(type))
        {
            return new ValueShape(ValueKind.Record, type, null);
        }

        throw new NotSupportedException(
            $"{type} cannot be written as JSON: fields hold numbers, flags, texts, enums, lists, arrays or records.");
    }

    /// <summary>
    /// A plain class that can be built without arguments (the constructor may be private). Collections other
    /// than lists and arrays are not records: their content is not in public fields.
    /// </summary>
    internal static bool IsRecordType(Type type) =>
        type.IsClass
        && !type.IsAbstract
        && !type.IsGenericTypeDefinition
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
        && type.GetConstructor(
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes) is not null;
}
