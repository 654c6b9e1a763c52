using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A message bundle kept as an asset.</summary>
public sealed class ScriptableMessageBundle : EngineObject
{
    public const string ASSET_NAME = "ScriptableMessageBundle";

    public MessageBundle? Bundle;
}
