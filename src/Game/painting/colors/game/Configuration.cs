namespace BravikWorld.Painting;

/// <summary>The Colors game's configuration record; its tuning lives in the generator and the scene.</summary>
public sealed class Configuration
{
}
