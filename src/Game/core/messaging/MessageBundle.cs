using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A message to send and the engine object sent with it.</summary>
[Serializable]
public sealed class MessageBundle
{
    public const string ASSET_NAME = "MessageBundle";

    public MessageID MessageID;

    public EngineObject? UserData;
}
