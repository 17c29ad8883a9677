/*
 * Supplies uniform random numbers through an interface; constructing the source with a seed makes
 * its sequence repeatable.
 */
namespace Quillrun.Engine.Services;

/// <summary>Uniform random numbers.</summary>
public interface IRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
}

public sealed class SystemRandom : IRandom
{
    private readonly Random _random;
    public SystemRandom(int? seed = null) { _random = seed.HasValue ? new Random(seed.Value) : new Random(); }
    /// <summary>
    /// An empty or reversed range returns minInclusive, where Random.Next would throw on a reversed
    /// one: (5, 2) gives 5.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
