/*
 * Arms a tappable hand and raises the same event for a tap and for a wait that runs out, so a
 * listener need not tell the two apart. Initialize must come first: it finds the collider and the
 * touch receiver and throws if either is missing. EnableHighFive then switches the hand on or off,
 * while the wait runs as a coroutine beside the touch handler.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>The hand the child taps for the high five; when it is not tapped the high five happens by itself.</summary>
public sealed class HighFiveButton : Behaviour, IInitializable
{
    public const float DefaultAutoWaitingTime = 3f;

    [SerializeField] private float _autoWaitingTime = DefaultAutoWaitingTime;
    [SerializeField] private EffectController? _tapEffect = default;

    private Collider2D? _highFiveCollider;
    private KezRaycastReceiver? _raycastReceiver;
    private Coroutine? _autoHighFive;

    public event Action? OnTapHighFiveAction;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Read when AutoHighFive creates its wait, so a new value counts from the next arming and not
    /// for a wait already running.
    /// </summary>
    public float AutoWaitingTime { get => _autoWaitingTime; set => _autoWaitingTime = value; }

    public bool IsEnabled => _highFiveCollider is { Enabled: true };

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _highFiveCollider = GetComponent<Collider2D>()
            ?? throw new InvalidOperationException($"The high-five button '{Name}' needs a 2D collider.");
        _raycastReceiver = GetComponent<KezRaycastReceiver>()
            ?? throw new InvalidOperationException($"The high-five button '{Name}' needs a {nameof(KezRaycastReceiver)}.");
        _raycastReceiver.OnTouchAndRelease += HandleTap;
    }

    /// <summary>Shows and arms the hand (true) or hides it (false); arming restarts the automatic high five.</summary>
    public void EnableHighFive(bool state)
    {
        // The collider is found in Initialize; until then the call does nothing.
        if (_highFiveCollider == null) return;
        _highFiveCollider.Transform.LocalScale = state ? Vector3.One : Vector3.Zero;
        _highFiveCollider.Enabled = state;
        if (!state) return;
        if (_autoHighFive != null) StopCoroutine(_autoHighFive);
        _autoHighFive = StartCoroutine(AutoHighFive());
    }

    private IEnumerator AutoHighFive()
    {
        yield return new WaitForSeconds(_autoWaitingTime);
        // Cleared before the event, so a listener that arms the hand again neither stops this
        // running coroutine nor has its new handle overwritten.
        _autoHighFive = null;
        OnTapHighFiveAction?.Invoke();
    }

    private void HandleTap(KezRaycastHit hit)
    {
        if (_tapEffect != null) _tapEffect.Play(0f);
        OnTapHighFiveAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease -= HandleTap;
    }
}
