using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Registers the colouring world's mediators with the state machine and enters the first state; the machine goes with the scene.</summary>
public class ColorWorldLauncher : Behaviour
{
    [SerializeField] private string _firstState = ColorWorldDeclare.MapState;

    /// <summary>The mediators that register after the map's: the colouring page's.</summary>
    public static readonly Func<MediatorBase>[] DefaultLaterMediators = [static () => new ColorWorldPaintingMediator()];

    /// <summary>Mediators that register after the map's; tests put their own in place.</summary>
    public static Func<MediatorBase>[] LaterMediators { get; set; } = DefaultLaterMediators;

    /// <summary>Whether a registered mediator shows the painting state: until one does, no paint button shows (it would lead nowhere).</summary>
    public static bool CanPaint
    {
        get
        {
            if (!StackStateMachine.HasInstance) return false;
            foreach (var mediator in StackStateMachine.Instance.Mediators)
                if (mediator.HasState(ColorWorldDeclare.PaintingState)) return true;
            return false;
        }
    }

    public void Initialize()
    {
        var machine = StackStateMachine.Instance;
        machine.RegisterMediator(new ColorWorldMapMediator());
        foreach (var create in LaterMediators) machine.RegisterMediator(create());
        machine.SwitchState(_firstState);
    }

    protected override void OnDestroy() => StackStateMachine.DestroySingleton();
}
