/*
 * Lets a comparison symbol be dragged and reports each moment of its use, first to the serialized
 * invokables and then to Moment listeners. Initialize has to run while the item still sits under
 * its dock, since the parent it finds there is the one both resets return it to. A pick-up speaks
 * the symbol's name only if the timer in Update has armed the voice, and speaking disarms it
 * again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>A comparison symbol the child drags from the dock into the slot; it says its name when picked up.</summary>
public sealed class CookiesSymbolItem : BcDraggable
{
    [SerializeField] private CookiesSymbolType _cookiesSymbolType;
    [SerializeField] private Invokable?[] _onAttachSuccessful = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onAttachFail = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onIdle = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onDragging = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEatting = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onEnd = Array.Empty<Invokable?>();
    /// <summary>
    /// Seconds that must be exceeded before the voice is armed. It starts unarmed, so with 5 a
    /// pick-up 3 seconds in is silent and one after 6 seconds speaks.
    /// </summary>
    [SerializeField] private float _voiceIntervalTime = 5f;
    private bool _canPlayVoice;
    private float _currentTime;
    private Transform? _dockPlace;

    public CookiesSymbolType CookiesSymbolType => _cookiesSymbolType;

    public bool CanPlayVoice => _canPlayVoice;

    public string DragSound => _cookiesSymbolType switch
    {
        CookiesSymbolType.SmallerThan => "VO_Cookies_SmallSymbol",
        CookiesSymbolType.EqualTo => "VO_Cookies_EqualSymbol",
        _ => "VO_Cookies_GreatSymbol",
    };

    /// <summary>Raised with the name of each moment (AttachSuccessful, AttachFail, Idle, Dragging, Eatting, End).</summary>
    public event Action<string>? Moment;

    public override void Initialize()
    {
        _dockPlace = Transform.Parent;
        base.Initialize();
        Raise(_onIdle, "Idle");
    }

    protected override void HandleOnDragStartSpecificActions()
    {
        base.HandleOnDragStartSpecificActions();
        if (_canPlayVoice)
        {
            SoundManagerGame.PlaySfx(DragSound, SoundManagerGame.Instance?.Transform);
            _canPlayVoice = false;
        }
        Raise(_onDragging, "Dragging");
    }

    public override void TryResetToOrigin()
    {
        // The parent is restored before the base reset runs; if the dock is gone, the reset still
        // goes ahead under the current parent.
        if (_dockPlace != null && !_dockPlace.IsDestroyed) Transform.SetParent(_dockPlace, true);
        base.TryResetToOrigin();
        Raise(_onIdle, "Idle");
    }

    /// <summary>
    /// Used by the slot to send a wrong symbol home. It raises Idle before moving and calls the
    /// base reset directly, because the override would raise Idle a second time.
    /// </summary>
    public void ResetToOrigin()
    {
        Raise(_onIdle, "Idle");
        if (_dockPlace != null && !_dockPlace.IsDestroyed) Transform.SetParent(_dockPlace, true);
        base.TryResetToOrigin();
    }

    protected override void Update()
    {
        // Time is counted only while the voice is unarmed, so waiting longer stores up no extra
        // plays.
        if (_canPlayVoice) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime <= _voiceIntervalTime) return;
        _canPlayVoice = true;
        _currentTime = 0f;
    }

    public void Eatting() => Raise(_onEatting, "Eatting");

    public void AttachSuccessful() => Raise(_onAttachSuccessful, "AttachSuccessful");

    public void AttachFail() => Raise(_onAttachFail, "AttachFail");

    /// <summary>The item can no longer be picked up.</summary>
    public void DisableDragState()
    {
        SetColliderState(false);
        DisableDrag();
        if (_drag != null) _drag.Enabled = false;
    }

    public void Dispose() => Raise(_onEnd, "End");

    private void Raise(Invokable?[] invokables, string moment)
    {
        invokables.InvokeArray();
        Moment?.Invoke(moment);
    }
}
