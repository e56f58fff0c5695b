namespace Countertop.Engine.Json;

/// <summary>
/// A text that is not valid JSON, or whose values do not fit the record's fields. The one failure a caller of
/// <see cref="JsonRecord"/> needs to catch to log the problem and fall back to defaults.
/// </summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException()
    {
    }

    public JsonRecordException(string message)
        : base(message)
    {
    }

    public JsonRecordException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
