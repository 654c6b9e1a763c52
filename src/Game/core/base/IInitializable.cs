namespace BravikWorld.Core;

/// <summary>A component set up by its owner once, rather than by the engine's hooks.</summary>
public interface IInitializable
{
    void Initialize();

    bool IsInitialized { get; }
}
