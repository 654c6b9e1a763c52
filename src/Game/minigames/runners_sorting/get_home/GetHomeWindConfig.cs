using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.GetHome;

/// <summary>How the wind swings: the two angles it swings between, how long a swing takes and how long it rests.</summary>
[Serializable]
public sealed class GetHomeWindConfig
{
    [SerializeField] private MinMaxIntRange _transitionTime = new(1, 1);
    [SerializeField] private MinMaxIntRange _swing = new(-10, 10);
    [SerializeField] private MinMaxIntRange _duration = new(3, 3);

    public MinMaxIntRange TransitionTime { get => _transitionTime; set => _transitionTime = value; }

    public MinMaxIntRange Swing { get => _swing; set => _swing = value; }

    public MinMaxIntRange Duration { get => _duration; set => _duration = value; }
}
