using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// The application-wide touch source: once per frame it turns the engine's touches (the mouse is finger -1)
/// into pooled records and raises touch down, touching and touch up.
/// </summary>
public sealed class KezInput : Behaviour
{
    public const int MouseFingerId = Engine.Input.MouseFingerId;
    public const int MaximumTouchesCount = 16;

    private readonly List<KezTouch> _touchList = new(MaximumTouchesCount);
    private readonly Stack<KezTouch> _touchPool = new(MaximumTouchesCount);
    private static bool _initialized;
    private static KezInput? _instance;
    private bool _enableInput = true;

    // Kept lists called as combined delegates would be, so a listener coming in play makes no delegate.
    private static readonly Action<KezInputHandler, KezTouch> Call = static (handler, touch) => handler(touch);
    private readonly ListenerList<KezInputHandler> _touchDown = new(32);
    private readonly ListenerList<KezInputHandler> _touching = new(32);
    private readonly ListenerList<KezInputHandler> _touchUp = new(32);

    public event KezInputHandler? OnTouchDown { add => _touchDown.Add(value); remove => _touchDown.Remove(value); }
    public event KezInputHandler? OnTouching { add => _touching.Add(value); remove => _touching.Remove(value); }
    public event KezInputHandler? OnTouchUp { add => _touchUp.Add(value); remove => _touchUp.Remove(value); }

    public static KezInput Instance
    {
        get
        {
            if (!_initialized || _instance == null) Initialize();
            return _instance!;
        }
    }

    /// <summary>The live source, or null when none was made or it is gone; never creates one.</summary>
    internal static KezInput? Existing => _initialized && _instance != null ? _instance : null;

    public static IReadOnlyList<KezTouch> Touches => Instance._touchList;

    public static int TouchCount => Instance._touchList.Count;

    public static KezTouch? GetTouch(int fingerId)
    {
        foreach (var touch in Instance._touchList)
            if (touch.fingerId == fingerId) return touch;
        return null;
    }

    public static void Initialize()
    {
        var owner = new GameObject("KezInput");
        DontDestroyOnLoad(owner);
        var input = owner.AddComponent<KezInput>();
        _instance = input;
        input._touchPool.Clear();
        for (int i = 0; i < MaximumTouchesCount; i++) input._touchPool.Push(new KezTouch());
        _initialized = true;
    }

    public bool IsEnableInput() => _enableInput;

    public void EnableInput() => _enableInput = true;

    public void DisableInput()
    {
        _enableInput = false;
        ClearInput();
    }

    protected override void Update()
    {
        if (_enableInput) UpdateInputInfo();
    }

    protected override void OnApplicationPause(bool paused) => EndAll();

    /// <summary>Runs the per-frame touch step once, whether or not the source is switched on.</summary>
    public void UpdateInputInfo()
    {
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            bool overUI = IsOverUI(touch.FingerId);
            if (touch.Phase == TouchPhase.Began)
            {
                if (_touchList.Count >= MaximumTouchesCount) continue;
                var record = TakeRecord().Init(touch.FingerId, TouchPhase.Began, touch.Position, Vector2.Zero, Time.DeltaTime, overUI, false);
                _touchList.Add(record);
                _touchDown.Raise(Call, record);
                continue;
            }
            var tracked = FindTracked(touch.FingerId);
            if (tracked == null) continue;
            tracked.touchPhase = touch.Phase;
            tracked.deltaPosition = touch.Position - tracked.touchPosition;
            tracked.touchPosition = touch.Position;
            tracked.deltaTime = Time.DeltaTime;
            tracked.isOverUI = overUI;
            if (tracked.IsLive) _touching.Raise(Call, tracked);
            else TriggerUntouched(tracked);
        }
    }

    /// <summary>Ends every tracked touch: live ones are reported up with their live phase.</summary>
    public void ClearInput()
    {
        while (FirstNotEnding() is { } record)
        {
            if (record.IsLive) TriggerUntouched(record);
            else RemoveTouch(record);
        }
        _touchList.Clear();
    }

    /// <summary>Feeds a simulated record through the same events as a platform touch.</summary>
    public void HandleFakeTouch(KezTouch fakeTouch)
    {
        switch (fakeTouch.touchPhase)
        {
            case TouchPhase.Moved or TouchPhase.Stationary:
                _touching.Raise(Call, fakeTouch);
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                TriggerUntouched(fakeTouch);
                break;
            case TouchPhase.Began:
                if (_touchList.Count >= MaximumTouchesCount) return;
                _touchList.Add(fakeTouch);
                _touchDown.Raise(Call, fakeTouch);
                break;
        }
    }

    private void EndAll()
    {
        while (FirstNotEnding() is { } record) TriggerUntouched(record);
        _touchList.Clear();
    }

    private void TriggerUntouched(KezTouch record)
    {
        if (record.Ending) return;
        record.Ending = true;
        _touchUp.Raise(Call, record);
        RemoveTouch(record);
    }

    private void RemoveTouch(KezTouch record)
    {
        _touchList.Remove(record);
        // A simulator keeps its record after the fake touch ends, so the pool never hands it to a real finger.
        bool fake = record.isFake;
        record.Reset();
        if (!fake && _touchPool.Count < MaximumTouchesCount && !_touchPool.Contains(record)) _touchPool.Push(record);
    }

    private KezTouch TakeRecord() => _touchPool.Count > 0 ? _touchPool.Pop() : new KezTouch();

    private KezTouch? FindTracked(int fingerId)
    {
        foreach (var touch in _touchList)
            if (touch.fingerId == fingerId && !touch.Ending) return touch;
        return null;
    }

    private KezTouch? FirstNotEnding()
    {
        foreach (var touch in _touchList)
            if (!touch.Ending) return touch;
        return null;
    }

    private static bool IsOverUI(int fingerId)
    {
        var events = EventSystem.Current;
        return events != null && events.IsPointerOverGameObject(fingerId);
    }
}
