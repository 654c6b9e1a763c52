namespace BravikWorld.Core;

/// <summary>The dispose contract of scene components.</summary>
public interface IDispose
{
    void Dispose();
}
