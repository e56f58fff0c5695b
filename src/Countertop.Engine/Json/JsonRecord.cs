using System.Diagnostics.CodeAnalysis;

namespace Countertop.Engine.Json;

/// <summary>
/// JSON text of plain records. A record is a class with a constructor without arguments; its public instance
/// fields (not read-only, not marked <see cref="JsonSkipAttribute"/>) are written with their names as keys, base
/// class first, each class in declaration order. Fields may hold int, long, float, double, bool, text, enums
/// (written as numbers), <see cref="List{T}"/>, one-dimensional arrays and nested records; a null reference is
/// written as JSON null. Nested fields are written by their declared type.
/// Numbers use the invariant form: doubles and floats come back as the same value, longs as the same integer.
/// Properties are never written.
/// </summary>
public static class JsonRecord
{
    /// <summary>The record as one compact JSON object.</summary>
    /// <exception cref="JsonRecordException">The record nests too deeply or holds a text with a lone surrogate.</exception>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return RecordWriter.Write(record);
    }

    /// <summary>
    /// A new record with the defaults of its constructor, then overwritten by the text (see
    /// <see cref="Overwrite"/>): fields without a key keep those defaults.
    /// </summary>
    /// <exception cref="JsonRecordException">The text is not a JSON object whose values fit the record.</exception>
    public static T FromJson<T>(string json) where T : class, new() => (T)FromJson(json, typeof(T));

    /// <inheritdoc cref="FromJson{T}(string)"/>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        var contract = RecordContract.For(type);
        var record = contract.CreateInstance();
        RecordReader.Overwrite(json, record, contract);
        return record;
    }

    /// <summary>
    /// Reads the text into an existing record: each key that names a field replaces that field (a nested record
    /// or list is replaced whole, not merged); other fields keep their values; unknown keys are ignored.
    /// When the text fails, the record is left unchanged.
    /// </summary>
    /// <exception cref="JsonRecordException">The text is not a JSON object whose values fit the record.</exception>
    public static void Overwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        RecordReader.Overwrite(json, target, RecordContract.For(target.GetType()));
    }

    /// <summary>
    /// <see cref="FromJson{T}(string)"/> for texts that may be broken: false, with the reason, instead of throwing.
    /// A null or empty text fails too.
    /// </summary>
    public static bool TryFromJson<T>(string? json, [NotNullWhen(true)] out T? record, out string error)
        where T : class, new()
    {
        if (json is null)
        {
            record = null;
            error = $"There is no text for {typeof(T).Name}.";
            return false;
        }

        try
        {
            record = FromJson<T>(json);
            error = string.Empty;
            return true;
        }
        catch (JsonRecordException ex)
        {
            record = null;
            error = ex.Message;
            return false;
        }
    }
}
