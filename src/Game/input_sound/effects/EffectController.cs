/*
 * Every way of playing ends in Play(delay), which fires the triggers, creates or reuses the
 * instance, places, sorts and tints it, then starts the particles at once or from a coroutine.
 * NewEffectInstance holds the live object and _fx its particle list; both are empty until the
 * first play or the first read of Effect. SetEffectTemplate drops both, so the next play builds
 * from the new template. Colours received from outside are stored and used at the next play.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core.Effects;

/// <summary>
/// Plays a particle effect at an attach point: one instance of its template made on first play and reused, sorted,
/// tinted and played at once or after a delay. The effect triggers on its object fire with every play.
/// </summary>
public class EffectController : ColorReceiver
{
    public enum EffectSortingMode
    {
        BasedOnValue = 0,
        BasedOnRenderer = 1,
        Static = 2,
    }

    /// <summary>Delays shorter than this play in the same frame.</summary>
    private const float ImmediateDelay = 0.05f;
    private const float NoColorSquaredLength = 1e-10f;

    public EffectData? _fxTemplate;
    public float _delay;
    public Transform? _attachPoint;
    public bool _playOnAwake;
    public EffectSortingMode _sortingMode = EffectSortingMode.BasedOnValue;
    public string _sortingLayer = "Default";
    public int _sortingOrder;
    public Renderer? _renderer;
    public int _sortingOrderOffset;
    public bool _resetRotation = true;
    public bool _resetScale = true;
    public bool _parentToAttachPoint = true;
    public Color _color = new(0, 0, 0, 0);
    public Color _secondColor = new(0, 0, 0, 0);
    private List<EffectTrigger> _optionalTriggers = new();
    private bool _triggerEnabled;
    private Fx? _fx;
    public GameObject? NewEffectInstance;
    private Coroutine? _currentInvoke;

    /// <summary>
    /// All four channels must be close to zero, so opaque black, with alpha 1, still counts as a
    /// colour.
    /// </summary>
    public static bool IsNoColor(Color color) => color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A < NoColorSquaredLength;

    public Fx? Effect
    {
        get
        {
            if (NewEffectInstance == null && _fxTemplate != null) CreateInstance();
            return _fx;
        }
    }

    public bool HasPendingPlay => _currentInvoke != null;

    public override void InvokeAction() => Play(_delay);

    protected override void Awake()
    {
        base.Awake();
        // Playing on awake ignores _delay.
        if (_playOnAwake) Play(0f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The instance may hang under the attach point or at the scene root, so it is destroyed
        // explicitly rather than left to go with this object.
        if (NewEffectInstance != null) Destroy(NewEffectInstance);
    }

    public override void ReceiveColor(Color color) => _color = color;

    public override void ReceiveSecondColor(Color color) => _secondColor = color;

    public void Play(Color tint, float delay)
    {
        // Playing comes first because it creates the instance SetColor needs, and because its own
        // tint from _color would otherwise overwrite this one. The tint is not stored in _color.
        Play(delay);
        SetColor(tint);
    }

    public void Play(EffectData? effectData, float delay)
    {
        SetEffectTemplate(effectData);
        Play(delay);
    }

    public void Play(int layer, float delay)
    {
        Play(delay);
        SetLayer(layer);
    }

    public virtual void Play(float delay)
    {
        // The triggers are gathered once, on the first play; components added later are not picked
        // up.
        if (!_triggerEnabled)
        {
            _optionalTriggers = GetComponents<EffectTrigger>().ToList();
            _triggerEnabled = true;
        }
        // Triggers fire at the call, even if the particles start only after the delay.
        foreach (var trigger in _optionalTriggers)
            if (trigger != null) trigger.TriggerMe();
        // Placing also fills _fx, without which Tint and PlayEffect do nothing.
        PlaceInstance();
        if (!IsNoColor(_color)) Tint(_color, IsNoColor(_secondColor) ? null : _secondColor);
        // A delay of 0.04 plays right here, while 0.05 already goes through the coroutine.
        if (Math.Abs(delay) < ImmediateDelay)
        {
            PlayEffect();
            return;
        }
        // At most one delayed play is pending: a new one replaces the old. On an inactive or
        // disabled component it is dropped, though the triggers have fired and the instance is
        // placed.
        StopPending();
        if (!IsActiveAndEnabled) return;
        _currentInvoke = StartCoroutine(PlayLater(delay));
    }

    private IEnumerator PlayLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Cleared before playing, so HasPendingPlay is false once the particles start.
        _currentInvoke = null;
        PlayEffect();
    }

    private void StopPending()
    {
        if (_currentInvoke == null) return;
        StopCoroutine(_currentInvoke);
        _currentInvoke = null;
    }

    public void SetEffectTemplate(EffectData? effectData)
    {
        // The old particles and any pending play are stopped while _fx still points at them;
        // otherwise a waiting coroutine could start the new effect unasked.
        Stop();
        StopPending();
        if (NewEffectInstance != null) Destroy(NewEffectInstance);
        NewEffectInstance = null;
        _fx = null;
        _fxTemplate = effectData;
    }

    public bool IsPlaying()
    {
        // The first particle speaks for the whole effect; a delayed play still waiting does not
        // count as playing.
        var first = _fx?.Particles.FirstOrDefault();
        return first != null && first.IsPlaying;
    }

    /// <summary>
    /// Touches only the particles; a pending delayed play is cancelled by StopPending, not here.
    /// </summary>
    public virtual void Stop()
    {
        if (_fx == null) return;
        foreach (var particle in _fx.Particles)
            if (particle != null) particle.Stop();
    }

    public virtual void PlayEffect()
    {
        if (_fx == null) return;
        foreach (var particle in _fx.Particles)
            if (particle != null) particle.Play();
    }

    public void SetColor(Color color)
    {
        if (_fx == null) return;
        Tint(color, null);
    }

    public void SetLayer(int layer)
    {
        if (_fx == null) return;
        foreach (var particle in _fx.Particles)
            if (particle != null) particle.GameObject.Layer = layer;
    }

    public void ResetAttachPoint(Transform? attachPoint) => _attachPoint = attachPoint;

    private void CreateInstance()
    {
        if (_fxTemplate == null) return;
        NewEffectInstance = Instantiate(_fxTemplate.GameObject);
        _fx = NewEffectInstance.GetComponent<EffectData>()?._fx;
    }

    private void PlaceInstance()
    {
        if (NewEffectInstance == null && _fxTemplate != null) CreateInstance();
        if (NewEffectInstance == null) return;
        var placed = NewEffectInstance.Transform;
        if (_parentToAttachPoint)
        {
            // With no attach point the instance goes to the scene root, and the zero position
            // below is then the world origin.
            placed.SetParent(_attachPoint, false);
            placed.LocalPosition = Vector3.Zero;
        }
        else if (_attachPoint != null) placed.Position = _attachPoint.Position;
        if (_resetRotation) placed.LocalRotation = Quaternion.Identity;
        if (_resetScale) placed.LocalScale = Vector3.One;
        // NewEffectInstance is public and may have been replaced, so _fx is read again from the
        // instance now in use.
        _fx = NewEffectInstance.GetComponent<EffectData>()?._fx;
        if (_fx != null) Sort(_fx);
    }

    private void Sort(Fx fx)
    {
        // Static keeps the sorting the template came with.
        if (_sortingMode == EffectSortingMode.Static) return;
        foreach (var particle in fx.Particles)
        {
            if (particle == null) continue;
            SortOne(particle);
            // Sub-emitters are renderers of their own and would otherwise keep their old layer and
            // order.
            if (particle.BirthSubEmitter != null) SortOne(particle.BirthSubEmitter);
            if (particle.DeathSubEmitter != null) SortOne(particle.DeathSubEmitter);
        }
    }

    private void SortOne(Renderer target)
    {
        if (_sortingMode == EffectSortingMode.BasedOnValue)
        {
            target.SortingLayerName = _sortingLayer;
            target.SortingOrder = _sortingOrder;
        }
        else if (_renderer != null)
        {
            target.SortingLayerName = _renderer.SortingLayerName;
            // A reference renderer at order 10 with an offset of 2 puts the particle at 12; with
            // no reference renderer the sorting stays as it is.
            target.SortingOrder = _renderer.SortingOrder + _sortingOrderOffset;
        }
    }

    /// <summary>A single start colour becomes the first colour; any other kind becomes random between the two.</summary>
    private void Tint(Color first, Color? second)
    {
        if (_fx == null) return;
        foreach (var particle in _fx.Particles)
        {
            if (particle == null) continue;
            var start = particle.StartColor;
            // Without a second colour the particle keeps its own upper one: two colours red and
            // blue tinted green become green to blue. Tinting again reads blue back as the
            // maximum, so repeated plays do not drift.
            particle.StartColor = start.Mode == MinMaxGradientMode.Color
                ? new MinMaxGradient(first)
                : new MinMaxGradient(first, second ?? MaximumColor(start));
        }
    }

    /// <summary>
    /// For gradient modes the colour at the end of the gradient stands as the maximum, or ColorMax
    /// when there is no gradient.
    /// </summary>
    public static Color MaximumColor(MinMaxGradient gradient) => gradient.Mode switch
    {
        MinMaxGradientMode.Color => gradient.Color,
        MinMaxGradientMode.TwoColors => gradient.ColorMax,
        _ => gradient.Gradient?.Evaluate(1f) ?? gradient.ColorMax,
    };
}
