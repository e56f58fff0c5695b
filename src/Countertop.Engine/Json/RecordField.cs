using System.Reflection;

namespace Countertop.Engine.Json;

/// <summary>One written field of a record: its key, the field itself and how its value is shaped.</summary>
internal sealed class RecordField(string name, FieldInfo info, ValueShape shape)
{
    public string Name { get; } = name;

    public FieldInfo Info { get; } = info;

    public ValueShape Shape { get; } = shape;
}
