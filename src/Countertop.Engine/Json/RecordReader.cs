/*
 * Parses JSON text in one forward pass over its UTF-8 bytes and sets the matching fields of a
 * record. Overwrite collects the top-level values through ReadMembers, checks that nothing follows
 * the object, and only then lets Apply touch the target. ReadValue picks a reading method from the
 * field's ValueShape, and lists, arrays and nested records lead back into it. These methods share
 * one reader, passed by reference: each starts on the first token of its value and must return on
 * the last one. A shared JsonPath follows the descent so that a mismatch can name its place.
 */
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Countertop.Engine.Json;

/// <summary>
/// Reads a JSON object into a record. Keys that name a field replace that field; unknown keys are skipped;
/// fields without a key keep the value they had. The whole text is read before any field is set, so a text
/// that fails part-way leaves the target as it was.
/// </summary>
internal static class RecordReader
{
    private static readonly JsonReaderOptions Options = new() { MaxDepth = RecordWriter.MaxDepth };

    public static void Overwrite(string json, object target, RecordContract contract)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            throw new JsonRecordException($"The text for {contract.Type.Name} is empty.");
        }

        // Texts saved by some editors start with a byte-order mark, which the JSON reader does not skip.
        var body = json[0] == '\uFEFF' ? json[1..] : json;
        // Byte positions in mismatch messages count from the start of this array, so a removed
        // byte-order mark is not included.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(body), Options);
        var path = new JsonPath();
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonRecordException(
                    $"The text for {contract.Type.Name} should be a JSON object, not {Describe(reader.TokenType)}.");
            }

            var assignments = ReadMembers(ref reader, contract, path);

            // Anything but white space after the object makes the reader throw here.
            reader.Read();
            // Reached only when the whole text has been accepted; a throw above leaves the target
            // untouched.
            Apply(target, assignments);
        }
        catch (JsonException ex)
        {
            // Syntax and depth errors are wrapped, so callers see them as the same exception type
            // as a value that does not fit.
            throw new JsonRecordException($"Invalid JSON for {contract.Type.Name}: {ex.Message}", ex);
        }
    }

    private static List<KeyValuePair<RecordField, object?>> ReadMembers(
        ref Utf8JsonReader reader, RecordContract contract, JsonPath path)
    {
        // Kept as a list in text order, so a repeated key is applied twice and the last one wins:
        // {"a":1,"a":2} leaves 2.
        var assignments = new List<KeyValuePair<RecordField, object?>>();
        // Starts on the opening brace and stops on the closing one. Text that ends too early makes
        // Read throw instead of ending the loop.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = contract.Find(reader.GetString()!);
            if (field is null)
            {
                // On a key, Skip moves to its value and past everything nested in it, so the next
                // Read gives the following key or the closing brace.
                reader.Skip();
                continue;
            }

            reader.Read();
            // Pushed before the value is read so that an error inside it names this field. A throw
            // skips the Pop, which does no harm because the message is already built and the path
            // is dropped.
            path.Push(field.Name);
            assignments.Add(new(field, ReadValue(ref reader, field.Shape, path)));
            path.Pop();
        }

        return assignments;
    }

    private static void Apply(object target, List<KeyValuePair<RecordField, object?>> assignments)
    {
        foreach (var (field, value) in assignments)
        {
            field.Info.SetValue(target, value);
        }
    }

    /// <summary>
    /// Returns the value boxed as the type the shape names, leaving the reader on the value's last
    /// token; the loops in ReadMembers and ReadElements rely on that to find the next key or
    /// element.
    /// </summary>
    private static object? ReadValue(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            // Null is settled here for every kind, so the cases below never meet it. A null for an
            // int field is a mismatch, not a zero.
            return shape.IsNullable ? null : throw Mismatch(ref reader, shape, path);
        }

        switch (shape.Kind)
        {
            case ValueKind.Int32:
                return ReadInt32(ref reader, shape, path);
            case ValueKind.Int64:
                return ReadInt64(ref reader, shape, path);
            case ValueKind.Single:
                return ReadSingle(ref reader, shape, path);
            case ValueKind.Double:
                return ReadDouble(ref reader, shape, path);
            case ValueKind.Boolean:
                return reader.TokenType switch
                {
                    JsonTokenType.True => true,
                    JsonTokenType.False => false,
                    _ => throw Mismatch(ref reader, shape, path),
                };
            case ValueKind.String:
                return reader.TokenType == JsonTokenType.String ? reader.GetString() : throw Mismatch(ref reader, shape, path);
            case ValueKind.Enum:
                return ReadEnum(ref reader, shape, path);
            case ValueKind.List:
                return ReadList(ref reader, shape, path);
            case ValueKind.Array:
                return ReadArray(ref reader, shape, path);
            case ValueKind.Record:
                return ReadRecord(ref reader, shape, path);
            default:
                throw new InvalidOperationException($"Unhandled value kind {shape.Kind}.");
        }
    }

    /// <summary>
    /// Takes a plain integer first, then any number whose value is whole and in range: 5e1 gives
    /// 50, while 5.5 and 3000000000 are mismatches.
    /// </summary>
    private static object ReadInt32(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt32(out var value))
            {
                return value;
            }

            // Hand-edited texts sometimes write a whole number as 5.0 or 5e1.
            if (reader.TryGetDouble(out var number) && Math.Floor(number) == number
                && number >= int.MinValue && number <= int.MaxValue)
            {
                return (int)number;
            }
        }

        throw Mismatch(ref reader, shape, path);
    }

    private static object ReadInt64(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // Read as an integer first: a double would round anything above 2^53.
            if (reader.TryGetInt64(out var value))
            {
                return value;
            }

            // The upper bound is 2^63 and is excluded, because long.MaxValue has no exact double
            // and would round up to it. The lower bound, -2^63, is exact and so allowed. 1e3
            // arrives here and gives 1000.
            if (reader.TryGetDouble(out var number) && Math.Floor(number) == number
                && number >= long.MinValue && number < 9.2233720368547758E18)
            {
                return (long)number;
            }
        }

        throw Mismatch(ref reader, shape, path);
    }

    private static object ReadSingle(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        // The finite check refuses a number too large for a float, such as 1e39, instead of
        // storing infinity.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value) && float.IsFinite(value))
        {
            return value;
        }

        // Infinity and NaN are accepted only as the texts that RecordWriter writes for them.
        if (reader.TokenType == JsonTokenType.String && TryNonFinite(reader.GetString(), out var special))
        {
            return (float)special;
        }

        throw Mismatch(ref reader, shape, path);
    }

    private static object ReadDouble(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var value) && double.IsFinite(value))
        {
            return value;
        }

        if (reader.TokenType == JsonTokenType.String && TryNonFinite(reader.GetString(), out var special))
        {
            return special;
        }

        throw Mismatch(ref reader, shape, path);
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "nan" or "+Infinity" is a mismatch. The zero only
    /// satisfies the out parameter.
    /// </summary>
    private static bool TryNonFinite(string? text, out double value)
    {
        switch (text)
        {
            case "NaN":
                value = double.NaN;
                return true;
            case "Infinity":
                value = double.PositiveInfinity;
                return true;
            case "-Infinity":
                value = double.NegativeInfinity;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    private static object ReadEnum(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // A ulong enum can hold values above long.MaxValue; those of the other integer types
            // fit in a long. There is no whole-number fallback as for integer fields, so 5.0 is a
            // mismatch.
            if (Enum.GetUnderlyingType(shape.Type) == typeof(ulong))
            {
                if (reader.TryGetUInt64(out var unsigned))
                {
                    return Enum.ToObject(shape.Type, unsigned);
                }
            }
            else if (reader.TryGetInt64(out var signed))
            {
                return Enum.ToObject(shape.Type, signed);
            }
        }

        throw Mismatch(ref reader, shape, path);
    }

    private static IList ReadList(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw Mismatch(ref reader, shape, path);
        }

        // The shape's type is the closed List type, so the result can be assigned to the field
        // directly, while the untyped IList lets one method fill lists of any element type.
        var list = (IList)Activator.CreateInstance(shape.Type)!;
        ReadElements(ref reader, shape.Element!, path, list);
        return list;
    }

    private static Array ReadArray(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw Mismatch(ref reader, shape, path);
        }

        // The length is known only at the closing bracket, so elements are gathered first and then
        // copied into an array of the exact size. An empty JSON array gives an array of length 0.
        var elements = new List<object?>();
        ReadElements(ref reader, shape.Element!, path, elements);
        var array = Array.CreateInstance(shape.Element!.Type, elements.Count);
        for (var i = 0; i < elements.Count; i++)
        {
            array.SetValue(elements[i], i);
        }

        return array;
    }

    /// <summary>
    /// Shared by lists and arrays; starts on the opening bracket and returns on the closing one.
    /// The index goes into the path, so a bad second element of "sizes" is reported as "sizes[1]".
    /// </summary>
    private static void ReadElements(ref Utf8JsonReader reader, ValueShape element, JsonPath path, IList into)
    {
        var index = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            path.Push(index);
            into.Add(ReadValue(ref reader, element, path));
            path.Pop();
            index++;
        }
    }

    private static object ReadRecord(ref Utf8JsonReader reader, ValueShape shape, JsonPath path)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw Mismatch(ref reader, shape, path);
        }

        var contract = RecordContract.For(shape.Type);
        var record = contract.CreateInstance();
        // Nested values can be applied at once because the record is new: if the text fails later,
        // it is dropped without having reached the target. Fields without a key keep their
        // constructor defaults, not the values of the record being replaced.
        Apply(record, ReadMembers(ref reader, contract, path));
        return record;
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so it can be used in throw expressions. The
    /// position is where the offending token starts.
    /// </summary>
    private static JsonRecordException Mismatch(ref Utf8JsonReader reader, ValueShape shape, JsonPath path) =>
        new($"\"{path}\" should be {Describe(shape)}, not {Describe(reader.TokenType)} (byte {reader.TokenStartIndex}).");

    private static string Describe(ValueShape shape) => shape.Kind switch
    {
        ValueKind.Int32 => "a 32-bit integer",
        ValueKind.Int64 => "a 64-bit integer",
        ValueKind.Single or ValueKind.Double => "a number",
        ValueKind.Boolean => "true or false",
        ValueKind.String => "a text",
        ValueKind.Enum => $"a number of {shape.Type.Name}",
        ValueKind.List or ValueKind.Array => "an array",
        _ => "an object",
    };

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number out of range",
        JsonTokenType.True or JsonTokenType.False => "a flag",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
