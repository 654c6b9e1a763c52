/*
 * Repeats a visibility check at random intervals by having each finished wait start the next one.
 * A check gathers the points covered by a collider on the chosen layer, picks one at random and
 * triggers its reaction. Camera and animator are supplied from outside, and InvokeAction runs a
 * single check without touching the schedule.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// Checks now and then whether a ball hides one of its points from the camera and, when one does, plays that
/// point's reaction on the customer.
/// </summary>
public sealed class Wexa2_BehindWatch : Invokable
{
    public string _checkLayerName = "Ball";
    public Transform?[] _checkPoints = Array.Empty<Transform?>();
    public string?[] _pointTriggers = Array.Empty<string?>();
    public Invokable?[] _pointInvokables = Array.Empty<Invokable?>();
    public MinMaxRange _checkSpan = new(2f, 4f);
    public bool _playOnAwake;

    private Camera? _camera;
    private Animator? _animator;
    private Coroutine? _checkHandle;

    protected override void Awake()
    {
        base.Awake();
        // May start before SetCamera is called; checks then do nothing while the waits go on.
        if (_playOnAwake) Play();
    }

    protected override void OnDestroy()
    {
        _camera = null;
        _animator = null;
        Stop();
    }

    public void SetCamera(Camera? camera) => _camera = camera;

    public void SetAnimator(Animator? animator) => _animator = animator;

    public void Play()
    {
        // Ends a pending wait first, so repeated calls do not build up parallel schedules.
        Stop();
        if (!IsActiveAndEnabled) return;
        _checkHandle = StartCoroutine(CheckLater(_checkSpan.GetRandomValue()));
    }

    public void Stop()
    {
        if (_checkHandle != null) StopCoroutine(_checkHandle);
        _checkHandle = null;
    }

    private IEnumerator CheckLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Cleared before Play, whose Stop would otherwise try to stop this very coroutine while it
        // is running.
        _checkHandle = null;
        CheckBehindWatch();
        Play();
    }

    public override void InvokeAction() => CheckBehindWatch();

    public void CheckBehindWatch()
    {
        if (_camera == null || !EngineObject.IsAlive(_camera)) return;
        int mask = LayerMask.GetMask(_checkLayerName);
        var candidates = new List<int>();
        for (int i = 0; i < _checkPoints.Length; i++)
        {
            var point = _checkPoints[i];
            if (point == null) continue;
            var ray = _camera.ScreenPointToRay(_camera.WorldToScreenPoint(point.Position));
            // The camera ray is reduced to its x and y parts for the 2D test, so depth plays no
            // part in it.
            var hit = Physics2D.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), float.PositiveInfinity, mask);
            if (hit.Collider != null) candidates.Add(i);
        }
        // One reaction per check: if points 0 and 2 are covered, one of the two is drawn.
        if (candidates.Count > 0) TriggerByIndex(candidates.RandomEntry());
    }

    /// <summary>
    /// The reaction arrays run parallel to _checkPoints and may be shorter. With three invokables
    /// and two triggers, index 2 runs its invokable and sets no trigger.
    /// </summary>
    public void TriggerByIndex(int index)
    {
        if (index < 0) return;
        if (index < _pointInvokables.Length) _pointInvokables[index]?.InvokeAction();
        if (index < _pointTriggers.Length && !string.IsNullOrEmpty(_pointTriggers[index])) _animator?.SetTrigger(_pointTriggers[index]!);
    }
}
