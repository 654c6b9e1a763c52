using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;

namespace BravikWorld.Jobs;

/// <summary>
/// A mascot at the kitchen's table: builds its model with an animator that also takes the food reactions' triggers,
/// chews when food is fed to it and hands the fed food to its food reaction.
/// </summary>
public sealed class KitchenMascot : Behaviour
{
    /// <summary>The reaction triggers and the mascot's animation state each one plays.</summary>
    public static readonly (string Trigger, string State)[] ReactionTriggers =
    [
        ("ReactYummy", "Happy"), ("ReactMunch", "Eat"), ("ReactWow", "Surprised"), ("ReactYuck", "Sad"),
    ];

    public MascotKind _kind;
    public ContainerToReceiveAction? _mouth;
    public FoodReaction? _reaction;
    public SoundInfo? _chewSound;

    private ModelInfo? _model;

    public ModelInfo? Model => _model;

    public Animator? Animator => _model?._animator;

    protected override void Awake()
    {
        _model = MascotFactory.CreateModel(_kind, Transform, null);
        var animator = _model._animator;
        if (animator != null) animator.Controller = CreateController();
        if (_reaction != null) _reaction._animator = animator;
        // Fed on its body here: the house's mouth area would only stand in the way of drops.
        if (_model._mouthCollider != null) _model._mouthCollider.Enabled = false;
        if (_mouth == null) return;
        _mouth._onReceiveAction.AddListener(Chew);
        if (_reaction != null) _mouth._onComplete.AddListener(_reaction.CheckReactions);
    }

    protected override void OnDestroy()
    {
        if (_mouth == null) return;
        _mouth._onReceiveAction.RemoveListener(Chew);
        if (_reaction != null) _mouth._onComplete.RemoveListener(_reaction.CheckReactions);
    }

    private void Chew() => SoundManagerGame.PlaySfx(_chewSound, Transform);

    /// <summary>The mascots' animator with a trigger from anywhere into each reaction's state.</summary>
    public static AnimatorController CreateController()
    {
        var controller = MascotAnimations.CreateController();
        var layer = controller.Layers[0];
        foreach (var (trigger, state) in ReactionTriggers)
        {
            controller.Parameters.Add(new AnimatorControllerParameter { Name = trigger, Type = AnimatorControllerParameterType.Trigger });
            layer.AnyStateTransitions.Add(new AnimatorStateTransition
            {
                DestinationState = state,
                Conditions = { new AnimatorCondition { Parameter = trigger, Mode = AnimatorConditionMode.If } },
            });
        }
        return controller;
    }
}
