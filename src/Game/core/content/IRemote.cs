/*
 * Fetches the asset an AssetInfo describes and delivers it through a callback.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

public interface IRemote
{
    Coroutine? Load(AssetInfo assetInfo, Action<Resource> onResourceLoaded);
}
