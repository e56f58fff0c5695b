using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Countertop.Engine.Json;

/// <summary>
/// Writes a record as one compact JSON object, keys in field order. Texts are escaped to plain ASCII; a lone
/// surrogate, which has no JSON form, is written as U+FFFD rather than failing the whole text.
/// </summary>
internal static class RecordWriter
{
    /// <summary>The same limit as the reader's, so whatever is written can be read back.</summary>
    internal const int MaxDepth = 64;

    private static readonly JsonWriterOptions Options = new() { Indented = false, MaxDepth = MaxDepth };

    public static string Write(object record)
    {
        var contract = RecordContract.For(record.GetType());
        var buffer = new ArrayBufferWriter<byte>(256);
        try
        {
            using (var writer = new Utf8JsonWriter(buffer, Options))
            {
                WriteRecord(writer, record, contract);
            }
        }
        catch (InvalidOperationException ex)
        {
            // The writer's depth limit: a record nested too deeply, or one that refers to itself.
            throw new JsonRecordException($"{contract.Type.Name} cannot be written as JSON: {ex.Message}", ex);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, RecordContract contract)
    {
        writer.WriteStartObject();
        foreach (var field in contract.Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.Info.GetValue(record), field.Shape);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, ValueShape shape)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        switch (shape.Kind)
        {
            case ValueKind.Int32:
                writer.WriteNumberValue((int)value);
                break;
            case ValueKind.Int64:
                writer.WriteNumberValue((long)value);
                break;
            case ValueKind.Single:
                WriteSingle(writer, (float)value);
                break;
            case ValueKind.Double:
                WriteDouble(writer, (double)value);
                break;
            case ValueKind.Boolean:
                writer.WriteBooleanValue((bool)value);
                break;
            case ValueKind.String:
                writer.WriteStringValue((string)value);
                break;
            case ValueKind.Enum:
                WriteEnum(writer, value, shape.Type);
                break;
            case ValueKind.List:
            case ValueKind.Array:
                writer.WriteStartArray();
                foreach (var element in (IList)value)
                {
                    WriteValue(writer, element, shape.Element!);
                }

                writer.WriteEndArray();
                break;
            case ValueKind.Record:
                WriteRecord(writer, value, RecordContract.For(shape.Type));
                break;
            default:
                throw new InvalidOperationException($"Unhandled value kind {shape.Kind}.");
        }
    }

    // JSON has no number for NaN or the infinities; they are written as the texts the reader accepts for them,
    // so a stray NaN never stops a save.
    private static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(NonFiniteText(value));
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(NonFiniteText(value));
        }
    }

    private static string NonFiniteText(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static void WriteEnum(Utf8JsonWriter writer, object value, Type enumType)
    {
        if (Enum.GetUnderlyingType(enumType) == typeof(ulong))
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }
}
