/*
 * Builds a row of keys from the configuration's template and judges each press against the list of
 * lit key indexes. A step is lit by one SetKeyHighlight call a note; a touched key then reports
 * its index to HandleKeyPress, which picks the correct or the wrong callback, and CleanHighLight
 * empties the list again. The hint frog is moved separately by HintKey and has no part in the
 * judging. Uninitialize destroys the keys but leaves the frog for the next Initialize.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>The row of keys below the river, one per key line, with the hint frog that hops to the key to press next.</summary>
public sealed class TapBeatsKeyboard : Behaviour
{
    public const int TAPBEATS_INVALID_KEYINDEX = -1;
    private static readonly Vector3 JumpOffOffset = new(1f, 4f, 0f);
    private const float JumpOffTime = 0.5f;

    [SerializeField] private Transform? _keyParent;
    [SerializeField] private byte _keyCount = 8;
    [SerializeField] private float _keySpanX;
    [SerializeField] private Transform? _girlFrogNode;

    private readonly List<TapBeatsKey> _keys = new();
    private TapBeatsConfiguration? _configuration;
    private TapBeatsAnimal? _girlFrog;
    private Action<int>? _onCorrectKeyPress;
    private Action? _onWrongKeyPress;
    /// <summary>
    /// Holds indexes already wrapped into the range of _keys, so they compare directly with
    /// KeyIndex. Two notes on one key may enter the same index twice.
    /// </summary>
    private readonly List<int> _currentKeyIndexes = new();
    private int _currentFrogKeyIndex = TAPBEATS_INVALID_KEYINDEX;

    public IReadOnlyList<TapBeatsKey> Keys => _keys;

    public IReadOnlyList<int> CurrentKeyIndexes => _currentKeyIndexes;

    public int CurrentFrogKeyIndex => _currentFrogKeyIndex;

    public TapBeatsAnimal? GirlFrog => _girlFrog;

    public void Initialize(TapBeatsConfiguration configuration, Action<int> onCorrect, Action onWrong)
    {
        _configuration = configuration;
        _onCorrectKeyPress = onCorrect;
        _onWrongKeyPress = onWrong;
        _currentKeyIndexes.EnsureCapacity(_keyCount);
        CreateKeys();
        CreateGirlFrog();
    }

    private static readonly float[] KeyScales = FirstUseWarmUp.Between(0.8f, 1.2f);

    private void CreateKeys()
    {
        var template = _configuration?.PianoKeyTemplate;
        if (template == null) return;
        for (int i = 0; i < _keyCount; i++)
        {
            var key = Instantiate(template, _keyParent ?? Transform);
            key.Initialize(_configuration!, i, HandleKeyPress);
            // Key i stands i spans along x from the parent's origin: with a span of 2, key 3 lies
            // at x 6.
            key.Transform.LocalPosition = new Vector3(_keySpanX * i, 0f, 0f);
            key.Transform.LocalScale = Vector3.One;
            key.Transform.LocalRotation = Quaternion.Identity;
            // The glow lit on a key's first step, readied now.
            FirstUseWarmUp.FigureInTurn(this, key.GameObject, KeyScales);
            _keys.Add(key);
        }
    }

    private void CreateGirlFrog()
    {
        // A frog kept from an earlier Initialize is used again, so a restart does not add a second
        // one.
        if (EngineObject.IsAlive(_girlFrog)) return;
        var template = _configuration?.GetPlayHintRoleTemplate();
        if (template == null) return;
        _girlFrog = Instantiate(template, _girlFrogNode ?? Transform);
        _girlFrog.Transform.LocalPosition = Vector3.Zero;
        _girlFrog.Prepare();
    }

    public void Uninitialize()
    {
        _currentKeyIndexes.Clear();
        foreach (var key in _keys)
        {
            if (!EngineObject.IsAlive(key)) continue;
            key.Uninitialize();
            Destroy(key.GameObject);
        }
        _keys.Clear();
        _configuration = null;
        _onCorrectKeyPress = null;
    }

    /// <summary>
    /// While no key is lit neither callback runs, so a press between steps does not count as wrong.
    /// </summary>
    public void HandleKeyPress(int keyIndex)
    {
        if (_currentKeyIndexes.Contains(keyIndex)) _onCorrectKeyPress?.Invoke(keyIndex);
        else if (_currentKeyIndexes.Count > 0) _onWrongKeyPress?.Invoke();
    }

    public void SetKeyHighlight(int keyIndex)
    {
        if (_keys.Count == 0) return;
        _currentKeyIndexes.Add(Modulo(keyIndex, _keys.Count));
        // Each key is set from the whole list, so keys lit by earlier calls for the same step stay
        // lit.
        foreach (var key in _keys) key.SetHighLight(_currentKeyIndexes.Contains(key.KeyIndex));
    }

    public void CleanHighLight()
    {
        _currentKeyIndexes.Clear();
        foreach (var key in _keys) key.SetHighLight(false);
    }

    public void HintKey(int keyIndex, float duration)
    {
        // The remainder keeps its sign in C#: with 8 keys, 9 becomes 1, but -1 stays -1 and is
        // refused below, where SetKeyHighlight would wrap it to 7.
        if (_keys.Count > 0) keyIndex %= _keys.Count;
        if (keyIndex < 0 || keyIndex >= _keys.Count || _girlFrog == null) return;
        _currentFrogKeyIndex = keyIndex;
        var node = _girlFrogNode ?? Transform;
        // The frog is a child of this node, so the key's world position is turned into the node's
        // space before the jump.
        var target = node.InverseTransformPoint(_keys[keyIndex].Transform.Position);
        _girlFrog.JumpToLand(target, duration);
    }

    public void PlayTouchHint() => _girlFrog?.PlaySing();

    public void FinishLevel()
    {
        if (_girlFrog == null) return;
        _girlFrog.JumpToWater(_girlFrog.Transform.LocalPosition + JumpOffOffset, JumpOffTime);
    }

    /// <summary>
    /// Wraps negatives too: -1 of 8 gives (-1 + 8) % 8 = 7. The count must not be zero, which
    /// SetKeyHighlight checks beforehand.
    /// </summary>
    private static int Modulo(int value, int count) => ((value % count) + count) % count;
}
