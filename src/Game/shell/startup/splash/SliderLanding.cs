/*
 * Runs the landing pages as one loop: Show lays them out, goes to page 0 and listens for swipes,
 * and from then on a swipe or the AutoTurn timer reaches HandleSwipe, which picks the next index
 * and calls GoToPage or, past the last page, Finish. GoToPage starts a fresh timer on each move,
 * so the loop keeps itself going. currentValue is the position counted in pages, fractional during
 * a turn, and UpdateVisual derives pages, background and indicators from it. The object must have
 * woken before Show, because Awake sets the _active flag that both timer and swipes depend on.
 */
using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Shell;

/// <summary>The first-run landing slider: pages that turn by swipe or every 3 s, with indicators and a blended background.</summary>
public sealed class SliderLanding : Behaviour
{
    public const string LandingPageKey = "LandingPageKey";
    public const float AutoTurnSeconds = 3f;
    public const float SlowSwipeVelocity = 0.3f;

    [Serializable]
    public sealed class Page
    {
        public Transform? PageVisual;
        public Color Color = Color.White;
    }

    /// <summary>
    /// Seconds a turn takes. Keep it below AutoTurnSeconds: a timer that fires while a turn still
    /// plays is dropped by HandleSwipe, and only GoToPage starts another.
    /// </summary>
    public float TOGGLE_DURATION = 0.5f;
    public Color unselectColor = new(1f, 1f, 1f, 0.3f);
    public Color selectedColor = Color.White;
    public List<Page> pages = new();
    public SvgRenderer? pointer;
    public SpriteRenderer? background;
    public Action? OnFinish;
    public Vector3 pageDistance;
    public Vector3 startPosition;
    public int currentIndex;
    public List<SvgRenderer> pointers = new();
    public float currentValue;

    private Tween? moveTweener;
    private KezSwipe? swipe;
    private float _gameTime;
    /// <summary>
    /// The furthest page reached, not the current one, so that going back and forth does not log a
    /// page's time twice.
    /// </summary>
    private int _currentSliderIndex = -1;
    private bool _active;

    public static bool ShouldShow() => Preferences.GetInt(LandingPageKey) != 1;

    public static void ClearStoredPreferences() => Preferences.DeleteKey(LandingPageKey);

    public bool IsActive => _active;

    protected override void Awake() => _active = true;

    protected override void Update() => _gameTime += Time.DeltaTime;

    protected override void OnDestroy()
    {
        _active = false;
        RemoveGesture();
        moveTweener?.Kill();
    }

    public void ToggleVisual(bool on) => GameObject.SetActive(on);

    public void Show(Action? callback)
    {
        OnFinish = callback;
        // Stored on opening rather than in Finish, so a run that ends halfway through the pages
        // does not show them again.
        Preferences.SetInt(LandingPageKey, 1);
        Preferences.Save();
        Layout();
        GoToPage(0, false);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.SliderLanding, GenericAnalyticsParam.Time);
        swipe = new KezSwipe(0f, 0.5f);
        swipe.OnSwipe += HandleOnSwipe;
        KezGestureRecognizer.AddGesture(swipe);
    }

    /// <summary>Moves one page on as a swipe of <paramref name="direction"/> at <paramref name="velocity"/> would.</summary>
    public void HandleSwipe(SwipeDirection direction, float velocity)
    {
        if (!_active) return;
        if (moveTweener != null && moveTweener.IsPlaying) return;
        int index = currentIndex;
        // A slow swipe goes forward whatever its direction: from page 1, a right swipe at 0.2
        // leads to page 2, one at 0.5 back to page 0.
        if (direction == SwipeDirection.Left || velocity < SlowSwipeVelocity) index++;
        else if (direction == SwipeDirection.Right) index--;
        // The upper bound is Count, not Count - 1, since that value stands for having passed the
        // last page. With 3 pages, 2 + 1 gives 3 and finishes; a fast right swipe on page 0 gives
        // -1, is held at 0 and in effect restarts the timer.
        index = Math.Clamp(index, 0, pages.Count);
        if (index >= pages.Count) Finish();
        else GoToPage(index, true);
    }

    private void HandleOnSwipe(KezSwipeResult result)
    {
        if (!_active)
        {
            BravikWorld.Core.KezLogger.Log("SliderLanding", "HandleOnSwipe");
            return;
        }
        HandleSwipe(result.swipeDirection, result.velocity);
    }

    private void Layout()
    {
        // Only X is measured from the first two pages; Y and Z keep what the public field holds,
        // as does X when there are fewer than two.
        if (pages.Count >= 2 && pages[0].PageVisual != null && pages[1].PageVisual != null)
            pageDistance.X = pages[1].PageVisual!.LocalPosition.X - pages[0].PageVisual!.LocalPosition.X;
        currentValue = 0f;
        if (pages.Count > 0 && pages[0].PageVisual != null) startPosition = pages[0].PageVisual!.LocalPosition;
        pointers.Clear();
        if (!EngineObject.IsAlive(pointer)) return;
        int n = pages.Count;
        float w = pointer!.Bounds.Size.X / Math.Max(0.0001f, pointer.Transform.LossyScale.X) * pointer.Transform.LocalScale.X;
        // Read before the loop, because indicator 0 is the pointer itself and the loop moves it.
        // Neighbours lie 2w apart: with n = 3 and w = 0.5 the offsets from first.X are -1, 0 and
        // 1.
        var first = pointer.Transform.LocalPosition;
        for (int i = 0; i < n; i++)
        {
            var indicator = i == 0 ? pointer : Instantiate(pointer.GameObject, pointer.Transform.Parent).GetComponent<SvgRenderer>()!;
            indicator.Transform.LocalPosition = new Vector3(first.X - (2f * w * n - 1f) / 2f + 2f * w * i, first.Y, first.Z);
            indicator.Transform.LocalScale = pointer.Transform.LocalScale;
            pointers.Add(indicator);
        }
    }

    private void UpdateVisual(float value)
    {
        currentValue = value;
        // At value 1.25, page 1 stands a quarter of pageDistance before startPosition and page 2
        // three quarters after it, while the background is a quarter of the way from page 1's
        // colour to page 2's.
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].PageVisual != null) pages[i].PageVisual!.LocalPosition = startPosition + pageDistance * (i - value);
        if (pages.Count > 0 && EngineObject.IsAlive(background))
        {
            int floor = Math.Clamp((int)MathF.Floor(value), 0, pages.Count - 1);
            int next = Math.Min(floor + 1, pages.Count - 1);
            background!.Color = Color.Lerp(pages[floor].Color, pages[next].Color, Mathf.Clamp01(value - floor));
        }
        for (int i = 0; i < pointers.Count; i++) pointers[i].Color = Color.Lerp(selectedColor, unselectColor, Math.Min(1f, Math.Abs(value - i)));
    }

    private void GoToPage(int index, bool animated)
    {
        moveTweener?.Kill();
        if (animated) moveTweener = Tween.To(() => currentValue, UpdateVisual, index, TOGGLE_DURATION);
        else UpdateVisual(index);
        // What is logged on first reaching page 1 or 2 is the time since the chronometer last
        // started. Page 0 must stay out of this: Show calls GoToPage(0) before it starts the
        // chronometer.
        if (index > _currentSliderIndex && index is 1 or 2)
        {
            float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.SliderLanding, GenericAnalyticsParam.Time);
            AnalHelper.Log(index == 1 ? "FirstEnter_Advertisement1" : "FirstEnter_Advertisement2", AnalParam.Time.ToString(),
                seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), AnalyticsType.All);
            AnalyticsManager.StartChronometer(GenericAnalyticsEvent.SliderLanding, GenericAnalyticsParam.Time);
        }
        _currentSliderIndex = Math.Max(_currentSliderIndex, index);
        currentIndex = index;
        // Drops the pending timer, so a page reached by a swipe gets its full 3 s and no older
        // timer cuts it short.
        StopAllCoroutines();
        if (_active) StartCoroutine(AutoTurn());
    }

    private IEnumerator AutoTurn()
    {
        yield return new WaitForSeconds(AutoTurnSeconds);
        HandleSwipe(SwipeDirection.Left, 0f);
    }

    private void Finish()
    {
        RemoveGesture();
        OnFinish?.Invoke();
        // OnFinish may already have destroyed the slider; OnDestroy has then cleared _active and
        // nothing is left to do here.
        if (_active)
        {
            _active = false;
            Destroy(GameObject);
        }
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.SliderLanding, GenericAnalyticsParam.Time);
        AnalHelper.Log("FirstEnter_Advertisement3", AnalParam.Time.ToString(), seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), AnalyticsType.All);
    }

    /// <summary>
    /// Reached from both Finish and OnDestroy; clearing swipe makes the second call do nothing.
    /// </summary>
    private void RemoveGesture()
    {
        if (swipe == null) return;
        swipe.OnSwipe -= HandleOnSwipe;
        KezGestureRecognizer.RemoveGesture(swipe);
        swipe = null;
    }
}
