namespace BravikWorld.Engine.Tests.Templates;

public sealed class ResolvedMarker : Behaviour
{
}

/// <summary>Types named in templates and asset references, found among the loaded assemblies.</summary>
public sealed class EngineTypesTests
{
    [Theory]
    [InlineData("ResolvedMarker")]
    [InlineData("BravikWorld.Engine.Tests.Templates.ResolvedMarker")]
    public void A_name_found_once_is_found_again_without_garbage(string name)
    {
        // The first lookups of a process may load assemblies of their own, which a found name waits out.
        for (int i = 0; i < 2; i++) Assert.Equal(typeof(ResolvedMarker), EngineTypes.Resolve<Component>(name, "component"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = EngineTypes.Resolve<Component>(name, "component");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(typeof(ResolvedMarker), again);
    }

    [Fact]
    public void An_unknown_name_or_one_of_another_kind_fails_each_time()
    {
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal("unknown component type 'NoSuchMarker'", Assert.Throws<ArgumentException>(() => EngineTypes.Resolve<Component>("NoSuchMarker", "component")).Message);
            // A behaviour found as a component is not an asset.
            Assert.Equal(typeof(ResolvedMarker), EngineTypes.Resolve<Component>("ResolvedMarker", "component"));
            Assert.Throws<ArgumentException>(() => EngineTypes.Resolve<DataAsset>("ResolvedMarker", "asset"));
        }
    }
}
