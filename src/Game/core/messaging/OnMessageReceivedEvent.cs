using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Raised by a message receiver with the arriving message's engine object.</summary>
public sealed class OnMessageReceivedEvent : EditorEvent<EngineObject?>;
