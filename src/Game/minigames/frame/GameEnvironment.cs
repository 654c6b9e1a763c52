namespace BravikWorld.Playables;

/// <summary>The index of the level being played, from 0.</summary>
public sealed class GameEnvironment
{
    public int CurrentLevel { get; private set; }

    public void Reset(int level) => CurrentLevel = Math.Max(level, 0);

    public void IncreaseLevel() => CurrentLevel++;
}
