using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>An asset for the editor's game-icon replacement tools; it carries no data.</summary>
public sealed class GameIconReplaceTools : EngineObject
{
}
