using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>
/// The app-wide input gate in front of the touch source: touches stay off while any key is held, and each
/// key lapses by itself after its time-out in real seconds. It also holds the multi-touch switch by keys.
/// </summary>
public sealed class ZunInputManager : Behaviour
{
    public const float KEZINPUT_MAX_DISABLE_DURATION_DEFAULT = 5.0f;

    private const string LogTag = "ZunInputManager";

    /// <summary>One held block: its key and the real-time moment at which it lapses.</summary>
    public sealed class DisableInputKeyInfo
    {
        public string Key = "";
        public float TimeoutTime;
    }

    private readonly List<DisableInputKeyInfo> _disableInputKeys = new();
    private readonly List<string> _multipleTouchKeys = new();
    private static ZunInputManager? _instance;

    public static ZunInputManager? Instance => _instance;

    /// <summary>The held keys, oldest first.</summary>
    public IEnumerable<string> HeldKeys => _disableInputKeys.Select(static k => k.Key);

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        bool blocked = _disableInputKeys.Count > 0;
        _disableInputKeys.Clear();
        _multipleTouchKeys.Clear();
        _instance = null;
        // A gate that goes away while blocking would leave touches off for good.
        if (blocked) KezInput.Existing?.EnableInput();
    }

    public void DisableInput(string key, float MaxDisableDuration)
    {
        int heldBefore = _disableInputKeys.Count;
        float timeout = Time.RealtimeSinceStartup + MaxDisableDuration;
        var record = Find(key);
        if (record == null) _disableInputKeys.Add(new DisableInputKeyInfo { Key = key, TimeoutTime = timeout });
        else if (timeout > record.TimeoutTime) record.TimeoutTime = timeout;
        if (heldBefore == 0 && _disableInputKeys.Count > 0) KezInput.Instance.DisableInput();
    }

    public void EnableInput(string key)
    {
        var record = Find(key);
        if (record != null) _disableInputKeys.Remove(record);
        if (_disableInputKeys.Count == 0) KezInput.Instance.EnableInput();
    }

    public void ForceEnableInput()
    {
        if (_disableInputKeys.Count > 0)
        {
            KezLogger.LogWarning(LogTag, string.Format("Force Enable Input Current Keys:{0}", _disableInputKeys[^1].Key), this);
            _disableInputKeys.Clear();
        }
        KezInput.Instance.EnableInput();
    }

    public void ClearInput() => KezInput.Instance.ClearInput();

    public bool IsEnableInput() => KezInput.Instance.IsEnableInput();

    public void EnableMultipleTouch(string key)
    {
        _multipleTouchKeys.Add(key);
        Engine.Input.MultiTouchEnabled = true;
    }

    public void DisableMultipleTouch(string key)
    {
        _multipleTouchKeys.Remove(key);
        if (_multipleTouchKeys.Count == 0) Engine.Input.MultiTouchEnabled = false;
    }

    public bool IsEnableMultipleTouch() => Engine.Input.MultiTouchEnabled;

    protected override void Update()
    {
        if (_disableInputKeys.Count == 0) return;
        float now = Time.RealtimeSinceStartup;
        for (int i = _disableInputKeys.Count - 1; i >= 0; i--)
            if (_disableInputKeys[i].TimeoutTime <= now) _disableInputKeys.RemoveAt(i);
        if (_disableInputKeys.Count == 0) ForceEnableInput();
    }

    private DisableInputKeyInfo? Find(string key)
    {
        foreach (var record in _disableInputKeys)
            if (string.Equals(record.Key, key, StringComparison.Ordinal)) return record;
        return null;
    }
}
