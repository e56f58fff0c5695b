using Countertop.Game.Online;

namespace Countertop.Testing.Fakes;

/// <summary>One event as the game logged it, with its parameters in the order given.</summary>
public sealed record AnalyticsCall(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public bool Has(string parameter) => Find(parameter) is not null;

    /// <summary>The text value of a parameter; fails when it is missing or an integer.</summary>
    public string Text(string parameter) =>
        Find(parameter) is { IsInteger: false } p
            ? p.TextValue!
            : throw new KeyNotFoundException($"{Name} has no text parameter '{parameter}'.");

    /// <summary>The integer value of a parameter; fails when it is missing or a text.</summary>
    public long Integer(string parameter) =>
        Find(parameter) is { IsInteger: true } p
            ? p.IntegerValue
            : throw new KeyNotFoundException($"{Name} has no integer parameter '{parameter}'.");

    public override string ToString() => Name + "(" + string.Join(", ", Parameters) + ")";

    private AnalyticsParameter? Find(string parameter)
    {
        foreach (var p in Parameters)
        {
            if (p.Name == parameter)
            {
                return p;
            }
        }

        return null;
    }
}
