namespace BravikWorld.Core.KezCommon;

/// <summary>A scene component that reports how far the child got, read when a game is left early.</summary>
public interface IGamePercentage
{
    /// <summary>Progress from 0 to 1.</summary>
    float GetGamePercentage();

    float GetCurrentTime();
}
