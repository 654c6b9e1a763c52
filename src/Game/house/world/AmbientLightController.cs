/*
 * Keeps one floor's overlay in step with messages sent by its light sources. Initialize must run
 * first: it checks the assigned references, clears the overlay and subscribes to both messages,
 * which end in Change. There the running sum is adjusted, clamped for display, turned into a light
 * level, published in global variables and followed by a dialogue request.
 */
using System.Globalization;
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// One floor's dark overlay: the sum of the lamps' and curtains' contributions, shown within the opacity range, with
/// the floor's light level written for the dialogues and a dialogue requested after every change.
/// </summary>
public class AmbientLightController : Behaviour, IInitializable
{
    public const string LightLevelFormat = "lightLevel{0}";
    public const string LastChangedLightSourceTypeKey = "lastChangedLightSourceType";
    public const string LastChangedLightSourceStateKey = "lastChangedLightSourceState";

    [SerializeField] private DialogueBroadcaster? _darkDialogue;
    [SerializeField] private float _lightFadeDuration = 0.7f;
    [SerializeField] private float _minAlpha;
    [SerializeField] private float _maxAlpha = 1f;
    [SerializeField] private AmbientLightID _ambientLightID;
    [SerializeField] private SvgRenderer? _svgRenderer;
    private AmbientLightBroadcaster[] _triggers = Array.Empty<AmbientLightBroadcaster>();
    /// <summary>
    /// Running sum of ratios, left unclamped so that overlapping sources undo exactly. With limits
    /// 0 and 1, a sum of 1.2 shows 1, and brightening by 0.3 then shows 0.9, not 0.7.
    /// </summary>
    private float _currentAlpha;
    private Tween? _lightFadeTween;

    public bool IsInitialized { get; private set; }

    public AmbientLightID AmbientLightID { get => _ambientLightID; set => _ambientLightID = value; }

    public IReadOnlyList<AmbientLightBroadcaster> Triggers => _triggers;

    public float CurrentAlpha => _currentAlpha;

    public static string LightLevelKey(AmbientLightID id) => string.Format(CultureInfo.InvariantCulture, LightLevelFormat, (int)id);

    public void Initialize()
    {
        if (IsInitialized) return;
        if (_darkDialogue == null) throw new UnassignedReferenceException("The dark dialogue needs to be assigned on the " + GameObject.Name + " game object!");
        if (_svgRenderer == null) throw new UnassignedReferenceException("The overlay renderer needs to be assigned on the " + GameObject.Name + " game object!");
        _svgRenderer.Color = new Color(0f, 0f, 0f, 0f);
        _triggers = GetComponentsInChildren<AmbientLightBroadcaster>(true);
        var messages = MessageCenter.Instance;
        messages.AddEventListener<AffectAmbientEntry, bool>(MessageID.Gameplay_BrightenAmbientLight, OnBrighten);
        messages.AddEventListener<AffectAmbientEntry, bool>(MessageID.Gameplay_DarkenAmbientLight, OnDarken);
        IsInitialized = true;
    }

    protected override void OnDestroy()
    {
        _lightFadeTween?.Kill();
        // Without a finished Initialize there are no listeners to remove.
        if (!IsInitialized) return;
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<AffectAmbientEntry, bool>(MessageID.Gameplay_BrightenAmbientLight, OnBrighten);
        messages.RemoveEventListener<AffectAmbientEntry, bool>(MessageID.Gameplay_DarkenAmbientLight, OnDarken);
    }

    private void OnBrighten(AffectAmbientEntry entry, bool fade) => Change(entry, fade, true);

    private void OnDarken(AffectAmbientEntry entry, bool fade) => Change(entry, fade, false);

    private void Change(AffectAmbientEntry entry, bool fade, bool brighten)
    {
        // The messages reach listeners for both floors, so entries for another floor are dropped
        // here.
        if (entry.AmbientId != _ambientLightID) return;
        _currentAlpha += brighten ? -entry.AmbientRatio : entry.AmbientRatio;
        float shown = Mathf.Clamp(_currentAlpha, _minAlpha, _maxAlpha);
        // Maps the shown opacity to 1 at the minimum and 0 at the maximum, so the two limits must
        // differ. With limits 0 and 0.8, a shown opacity of 0.2 gives 0.75.
        float level = 1f - (shown - _minAlpha) / (_maxAlpha - _minAlpha);
        // The variables are set before the broadcast, so a dialogue reading them finds this change
        // and not the previous one.
        GlobalVariables.Set(LightLevelKey(_ambientLightID), level);
        GlobalVariables.Set(LastChangedLightSourceTypeKey, (int)entry.ObjectType);
        GlobalVariables.Set(LastChangedLightSourceStateKey, brighten);
        _darkDialogue!.Broadcast();
        var renderer = _svgRenderer!;
        // A fade replaces the one in progress and heads for the newest total; starting states skip
        // it and set the opacity directly.
        if (fade)
        {
            _lightFadeTween?.Kill();
            _lightFadeTween = renderer.TweenFade(shown, _lightFadeDuration);
            return;
        }
        var c = renderer.Color;
        renderer.Color = new Color(c.R, c.G, c.B, shown);
    }
}
