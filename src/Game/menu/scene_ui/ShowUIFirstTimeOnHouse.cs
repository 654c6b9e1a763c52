/*
 * Requests the house game menu by message as soon as the mascot is idle, either at Start or
 * through its idle callback. The same message comes back to OnGameMenuShown, which records that
 * the menu has opened, whoever sent it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Menu;

/// <summary>Opens the house's game menu once per run, when the first mascot stands idle and no account gift waits.</summary>
public class ShowUIFirstTimeOnHouse : Behaviour
{
    /// <summary>
    /// Static, so it outlives this object and a reload of the scene keeps the menu from opening by
    /// itself again.
    /// </summary>
    private static bool _UIWasOpen;

    [SerializeField] private ActorDecision? _bravikActor;
    private bool _hasReward;

    public ActorDecision? BravikActor { get => _bravikActor; set => _bravikActor = value; }
    public static bool UIWasOpen => _UIWasOpen;

    internal static void ResetForTests() => _UIWasOpen = false;

    protected override void Awake()
    {
        MessageCenter.Instance.AddUniqueEventListener(MessageID.House_ShowGameMenu, OnGameMenuShown);
        // Read once: a reward that is settled later does not change this instance's decision.
        _hasReward = RewardOnRegisterAccount.AccountRewardPending;
    }

    protected override void Start()
    {
        if (_bravikActor?.Bridge is { IsIdleState: true })
        {
            Open();
            return;
        }
        if (_bravikActor == null) return;
        // Removing first keeps Open from being registered twice.
        _bravikActor.OnBecomeIdle.Remove(Open);
        _bravikActor.OnBecomeIdle.Add(Open);
    }

    private void OnGameMenuShown() => _UIWasOpen = true;

    private void Open()
    {
        if (_hasReward || _UIWasOpen) return;
        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);
    }

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener(MessageID.House_ShowGameMenu, OnGameMenuShown);
}
