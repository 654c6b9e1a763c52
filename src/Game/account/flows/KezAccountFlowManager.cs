namespace BravikWorld.Account;

/// <summary>
/// Runs the start-up flow first, then the region flow that the login type of the account data names: China for
/// phone numbers, Global for e-mail, None when offline or without a login type. Flows are created once and reused.
/// </summary>
public sealed class KezAccountFlowManager
{
    public const string ClassName = "KezAccountFlowManager";

    private readonly List<KezAccountFlow> _flows = new();
    private readonly Func<LoginTypes> _accountFlowType;

    public KezAccountFlowManager(Func<LoginTypes>? accountFlowType = null)
        => _accountFlowType = accountFlowType ?? (static () => KezAccount.Instance?.DataManager?.AccountFlowType ?? LoginTypes.None);

    /// <summary>Every step's on-screen report.</summary>
    public event Action<bool>? OnScreen;

    public event Action? OnConnectedOnline;

    /// <summary>How the start-up connection ended.</summary>
    public bool IsOnline { get; private set; }

    public IReadOnlyList<KezAccountFlow> Flows => _flows;

    public KezAccountFlow? CurrentFlow { get; private set; }

    public void Initialize()
    {
        KezAccountLogger.Log(ClassName, "Initializing");
        CurrentFlow = RegisterFlow<KezAccountFlowUnified>();
    }

    public void Launch() => CurrentFlow?.Start();

    /// <summary>The registered flow that is a T, or a new one wired to this manager and initialised.</summary>
    public T RegisterFlow<T>() where T : KezAccountFlow, new()
    {
        var existing = _flows.OfType<T>().FirstOrDefault();
        if (existing != null) return existing;
        var flow = new T();
        flow.OnComplete += Flow_OnComplete;
        // The listeners of this moment reach the flow and, through it, its steps.
        var listeners = OnScreen;
        if (listeners != null) flow.OnScreen += listeners;
        flow.Initialize();
        _flows.Add(flow);
        return flow;
    }

    public void Flow_OnComplete(bool isOnline)
    {
        IsOnline = isOnline;
        SelectNextFlow();
    }

    public void SelectNextFlow()
    {
        var loginType = _accountFlowType();
        KezAccountLogger.Log(ClassName, "Selecting next flow for " + loginType);
        if (IsOnline)
        {
            CurrentFlow = loginType switch
            {
                LoginTypes.PhoneNumber => RegisterFlow<KezAccountFlowChina>(),
                LoginTypes.Email => RegisterFlow<KezAccountFlowGlobal>(),
                _ => RegisterFlow<KezAccountFlowNone>(),
            };
            OnConnectedOnline?.Invoke();
        }
        else
        {
            CurrentFlow = RegisterFlow<KezAccountFlowNone>();
        }
        CurrentFlow.Start();
    }
}
