namespace BravikWorld.Framework;

/// <summary>The code units searched for implementations of the framework's interfaces.</summary>
public sealed class KezAssemblyData
{
    public List<string> RuntimeAssemblies { get; set; } = new();
    public List<string> EditorAssemblies { get; set; } = new();
}
