/*
 * Turns touches on one key into a call carrying that key's index, and shows the key's state
 * through its position, its glow node and the colour of its character. Initialize hooks the touch
 * events, sets the resting look and builds the character from the score line with the same index;
 * Uninitialize removes the hooks and the character. A touch moves the visual node at once and a
 * release tweens it back, with one shared tween handle so that the two never pull against each
 * other.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>One key of the keyboard: goes down under a touch and springs back on release, lights up for the step, carries its line's character.</summary>
public sealed class TapBeatsKey : Behaviour
{
    [SerializeField] private BcTouchable? _touchable;
    [SerializeField] private Collider2D? _collider;
    [SerializeField] private Transform? _visualNode;
    [SerializeField] private GameObject? _highLightNode;
    [SerializeField] private SvgRenderer? _image;
    [SerializeField] private Transform? _characterNode;
    [SerializeField] private Vector3 _pressedPosition = new(0f, -0.3f, 0f);
    [SerializeField] private float _releaseBackTime = 0.2f;
    [SerializeField] private Color _highLightColor = Color.White;
    [SerializeField] private Color _normalColor = new(0.5f, 0.5f, 0.5f, 1f);

    private TapBeatsConfiguration? _configuration;
    private Action<int>? _onTouch;
    private LocalizeSelector? _character;
    private TweenHandle _moveTweener;
    private Func<Vector3>? _getVisualPosition;
    private Action<Vector3>? _setVisualPosition;
    /// <summary>
    /// Empty until CreateCharacter fills it, so SetColor changes nothing on a key whose line has no
    /// character.
    /// </summary>
    private ColorUpdater[] _colorUpdaters = Array.Empty<ColorUpdater>();

    public int KeyIndex { get; private set; }

    public bool IsHighlighted => _highLightNode != null && _highLightNode.ActiveSelf;

    public Transform VisualNode => _visualNode ?? Transform;

    public SvgRenderer? Image => _image;

    public LocalizeSelector? Character => _character;

    public Collider2D? Collider => _collider;

    public void Initialize(TapBeatsConfiguration configuration, int keyIndex, Action<int> onTouch)
    {
        _configuration = configuration;
        KeyIndex = keyIndex;
        _onTouch = onTouch;
        if (_touchable != null)
        {
            _touchable.OnTouchEvent.AddListener(HandleOnTouch);
            _touchable.OnReleaseEvent.AddListener(HandleOnRelease);
        }
        SetHighLight(false);
        VisualNode.LocalPosition = Vector3.Zero;
        CreateCharacter();
        // SetHighLight(false) ran before the character existed and reached no updater, so the
        // resting colour has to be sent again here.
        SetColor(_normalColor);
    }

    public void Uninitialize()
    {
        _moveTweener.Kill();
        DestroyCharacter();
        _onTouch = null;
        KeyIndex = 0;
        if (_touchable != null)
        {
            _touchable.OnTouchEvent.RemoveListener(HandleOnTouch);
            _touchable.OnReleaseEvent.RemoveListener(HandleOnRelease);
        }
    }

    public void SetHighLight(bool on)
    {
        _highLightNode?.SetActive(on);
        SetColor(on ? _highLightColor : _normalColor);
    }

    /// <summary>
    /// Reads _configuration and KeyIndex, which Initialize must set first. With no line for the
    /// index nothing changes; a line without a character can still supply the key's picture.
    /// </summary>
    public void CreateCharacter()
    {
        var line = _configuration?.GetMusicScoreLineConfigByIndex(KeyIndex);
        if (line == null) return;
        if (line.Character != null)
        {
            _character = Instantiate(line.Character, _characterNode ?? Transform);
            _character.Transform.LocalPosition = Vector3.Zero;
            _character.Transform.LocalRotation = Quaternion.Identity;
            _character.Transform.LocalScale = Vector3.One;
            _character.InvokeAction();
            _colorUpdaters = _character.GetComponentsInChildren<ColorUpdater>(true);
        }
        if (_image != null && line.KeyImage != null) _image.Picture = line.KeyImage;
    }

    /// <summary>
    /// Can be called twice or with no character made. The updaters belong to the character, so the
    /// list is emptied along with it.
    /// </summary>
    public void DestroyCharacter()
    {
        if (_character != null && EngineObject.IsAlive(_character)) Destroy(_character.GameObject);
        _character = null;
        _colorUpdaters = Array.Empty<ColorUpdater>();
    }

    public void SetColor(Color color)
    {
        foreach (var updater in _colorUpdaters)
            if (EngineObject.IsAlive(updater)) updater.ReceiveColor(color);
    }

    private void HandleOnTouch()
    {
        _onTouch?.Invoke(KeyIndex);
        // A release tween still running would carry the node back to zero, so it ends before the
        // pressed position is set.
        _moveTweener.Kill();
        VisualNode.LocalPosition = _pressedPosition;
    }

    /// <summary>
    /// The tween starts wherever the node is now: with the default values a key let go climbs from
    /// y -0.3 to 0 in 0.2 seconds.
    /// </summary>
    private void HandleOnRelease()
    {
        _moveTweener.Kill();
        // The delegates capture only this key, so a release makes nothing once they are made.
        _moveTweener = Tween.To(_getVisualPosition ??= () => VisualNode.LocalPosition, _setVisualPosition ??= v => VisualNode.LocalPosition = v, Vector3.Zero, _releaseBackTime)
            .SetTarget(this).SetRecyclable().Handle();
    }

    protected override void OnDestroy() => _moveTweener.Kill();
}
