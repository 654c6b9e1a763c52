/*
 * Fills the remote slot that ContentProvider requires; calling Load throws
 * NotImplementedException.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

public sealed class ResourceRemote : IRemote
{
    public Coroutine? Load(AssetInfo assetInfo, Action<Resource> onResourceLoaded) => throw new NotImplementedException();
}
