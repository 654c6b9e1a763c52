/*
 * Counts down a cleaning time while the brush stays in this area's trigger, stopping germs and
 * fading the dirt as it goes. Initialized must run first: it sets the time, places random germs
 * and works out the time share of each. OnTriggerEnter2D then sets the brush's hold, and
 * OnTriggerStay2D turns the brush and runs the countdown, which ends in CleanTeeth when
 * _finishBlockWhenKillAllBacteria is set. CleanTeeth takes effect once and raises OnCleanTheTeeth.
 */
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// One part of the mouth: it tells the brush how to be held here, carries a few germs and a dirt overlay, and is
/// clean after the brush has rubbed it long enough (the germs die one by one on the way).
/// </summary>
public class ToothArea : Behaviour, ITriggerHandler2D
{
    public const float EXTRA_CLEAN_TIME = 0.8f;
    public const int BACTERIA_ANGLE = 30;
    public const float MIN_ALPHA = 0.4f;

    public ToothbrushState _toothbrushState;
    public float _cleanTeethTime = 1f;
    public SvgRenderer[] _bacterias = Array.Empty<SvgRenderer>();
    public float _minBacteriaScale = 0.8f;
    public float _maxBacteriaScale = 1.2f;
    public SvgRenderer? _dirtyTooth;
    public Vector3 _toothbrushAngle;
    public bool _finishBlockWhenKillAllBacteria = true;
    public ToothAreaEvent OnCleanTheTeeth = new();

    private readonly List<ItemFrameAnimation> _appearBacterias = new();
    private ToothbrushItem? _brushItem;
    /// <summary>
    /// Cleaning time per germ; it stays 0 when no germ was placed, which switches off the germ step
    /// in OnTriggerStay2D.
    /// </summary>
    private float _deltaClean;
    private bool _isCompleteClean;
    private Color _dirtyColor = Color.White;
    private int _lastBacteriaIndex = -1;

    public int BacteriaCount { get; private set; }

    public bool IsClean => _isCompleteClean;

    public float RemainingTime => _cleanTeethTime;

    public IReadOnlyList<ItemFrameAnimation> Germs => _appearBacterias;

    public void Initialized(FrameAnimationData? animationData, Template? frameAnimationPrefab)
    {
        // Scales the field in place, so a second call would triple the time again.
        _cleanTeethTime *= 3f;
        // The upper bound is exclusive: three places give 0 to 3 germs.
        int n = Random.Range(0, _bacterias.Length + 1);
        foreach (var place in _bacterias)
        {
            place.Enabled = false;
            for (int i = place.Transform.ChildCount - 1; i >= 0; i--) Destroy(place.Transform.GetChild(i).GameObject);
        }
        _appearBacterias.Clear();
        for (int i = 0; i < n && frameAnimationPrefab != null && _bacterias.Length > 0; i++)
        {
            // Places are drawn with repeats, so two germs can share one; the place then keeps the
            // scale and angle drawn last.
            var place = _bacterias[Random.Range(0, _bacterias.Length)];
            var germ = frameAnimationPrefab.Instantiate(place.Transform).GetComponent<ItemFrameAnimation>();
            if (germ == null) continue;
            germ.Transform.LocalPosition = Vector3.Zero;
            if (animationData != null)
            {
                germ.SetFrameIntoAnimation(animationData.Assets);
                germ.SetFrameAnimationTimeScale(animationData.TimeScale);
            }
            germ.SetSVGLayer(place.SortingLayerName, place.SortingOrder);
            germ.PlayAnimation();
            float scale = Random.Range(_minBacteriaScale, _maxBacteriaScale);
            place.Transform.LocalScale = new Vector3(scale, scale, 1f);
            place.Transform.LocalEulerAngles = new Vector3(0f, 0f, Random.Range(-BACTERIA_ANGLE, BACTERIA_ANGLE));
            _appearBacterias.Add(germ);
        }
        BacteriaCount = _appearBacterias.Count;
        if (BacteriaCount > 0) _deltaClean = _cleanTeethTime / BacteriaCount;
        if (_dirtyTooth != null) _dirtyColor = _dirtyTooth.Color;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // The brush is looked up once and kept, since the touching collider may sit on a child of
        // it.
        _brushItem ??= other.GetComponentInParent<ToothbrushItem>();
        _brushItem?.SetTeethBrushState(_toothbrushState);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        _brushItem ??= other.GetComponentInParent<ToothbrushItem>();
        if (_brushItem == null) return;
        _brushItem.Set3DToothbrushAngle(_toothbrushAngle, false);
        if (_isCompleteClean) return;
        _cleanTeethTime -= Time.DeltaTime;
        // The overlay fades with the time left, and the MIN_ALPHA floor takes over below about
        // 0.33 seconds.
        if (_dirtyTooth != null) _dirtyTooth.Color = _dirtyColor.WithAlpha(MathF.Max(_cleanTeethTime * 1.2f, MIN_ALPHA));
        if (_cleanTeethTime >= 0f && _deltaClean > 0f)
        {
            // Germs stop from the last index down. With 3 seconds and 3 germs the share is 1: at 3
            // left the index is 3, out of range; just under 2.2 it is 2, under 1.2 it is 1 and
            // under 0.2 it is 0. _lastBacteriaIndex keeps a germ from being counted again on the
            // next call.
            int index = (int)((_cleanTeethTime + EXTRA_CLEAN_TIME * _deltaClean) / _deltaClean);
            if (index < _appearBacterias.Count && index != _lastBacteriaIndex)
            {
                _lastBacteriaIndex = index;
                _appearBacterias[index].StopAnimation();
                if (_finishBlockWhenKillAllBacteria) BacteriaCount--;
            }
        }
        if (_cleanTeethTime < 0.1f && _finishBlockWhenKillAllBacteria) CleanTeeth();
    }

    public void CleanTeeth()
    {
        if (_isCompleteClean) return;
        // Set before the event, so a listener that calls back in returns at once. Listeners run
        // before BacteriaCount is cleared and the remaining germs stop.
        _isCompleteClean = true;
        if (_dirtyTooth != null) _dirtyTooth.Enabled = false;
        OnCleanTheTeeth.Invoke(this);
        BacteriaCount = 0;
        foreach (var germ in _appearBacterias)
            if (EngineObject.IsAlive(germ)) germ.StopAnimation();
    }
}
