using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A message bundle kept as a data asset, loaded by its path.</summary>
public sealed class ScriptableMessageBundle : DataAsset
{
    public const string ASSET_NAME = "ScriptableMessageBundle";

    public MessageBundle? Bundle;
}
