namespace Countertop.Engine.Json;

/// <summary>The kinds of value a record field may hold.</summary>
internal enum ValueKind
{
    Int32,
    Int64,
    Single,
    Double,
    Boolean,
    String,
    Enum,
    List,
    Array,
    Record,
}
