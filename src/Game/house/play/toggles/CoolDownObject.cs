/*
 * Gates an action with a countdown that TryStart checks and the RunAction coroutine lowers frame
 * by frame, raising events at its start and end.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Runs its action at most once per cool-down; a try during the cool-down fails.</summary>
public class CoolDownObject : SortedObject
{
    public readonly EditorEvent _onActionTriggered = new();
    public readonly EditorEvent _onCoolDownReady = new();
    public readonly EditorEvent _onFail = new();
    public float _coolDownTime = 4f;
    public float _currentTimer;

    public void TryStart()
    {
        if (_currentTimer > 0f)
        {
            _onFail.Invoke();
            return;
        }
        StartCoroutine(RunAction());
    }

    private System.Collections.IEnumerator RunAction()
    {
        // Set before the action event, so a listener calling TryStart from it fails too. A time of
        // 0 skips the loop, and ready follows at once.
        _currentTimer = _coolDownTime;
        _onActionTriggered.Invoke();
        while (_currentTimer > 0f)
        {
            yield return null;
            _currentTimer -= Time.DeltaTime;
        }
        _onCoolDownReady.Invoke();
    }
}
