using System.Text.Json;

namespace Countertop.Game.Shop;

/// <summary>The pack table: the JSON object <c>{"packs": [ ... ]}</c>; missing keys keep their defaults.</summary>
public sealed class Packs
{
    public Pack[] packs { get; set; } = [];

    /// <summary>The table in <paramref name="json"/>, or an empty one when the text is missing or not a table.</summary>
    public static Packs Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return new Packs();
        }

        try
        {
            var table = JsonSerializer.Deserialize<Packs>(json) ?? new Packs();
            table.packs = Array.FindAll(table.packs ?? [], p => p is not null);
            return table;
        }
        catch (JsonException)
        {
            return new Packs();
        }
    }

    public Pack? GetPackById(string id) => Array.Find(packs, p => string.Equals(p.id, id, StringComparison.Ordinal));

    public float GetPackPrice(string id) => GetPackById(id)?.price ?? 0f;

    public float GetPackLifeTime(string id) => GetPackById(id)?.lifeTime ?? 0f;
}
