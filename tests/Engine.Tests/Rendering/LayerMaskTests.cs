namespace BravikWorld.Engine.Tests;

public class LayerMaskTests
{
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
        Assert.Equal(32768 | 4, LayerMask.GetMask("Bravik", "Ignore Raycast", "Nope"));
        Assert.Equal("", LayerMask.LayerToName(3));
        Assert.Equal("", LayerMask.LayerToName(40));
        LayerMask mask = LayerMask.GetMask("Wall");
        Assert.True(mask.Contains(17));
        Assert.False(mask.Contains(16));
    }
}
