namespace Countertop.Engine.Platform.Local;

/// <summary>Uniform random numbers from a seed, so a run can be repeated.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // 2^24 + 1 even steps from 0 to 1 inclusive, so both ends can come out (NextDouble never gives 1).
        var t = (float)(random.NextInt64(0, (1L << 24) + 1) / (double)(1L << 24));
        return min + ((max - min) * t);
    }

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
