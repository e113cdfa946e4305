namespace Orivane.Engine;

/// <summary>The one shared random generator.</summary>
public sealed class Rng
{
    Random _r;
    public Rng(int? seed = null) => _r = seed is int s ? new Random(s) : new Random();
    public void Seed(int seed) => _r = new Random(seed);

    /// <summary>An integer in [min, max); max itself is never returned. Returns min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : _r.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 steps include both ends exactly.
        const int steps = 1 << 24;
        var k = _r.Next(0, steps + 1);
        var t = k / (double)steps;
        return (float)(min + (max - min) * t);
    }
}
