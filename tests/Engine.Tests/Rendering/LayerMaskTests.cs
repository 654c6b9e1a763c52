/*
 * Checks that LayerMask turns names into indices and back, and builds bit masks from names. The
 * name table is shared by the whole process, so these tests run in a collection without parallel
 * runs, and the one that renames a layer puts the old name back.
 */
namespace BravikWorld.Engine.Tests;

// Layer names are process-wide; a test that renames a layer must not run beside readers of the names.
[CollectionDefinition(nameof(SharedLayerNamesCollection), DisableParallelization = true)]
public sealed class SharedLayerNamesCollection;

[Collection(nameof(SharedLayerNamesCollection))]
public class LayerMaskTests
{
    /// <summary>
    /// Names match exactly: without its space, "IgnoreRaycast" is unknown and gives -1, which is no
    /// index to look up the other way.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("UI", 5)]
    [InlineData("IceCube", 10)]
    [InlineData("Grid", 11)]
    [InlineData("Lego", 13)]
    [InlineData("Ball", 14)]
    [InlineData("Bravik", 15)]
    [InlineData("Wall", 17)]
    [InlineData("Mobo", 20)]
    [InlineData("IgnoreRaycast", -1)]
    [InlineData("", -1)]
    public void Layer_names_and_indices_match_both_ways(string name, int index)
    {
        Assert.Equal(index, LayerMask.NameToLayer(name));
        if (index >= 0) Assert.Equal(name, LayerMask.LayerToName(index));
    }

    [Fact]
    public void Masks_combine_named_layers_and_ignore_unknown_names()
    {
        Assert.Equal(32, LayerMask.GetMask("UI"));
        // Layer n is bit n: 15 gives 32768 and 2 gives 4. The unknown name adds no bit.
        Assert.Equal(32768 | 4, LayerMask.GetMask("Bravik", "Ignore Raycast", "Nope"));
        Assert.Equal("", LayerMask.LayerToName(3));
        Assert.Equal("", LayerMask.LayerToName(40));
        LayerMask mask = LayerMask.GetMask("Wall");
        Assert.True(mask.Contains(17));
        Assert.False(mask.Contains(16));
    }

    [Fact]
    public void A_renamed_layer_makes_masks_by_its_new_name()
    {
        // Kept so that the finally block restores it even when a check fails; otherwise later
        // tests would read "Probe".
        var original = LayerMask.LayerToName(12);
        LayerMask.SetLayerName(12, "Probe");
        try
        {
            Assert.Equal(12, LayerMask.NameToLayer("Probe"));
            Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
            Assert.Equal((1 << 12) | (1 << 2), LayerMask.GetMask("Probe", "Ignore Raycast", "Nope"));
            Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        }
        finally
        {
            LayerMask.SetLayerName(12, original);
        }
    }
}
