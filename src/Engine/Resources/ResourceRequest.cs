namespace BravikWorld.Engine;

/// <summary>An asynchronous resource load; <see cref="Asset"/> is set when done (null when missing).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public EngineObject? Asset { get; internal set; }

    public T? GetAsset<T>() where T : class => Asset as T;
}
