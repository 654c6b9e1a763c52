using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Sits next to a mascot's animator; the high-five clips call these at their marked times.</summary>
public sealed class HighFiveAnimationEvent : Behaviour
{
    [SerializeField] private PlayablesEnding? _endGameListener = default;

    public PlayablesEnding? EndGameListener { get => _endGameListener; set => _endGameListener = value; }

    public void EnableButton() => _endGameListener?.HighFiveButton?.EnableHighFive(true);

    public void DisableButton() => _endGameListener?.HighFiveButton?.EnableHighFive(false);

    public void PlayHighFiveSound() => _endGameListener?.PlayHighFive();
}
