/*
 * Lets the compiler infer T from the dictionary, which the randomizer keeps uncopied.
 */
namespace BravikWorld.Core;

/// <summary>Makes weighted randomizers: <c>WeightedRandomizer.From(rates).TakeOne()</c>.</summary>
public static class WeightedRandomizer
{
    public static WeightedRandomizer<T> From<T>(Dictionary<T, int> spawnRate) where T : notnull => new(spawnRate);
}
