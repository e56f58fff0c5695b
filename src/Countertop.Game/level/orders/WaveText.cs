using System.Text;
using Countertop.Engine.Platform;

namespace Countertop.Game.Level.Orders;

/// <summary>
/// The customers of a wave text: one token per customer in arrival order, separated by "_", each digit 1 to 4
/// one dish of that size ("12_3_112"). An empty token is a customer who orders nothing.
/// </summary>
public static class WaveText
{
    public const int MaxDishesPerCustomer = 3;
    public const int MaxDishSize = 4;

    /// <summary>
    /// The customer tokens of <paramref name="wave"/>, empty ones kept. Characters other than 1 to 4 are dropped
    /// and a token is cut to three dishes (a seat shows three icons at most); each such repair is logged.
    /// </summary>
    public static string[] Tokens(string? wave, ILog? log)
    {
        if (wave is null)
        {
            return [];
        }

        var tokens = wave.Split('_');
        for (var i = 0; i < tokens.Length; i++)
        {
            tokens[i] = Clean(wave, tokens[i], log);
        }

        return tokens;
    }

    private static string Clean(string wave, string token, ILog? log)
    {
        var clean = true;
        var dishes = 0;
        for (var i = 0; i < token.Length; i++)
        {
            if (IsDishSize(token[i]))
            {
                dishes++;
            }
            else
            {
                clean = false;
            }
        }

        if (clean && dishes <= MaxDishesPerCustomer)
        {
            return token;
        }

        var kept = new StringBuilder(MaxDishesPerCustomer);
        for (var i = 0; i < token.Length && kept.Length < MaxDishesPerCustomer; i++)
        {
            if (IsDishSize(token[i]))
            {
                kept.Append(token[i]);
            }
        }

        log?.Warning($"Wave \"{wave}\": customer \"{token}\" orders \"{kept}\" (dish sizes are 1 to {MaxDishSize}, at most {MaxDishesPerCustomer} dishes)");
        return kept.ToString();
    }

    private static bool IsDishSize(char c) => c >= '1' && c <= (char)('0' + MaxDishSize);
}
