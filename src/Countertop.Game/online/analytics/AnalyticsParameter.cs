namespace Countertop.Game.Online;

/// <summary>One named parameter of an analytics event: a text or a 64-bit integer.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        TextValue = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        IntegerValue = value;
        IsInteger = true;
    }

    public string Name { get; }

    public bool IsInteger { get; }

    /// <summary>The text value; null for an integer parameter.</summary>
    public string? TextValue { get; }

    /// <summary>The integer value; 0 for a text parameter.</summary>
    public long IntegerValue { get; }

    public override string ToString() => IsInteger ? $"{Name}={IntegerValue}" : $"{Name}=\"{TextValue}\"";
}
