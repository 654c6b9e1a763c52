using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The base of lite-game configurations.</summary>
public class LiteGameConfig : DataAsset
{
}
