namespace BravikWorld.Core;

/// <summary>The initialise contract of scene components.</summary>
public interface IInitializable
{
    void Initialize();

    bool IsInitialized { get; }
}
