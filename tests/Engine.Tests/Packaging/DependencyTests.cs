namespace BravikWorld.Engine.Tests;

/// <summary>The engine ships only libraries that load on these machines.</summary>
public class DependencyTests
{
    [Theory]
    [InlineData("ImGui.NET")] // its native library needs a newer C library than the target machines have
    public void The_engine_does_not_depend_on_a_package_it_cannot_load(string package)
    {
        var depsFile = Path.Combine(AppContext.BaseDirectory, "BravikWorld.Engine.Tests.deps.json");

        var deps = File.ReadAllText(depsFile);

        Assert.DoesNotContain("\"" + package + "/", deps, StringComparison.OrdinalIgnoreCase);
    }
}
