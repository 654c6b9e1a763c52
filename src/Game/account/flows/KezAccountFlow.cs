using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// A step machine over the account pages: the registered steps in registration order (which decides every lookup
/// by type), the step that runs and the one that ran before the last remembered move.
/// </summary>
public abstract class KezAccountFlow
{
    private static readonly PerEngineState<SharedState> _shared = new();

    private readonly List<KezAccountFlowStep> _steps = new();

    /// <summary>Raised by the start-up flow with how the connection check ended.</summary>
    public event Action<bool>? OnComplete;

    public event Action<bool>? OnScreen;

    /// <summary>The log sender of all flows; each flow's initialisation writes its own name.</summary>
    public static string className
    {
        get => _shared.Value.ClassName;
        protected set => _shared.Value.ClassName = value;
    }

    public IReadOnlyList<KezAccountFlowStep> Steps => _steps;

    public KezAccountFlowStep? CurrentStep { get; private set; }

    public KezAccountFlowStep? PreviousStep { get; private set; }

    public virtual void Initialize()
    {
    }

    public virtual void Start()
    {
    }

    public void RaiseOnComplete(bool isOnline) => OnComplete?.Invoke(isOnline);

    /// <summary>Registers one step of type T with its completion handler; a second registration returns the first step.</summary>
    public T RegisterStep<T>(Action<int> onComplete) where T : KezAccountFlowStep, new()
    {
        var existing = GetStep<T>();
        if (existing != null)
        {
            KezAccountLogger.Log(className, "Step " + typeof(T).Name + " is already registered.");
            return existing;
        }
        var step = new T();
        step.OnComplete += onComplete;
        // The listeners of this moment: later subscribers to the flow do not reach the step.
        var listeners = OnScreen;
        if (listeners != null) step.OnScreen += listeners;
        _steps.Add(step);
        return step;
    }

    /// <summary>The first registered step that is a T (the type itself or a subclass).</summary>
    public T? GetStep<T>() where T : KezAccountFlowStep => _steps.OfType<T>().FirstOrDefault();

    /// <summary>Whether the step before the last remembered move is exactly a T (a subclass does not count).</summary>
    public bool IsPreviousStep<T>() where T : KezAccountFlowStep => PreviousStep != null && PreviousStep.GetType() == typeof(T);

    /// <summary>Stops the current step, remembers it as the previous one and starts the given step.</summary>
    public void MoveToStep(KezAccountFlowStep step)
    {
        var current = CurrentStep;
        current?.Stop();
        PreviousStep = current;
        CurrentStep = step;
        step.Start();
    }

    /// <summary>Stops the current step and starts the registered T; the previous step keeps its value.</summary>
    public void MoveToStep<T>() where T : KezAccountFlowStep
    {
        var target = GetStep<T>();
        if (target == null)
        {
            MoveToMissing(typeof(T).Name);
            return;
        }
        CurrentStep?.Stop();
        CurrentStep = target;
        target.Start();
    }

    /// <summary>A status without a next step: the reporting step is stopped and the flow rests.</summary>
    protected void MoveToNoStep(string reason)
    {
        KezAccountLogger.Log(className, reason);
        Rest();
    }

    /// <summary>The step the flow returns to when a transition names no step; none leaves the flow idle.</summary>
    protected virtual KezAccountFlowStep? RestingStep => null;

    /// <summary>A transition to a step this flow does not hold: the flow goes to its resting step.</summary>
    protected void MoveToMissing(string name)
    {
        KezAccountLogger.LogWarning(className, "Step " + name + " is not registered in this flow.");
        Rest();
    }

    // The reporting step expects to be stopped or replaced: rest on the resting step, or stop and stay idle.
    private void Rest()
    {
        var rest = RestingStep;
        if (rest == null)
        {
            CurrentStep?.Stop();
            CurrentStep = null;
        }
        else if (ReferenceEquals(rest, CurrentStep))
        {
            rest.Stop();
            rest.Start();
        }
        else
        {
            MoveToStep(rest);
        }
    }

    private sealed class SharedState
    {
        public string ClassName = nameof(KezAccountFlow);
    }
}
