/*
 * Runs the garnish step. Initialize shuffles the unlocked garnishes and hides the next button;
 * OnStepReady takes cone and role from the scene hold, puts a bottle in each slot and plays the
 * intro. Bottles report back through callbacks: sprinkled garnish goes to the cone, and releasing
 * a bottle refills its slot. The next button appears when the intro or the role's animation ends,
 * and touching it returns cone and role to the hold and finishes the step.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The step where garnish is sprinkled onto the stacked ice cream from a row of bottles; a newly earned garnish is
/// offered first, the others follow a shuffled order that never shows a garnish twice while others remain.
/// </summary>
public sealed class AddGarnishStep : IceCreamStepBase
{
    /// <summary>
    /// The slot index ties three things together: the parent here, the timeline in
    /// _appearGarnishTimeline and the bottle's Index, by which a released bottle finds the slot to
    /// refill.
    /// </summary>
    public Transform?[] _bottleParents = Array.Empty<Transform?>();
    public Transform? _dropBottleParent;
    public Transform? _coneParent;
    public Transform? _roleParent;
    public KezPlane? _dragPlane;
    public PlayableDirector? _introTimeline;
    public KezRaycastReceiver? _nextStepButton;
    public PlayableDirector?[] _appearGarnishTimeline = Array.Empty<PlayableDirector?>();

    /// <summary>
    /// Bottles still on offer; their garnishes are kept out of the next draw. A bottle leaves this
    /// list when it is released.
    /// </summary>
    private readonly List<GarnishBottle> _garnishBottles = new();
    /// <summary>
    /// Bottles made and not yet destroyed, including released ones, so that teardown can reach them
    /// all.
    /// </summary>
    private readonly List<GarnishBottle> _createdGarnishBottles = new();
    private Core.ListInTurn<IceCreamGarnishConfig>? _garnishConfigRandomList;
    private IceCreamBallCone? _cone;
    private IceCreamRole? _customRole;

    public AddGarnishStep() => _convertTime = 0.5f;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.Garnish_Step;

    public IReadOnlyList<GarnishBottle> GarnishBottles => _garnishBottles;

    public IceCreamBallCone? Cone => EngineObject.IsAlive(_cone) ? _cone : null;

    public bool IsNextStepButtonShown => _nextStepButton != null && _nextStepButton.GameObject.ActiveSelf;

    public override void Initialize()
    {
        base.Initialize();
        InitGarnishRandomList();
        // Leaves the method, so setup that does not need the button belongs above this line.
        if (_nextStepButton == null) return;
        _nextStepButton.GameObject.SetActive(false);
        _nextStepButton.OnTouchAndRelease += HandleOnNextStepButtonClick;
    }

    public override void Uninitialize()
    {
        if (_nextStepButton != null) _nextStepButton.OnTouchAndRelease -= HandleOnNextStepButtonClick;
        DestroyGarnishBottles();
        base.Uninitialize();
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        // The cone is fetched before the bottles are made, since whatever they sprinkle is passed
        // on to it.
        GetCone();
        GetRole();
        InitializeGarnishs();
        if (_introTimeline != null)
        {
            // Removed and then added, so that a step made ready twice still has one subscription.
            _introTimeline.Stopped -= HandleIntroTimeLinePlayFinish;
            _introTimeline.Stopped += HandleIntroTimeLinePlayFinish;
            _introTimeline.Play();
        }
        else ShowNextStepButton();
    }

    public override void OnBeforeStepFinish() => _nextStepButton?.GameObject.SetActive(false);

    public void InitGarnishRandomList()
    {
        var configuration = Wexa.Configuration;
        var available = new List<IceCreamGarnishConfig>();
        if (configuration != null)
        {
            var all = configuration.GarnishConfigs;
            // The index in the full catalogue is what the unlock lookup expects, so locked entries
            // are skipped here and not filtered out beforehand.
            for (int i = 0; i < all.Count; i++)
                if (!all[i].IsNeedUnlock || Wexa2RewardSaveData.Instance.IsRewardUnlocked(IceCreamRewardType.Garnish, i)) available.Add(all[i]);
        }
        _garnishConfigRandomList = new Core.ListInTurn<IceCreamGarnishConfig>(available.RandomSortList());
    }

    private void GetCone()
    {
        if (Cone != null) return;
        var cone = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_CONE_ID, _coneParent, true)?.GetComponent<IceCreamBallCone>();
        if (cone == null) return;
        _cone = cone;
        cone.SetBallsGravityEnable(false);
        cone.BackToParent(0.5f, HandleConeArrivePosition);
    }

    private void HandleConeArrivePosition()
    {
        // Asked for again on arrival, because the cone may have been destroyed or handed back to
        // the hold while it was moving.
        var cone = Cone;
        if (cone == null) return;
        cone.Transform.LocalPosition = Vector3.Zero;
        cone.Transform.LocalRotation = Quaternion.Identity;
        cone.Transform.LocalScale = Vector3.One;
    }

    private void GetRole()
    {
        var role = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_ROLE_ID, _roleParent, false)?.GetComponent<IceCreamRole>();
        if (role == null) return;
        role.Transform.LocalPosition = Vector3.Zero;
        role.Transform.LocalRotation = Quaternion.Identity;
        role.GameObject.SetActive(true);
        _customRole = role;
        // The role's animation and the intro both lead to the same method; whichever ends first
        // shows the button, and the second call changes nothing.
        role.PlayChangeStep(ShowNextStepButton);
    }

    private void HandleIntroTimeLinePlayFinish(PlayableDirector director)
    {
        director.Stopped -= HandleIntroTimeLinePlayFinish;
        ShowNextStepButton();
    }

    private void ShowNextStepButton() => _nextStepButton?.GameObject.SetActive(true);

    public void InitializeGarnishs()
    {
        for (int i = 0; i < _bottleParents.Length; i++) CreateGarnishBottleByIndex(i);
    }

    /// <summary>
    /// The appear timeline plays even when the slot is null or there was no garnish to put in it.
    /// </summary>
    public void CreateGarnishBottleByIndex(int index)
    {
        if (index >= 0 && index < _bottleParents.Length && _bottleParents[index] != null) CreateGarnishBottle(_bottleParents[index]!, index);
        PlayAppearTimeline(index);
    }

    public void PlayAppearTimeline(int index)
    {
        if (index >= 0 && index < _appearGarnishTimeline.Length) _appearGarnishTimeline[index]?.Play();
    }

    /// <summary>
    /// Leaves the slot empty when there is no config or the config has no bottle template. The
    /// garnish is set on the bottle before it joins the lists, because the next draw reads it from
    /// there.
    /// </summary>
    public void CreateGarnishBottle(Transform slot, int index)
    {
        var (config, isNew) = GetNextGarnishConfig();
        var template = config?.BottleTemplate;
        if (config == null || template == null) return;
        var bottle = template.Instantiate(slot, false).GetComponent<GarnishBottle>();
        if (bottle == null) return;
        bottle.Initialize(HandleCreateGarnish, HandleOnRelease, HandleOnDestroyBottle);
        bottle.SetGarnishConfig(config);
        bottle.SetDragPlane(_dragPlane);
        bottle.Index = index;
        bottle.SetNewSignVisible(isNew);
        bottle.OnDragStart += HandleBottleDragStart;
        bottle.OnDragEnd += HandleBottleDragEnd;
        _garnishBottles.Add(bottle);
        _createdGarnishBottles.Add(bottle);
    }

    /// <summary>
    /// Picks the garnish for one slot. A newly earned one wins and is flagged as new; otherwise the
    /// shuffled list decides, after the garnishes on offer have been struck from its round.
    /// </summary>
    public (IceCreamGarnishConfig? Config, bool IsNew) GetNextGarnishConfig()
    {
        var list = _garnishConfigRandomList;
        var reward = Wexa2RewardSaveData.Instance.PopNewRewardDataByData(IceCreamRewardType.Garnish);
        if (reward != null && Wexa.Configuration?.GetGarnishConfigByIndex(reward.ConfigIndex) is { } earned)
        {
            // Struck from the current round, so the shuffled order does not bring the earned
            // garnish up again straight away.
            list?.RemoveFromRemaining(earned);
            return (earned, true);
        }
        // Stops only when the source list is empty as well. A Count of 0 with garnishes still in
        // the source goes on to GetNext.
        if (list == null || (list.Count == 0 && list.GetSourceItemByIndex(0) == null)) return (null, false);
        // With A, B and C left in the round and bottles of A and B on offer, the next slot gets C.
        foreach (var bottle in _garnishBottles)
        {
            var shown = bottle.GetGarnishConfig();
            if (shown != null) list.RemoveFromRemaining(shown);
        }
        return (list.GetNext(), false);
    }

    /// <summary>
    /// Without a living cone the garnish is dropped.
    /// </summary>
    private void HandleCreateGarnish(IceCreamGarnishConfig? config, int count, Vector3 position, Vector3 velocity)
        => Cone?.AddGarnish(config, count, position, velocity);

    private void HandleOnRelease(GarnishBottle bottle)
    {
        // The order matters for the refill. Once off the list, the bottle no longer keeps its
        // garnish out of the draw, so that garnish is struck from the round by hand before the
        // slot is filled; otherwise the same one could come straight back.
        _garnishBottles.Remove(bottle);
        var config = bottle.GetGarnishConfig();
        if (config != null) _garnishConfigRandomList?.RemoveFromRemaining(config);
        if (bottle.Index >= 0 && bottle.Index < _bottleParents.Length) CreateGarnishBottleByIndex(bottle.Index);
    }

    private void HandleOnDestroyBottle(GarnishBottle bottle)
    {
        _garnishBottles.Remove(bottle);
        _createdGarnishBottles.Remove(bottle);
    }

    private void HandleBottleDragStart(GarnishBottle bottle)
    {
        _customRole?.SetWatchTarget(bottle.Transform);
        // Moves the bottle out of its slot with its world position kept, so the slot is clear for
        // the next bottle and the dragged one does not jump.
        bottle.Transform.SetParent(_dropBottleParent, true);
    }

    private void HandleBottleDragEnd(GarnishBottle bottle) => _customRole?.WatchNothing();

    private void HandleOnNextStepButtonClick(KezRaycastHit hit)
    {
        if (_nextStepButton != null)
        {
            // Unsubscribed on the first touch, so the step cannot be finished twice; the removal
            // in Uninitialize then does nothing.
            _nextStepButton.OnTouchAndRelease -= HandleOnNextStepButtonClick;
            _nextStepButton.GameObject.SetActive(false);
        }
        // Cone and role go into the hold before FinishStep, so they are already there when
        // whatever follows the step looks for them.
        HoldCone();
        HoldRole();
        FinishStep();
    }

    private void HoldCone()
    {
        var cone = Cone;
        if (cone != null) HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_CONE_ID, cone.GameObject);
        // With the field cleared, garnish from a bottle still in use is dropped and a late arrival
        // callback leaves the cone alone.
        _cone = null;
    }

    private void HoldRole()
    {
        var role = EngineObject.IsAlive(_customRole) ? _customRole : null;
        if (role == null) return;
        // Read before Enqueue and restored after the change of parent, so the role does not
        // visibly move while it is handed over.
        var position = role.Transform.Position;
        Jobs.ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_ROLE_ID, role.GameObject);
        role.Transform.SetParent(Transform, true);
        role.Transform.Position = position;
        role.GameObject.SetActive(true);
        _customRole = null;
    }

    public void DestroyGarnishBottles()
    {
        // Goes through the created bottles, because released ones are no longer among those on
        // offer. Bottles already destroyed are passed over, and the handlers come off before the
        // rest is taken down.
        foreach (var bottle in _createdGarnishBottles)
        {
            if (!EngineObject.IsAlive(bottle)) continue;
            bottle.OnDragStart -= HandleBottleDragStart;
            bottle.OnDragEnd -= HandleBottleDragEnd;
            bottle.Uninitialize();
            Destroy(bottle.GameObject);
        }
        _garnishBottles.Clear();
        _createdGarnishBottles.Clear();
    }
}
