namespace BravikWorld.Playables;

/// <summary>Remembers and returns to a world position.</summary>
public class BcCacheWorldPosition : BcCachePosition
{
    public override void CachePosition() => CachedPosition = Target.Position;
}
