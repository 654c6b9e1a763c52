/*
 * Holds Spline.Search to the exact return value of Array.BinarySearch, first on small hand-picked
 * tables, then on a longer rising one with repeats. A last test counts the bytes allocated while a
 * spline is evaluated.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>A spline finds a length in its table where the framework's binary search found it, duplicates and misses alike.</summary>
public class SplineLengthSearchTests
{
    /// <summary>
    /// A miss must return the complement of the next larger entry's index: 2.5 in {0, 1, 2, 3}
    /// gives ~3, which is -4. Among duplicates the probe order decides: 0 in {0, 0, 0, 1, 1, 2}
    /// gives 2, the first midpoint, not 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1f)]
    [InlineData(new[] { 0f }, 0f)]
    [InlineData(new[] { 0f }, -1f)]
    [InlineData(new[] { 0f, 1f, 2f, 3f }, 2f)]
    [InlineData(new[] { 0f, 1f, 2f, 3f }, 2.5f)]
    [InlineData(new[] { 0f, 1f, 2f, 3f }, 3.5f)]
    [InlineData(new[] { 0f, 1f, 2f, 3f }, -0.5f)]
    [InlineData(new[] { 0f, 0f, 0f, 1f, 1f, 2f }, 0f)]
    [InlineData(new[] { 0f, 0f, 0f, 1f, 1f, 2f }, 1f)]
    [InlineData(new[] { 0f, 1f, 1f, 1f, 1f, 1f, 1f, 4f }, 1f)]
    [InlineData(new[] { 0f, 0.1f, 0.3f, 0.3f, 0.6f, 1f, 1.5f, 2.1f, 2.8f }, 0.3f)]
    [InlineData(new[] { 0f, 0.1f, 0.3f, 0.3f, 0.6f, 1f, 1.5f, 2.1f, 2.8f }, 2.80001f)]
    [InlineData(new[] { 0f, 1f, 2f }, float.NaN)]
    public void The_index_is_the_one_the_framework_search_gives(float[] table, float value)
        => Assert.Equal(Array.BinarySearch(table, value), Spline.Search(table, value));

    [Fact]
    public void Every_sample_of_a_real_table_and_the_points_between_are_found_as_before()
    {
        var lengths = new float[41];
        // Each seventh step adds nothing, so lengths[7] equals lengths[6] and the table holds
        // duplicates.
        for (int i = 1; i < lengths.Length; i++) lengths[i] = lengths[i - 1] + (i % 7 == 0 ? 0f : 0.37f * (i % 5 + 1));
        for (float value = -1f; value < lengths[^1] + 1f; value += 0.05f)
            Assert.Equal(Array.BinarySearch(lengths, value), Spline.Search(lengths, value));
        foreach (float value in lengths)
            Assert.Equal(Array.BinarySearch(lengths, value), Spline.Search(lengths, value));
    }

    [Fact]
    public void A_spline_reads_its_table_without_garbage()
    {
        var spline = new Spline(new[] { new Vector3(12f, -1.7f, 0f), new Vector3(6f, -2.1f, 0f), new Vector3(0f, -1.7f, 0f), new Vector3(-6f, -1.2f, 0f) });
        // Reading Length first keeps work done on first use out of the count.
        _ = spline.Length;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i <= 100; i++) _ = spline.Evaluate(i / 100f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
