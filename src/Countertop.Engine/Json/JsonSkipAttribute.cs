namespace Countertop.Engine.Json;

/// <summary>
/// Keeps a public field out of the JSON text: it is neither written nor read, so it keeps whatever value the
/// record's constructor gave it. For state that only lives in memory.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class JsonSkipAttribute : Attribute
{
}
