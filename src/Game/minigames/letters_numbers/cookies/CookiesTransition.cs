/*
 * Subscribes to the current controller's goal action in Start, runs its invokables when that
 * fires, and unsubscribes on destruction; without a controller it stays idle.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>Runs its invokables when the level goal is reached.</summary>
public sealed class CookiesTransition : Behaviour
{
    [SerializeField] private Invokable?[] _OonReachedGoal = Array.Empty<Invokable?>();
    private MinigameController? _controller;

    protected override void Start()
    {
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        // Removing the handler first keeps it to one subscription if Start runs again on the same
        // controller.
        _controller.OnReachedGoalAction -= HandleReachedGoal;
        _controller.OnReachedGoalAction += HandleReachedGoal;
    }

    private void HandleReachedGoal() => _OonReachedGoal.InvokeArray();

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.OnReachedGoalAction -= HandleReachedGoal;
    }
}
