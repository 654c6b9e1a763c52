/*
 * Lets a tap draw three random configs, show them as icons and build a particle effect, which
 * waits in _inAnimationParticle until the mixing timeline stops and the cone receives it.
 * Initialize subscribes the buttons and the timeline and sizes the icon slots. OnStepReady takes
 * the cone and the role from the held scene objects, and Finish holds both again before it ends
 * the step. Uninitialize removes the subscriptions and destroys the icons.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The child taps the change button to mix a sparkle from three random ingredients (an effect, a picture and a
/// colour); when the mixing animation ends the cone carries it. The finish button goes on.
/// </summary>
public sealed class AddParticleStep : IceCreamStepBase
{
    private const int ParticlePictureSize = 64;

    public Transform?[] _ingredientParents = Array.Empty<Transform?>();
    public Transform? _coneParent;
    public Transform? _particleParent;
    public KezRaycastReceiver? _changeButton;
    public BcTappable? _finishButton;
    public PlayableDirector? _chagneIngredientAnimation;

    private IceCreamParticleIngredient?[]? _currentIngredients;
    private ParticleSystem? _inAnimationParticle;
    private IceCreamBallCone? _cone;
    private GameObject? _heldRole;

    /// <summary>
    /// GetCone passes this time to the cone's return to its parent.
    /// </summary>
    public AddParticleStep() => _convertTime = 0.5f;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.Decoration_Step;

    public IceCreamBallCone? Cone => _cone;

    public IReadOnlyList<IceCreamParticleIngredient?> CurrentIngredients => _currentIngredients ?? Array.Empty<IceCreamParticleIngredient?>();

    public ParticleSystem? WaitingParticle => EngineObject.IsAlive(_inAnimationParticle) ? _inAnimationParticle : null;

    public override void Initialize()
    {
        base.Initialize();
        // One slot for each parent, filled only when an icon is first needed; until this runs
        // ChangeIngrediendAtIndex does nothing.
        _currentIngredients = new IceCreamParticleIngredient?[_ingredientParents.Length];
        _finishButton?.OnTapAndReleaseEvent.AddListener(HandleFinishButtonClick);
        if (_changeButton != null) _changeButton.OnTouch += HandleChangeButtonClick;
        if (_chagneIngredientAnimation != null) _chagneIngredientAnimation.Stopped += HandleChangeIngredientAnimationFinish;
    }

    public override void Uninitialize()
    {
        if (_chagneIngredientAnimation != null) _chagneIngredientAnimation.Stopped -= HandleChangeIngredientAnimationFinish;
        if (_changeButton != null) _changeButton.OnTouch -= HandleChangeButtonClick;
        // The finish button serves this step alone.
        _finishButton?.OnTapAndReleaseEvent.RemoveListener(HandleFinishButtonClick);
        DestroyParticleIngredients();
        _currentIngredients = null;
        base.Uninitialize();
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        GetCone();
        // The customer waits here unseen; left under the add-on step it would go when that step ends.
        _heldRole = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_ROLE_ID, Transform, true);
    }

    /// <summary>
    /// Takes the cone once; a later call returns at once while _cone is set. The parent goes back
    /// to its local zero before the cone is attached, so the cone's return ends at the right place.
    /// </summary>
    public void GetCone()
    {
        if (_cone != null) return;
        if (_coneParent != null) _coneParent.LocalPosition = Vector3.Zero;
        var go = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_CONE_ID, _coneParent, true);
        _cone = go?.GetComponent<IceCreamBallCone>();
        if (_cone == null) return;
        _cone.SetBallsGravityEnable(false);
        _cone.BackToParent(_convertTime, null);
    }

    public void HoldCone()
    {
        if (_cone != null && EngineObject.IsAlive(_cone)) HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_CONE_ID, _cone.GameObject);
    }

    public void Finish()
    {
        // A second tap must not hold the role and the cone again or end the step twice.
        if (_isFinished) return;
        // The role and the cone are held before FinishStep, so that they are there for whoever
        // takes them by the same ids.
        if (EngineObject.IsAlive(_heldRole)) HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_ROLE_ID, _heldRole);
        _heldRole = null;
        HoldCone();
        FinishStep();
    }

    /// <summary>Draws an effect, a picture and a colour, shows their icons and mixes a new effect that waits for the animation.</summary>
    public void RandomIngredient()
    {
        var config = Wexa.Configuration?.ParticleConfig;
        // The effect is the base of the mix, so without one nothing is drawn; a missing picture or
        // colour only leaves its value null.
        if (config == null || config.BaseConfigs.Length == 0) return;
        var baseEntry = config.BaseConfigs[Random.Range(0, config.BaseConfigs.Length)];
        var texture = config.TextureConfigs.Length > 0 ? config.TextureConfigs[Random.Range(0, config.TextureConfigs.Length)] : null;
        var colour = config.ColorConfigs.Length > 0 ? config.ColorConfigs[Random.Range(0, config.ColorConfigs.Length)] : null;
        // The indices fix the order of _ingredientParents: 0 effect, 1 picture, 2 colour. With
        // only two parents the colour icon is skipped, but the colour is still used in the mix.
        ChangeIngrediendAtIndex(0, baseEntry);
        ChangeIngrediendAtIndex(1, texture);
        ChangeIngrediendAtIndex(2, colour);
        // The icons have already changed here; an entry without a template leaves an earlier
        // waiting effect in place.
        if (baseEntry.ParticleTemplate == null) return;
        var go = baseEntry.ParticleTemplate.Instantiate(_particleParent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        var particle = go.GetComponentInChildren<ParticleSystem>();
        // Pictures are drawn as vectors here: a texture entry without a bitmap shows its icon, never a blank square.
        var picture = texture?.MainTexture ?? texture?.Icon?.GetTexture(ParticlePictureSize, ParticlePictureSize);
        // With no picture at all the helper returns early and the colour is not applied either, so
        // the effect keeps the look of its template. White stands in when no colour was drawn.
        ChangeParticleTextureAndColor(particle, picture, colour?.MainColor ?? Color.White);
        // A waiting effect from an earlier tap gives way to the new one.
        if (WaitingParticle != null) Destroy(_inAnimationParticle!.GameObject);
        // Stored before the timeline plays, because the Stopped handler finds the effect only
        // through this field.
        _inAnimationParticle = particle;
        _chagneIngredientAnimation?.Play();
        // With no timeline there is no Stopped event to wait for, so the cone gets the effect at
        // once.
        if (_chagneIngredientAnimation == null) HandOverWaitingParticle();
    }

    public void ChangeIngrediendAtIndex(int index, IceCreamParticleIngredientConfig? config)
    {
        if (_currentIngredients == null || index < 0 || index >= _ingredientParents.Length || index >= _currentIngredients.Length) return;
        // The icon is created on the first draw for its slot and reused afterwards; later draws
        // only apply another config to it, which may be null.
        if (_currentIngredients[index] == null)
        {
            var template = Wexa.Configuration?.ParticleIngredientTemplate;
            if (template == null) return;
            _currentIngredients[index] = template.Instantiate(_ingredientParents[index], false).GetComponent<IceCreamParticleIngredient>();
        }
        _currentIngredients[index]?.ApplyConfig(config);
    }

    public static void ChangeParticleTextureAndColor(ParticleSystem? particle, Texture? texture, Color colour)
    {
        if (particle == null || texture == null) return;
        ParticleChangeTexture.ChangeParticleTexture(particle, texture);
        ParticleChangeTexture.ChangeParticleColor(particle, colour);
    }

    /// <summary>
    /// Empties the slots but keeps the array, so a later draw can create the icons again;
    /// Uninitialize drops the array itself.
    /// </summary>
    public void DestroyParticleIngredients()
    {
        if (_currentIngredients == null) return;
        for (int i = 0; i < _currentIngredients.Length; i++)
        {
            if (EngineObject.IsAlive(_currentIngredients[i])) Destroy(_currentIngredients[i]!.GameObject);
            _currentIngredients[i] = null;
        }
    }

    private void HandleChangeButtonClick(KezRaycastHit hit) => RandomIngredient();

    private void HandleFinishButtonClick() => Finish();

    private void HandleChangeIngredientAnimationFinish(PlayableDirector timeline) => HandOverWaitingParticle();

    /// <summary>
    /// The field is cleared before the cone gets the effect, so another stop of the timeline
    /// without a new draw adds nothing. An effect destroyed in the meantime reads as null through
    /// WaitingParticle and is skipped.
    /// </summary>
    private void HandOverWaitingParticle()
    {
        var particle = WaitingParticle;
        _inAnimationParticle = null;
        if (particle != null && _cone != null) _cone.AddParticle(particle);
    }
}
