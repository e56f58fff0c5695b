namespace Countertop.Engine.Platform;

/// <summary>Uniform random numbers, seeded so a run can be repeated.</summary>
public interface IRandomSource
{
    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>An integer in [min, max), the maximum excluded; min when max is not above min.</summary>
    int Range(int min, int max);
}
