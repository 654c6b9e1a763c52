/*
 * Runs a sale from the price draw to the score. Initialize draws the price and the pieces, then
 * waits for the minigame controller's start action; DoStartLevel sets up the scene objects and
 * plays the first timeline step. Later steps come through PlayNextStep, and the call after the
 * last step ends the level. The tray reports each landed or returned piece through the two
 * callbacks handed to it, and its total is judged against _needMoney. Steps, price display,
 * send-back and final score share one delayed-call slot, so scheduling one affects whatever is
 * still waiting there.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>
/// One sale: draws the price and the money on the table, judges every piece that lands on the tray, sends a
/// wrong payment back, and walks the customer through the level's timeline steps to the level's end.
/// </summary>
public sealed class BuyFoodController : Behaviour
{
    public const int MaxMoney = 10;
    public const float DelayAddNewMoneyDuration = 0.5f;
    public const float PriceAfterStepSeconds = 1f;
    /// <summary>
    /// Despite the name, this is the chance that a draw of the largest piece is thrown back and
    /// drawn again.
    /// </summary>
    public const float LastMoneyDrawChance = 0.8f;

    [SerializeField] private Invokable?[] _selectMoneyCorrectlyEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _selectMoneyWrongEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _selectMoneySuccessfulEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _finishAllLevelEvent = Array.Empty<Invokable?>();
    [SerializeField] private float _finishAllLevelDelayTime = 2f;
    [SerializeField] private BuyFoodBasket? _foodBasket;
    [SerializeField] private BuyFoodHoldBasket? _holdBasket;
    [SerializeField] private BuyFoodSelectAnimal? _selectAnimal;
    [SerializeField] private BuyFoodMoneyPallet? _moneyPallet;
    [SerializeField] private BuyFoodMoneyTable? _moneyTable;
    [SerializeField] private BuyFoodBravikHand? _bravikHand;
    [SerializeField] private PlayableDirector? _playableDirector;
    [SerializeField] private TimelineAsset?[] _timelineAsset = Array.Empty<TimelineAsset?>();
    [SerializeField] private BuyFoodCashMachine? _cashMachine;
    [SerializeField] private BuyFoodTicket? _foodTicket;
    [SerializeField] private HintSystem.Hint? _hint;

    private IReadOnlyList<BuyFoodMoney?> _moneyDataTemplate = Array.Empty<BuyFoodMoney?>();
    private BuyFoodLevelData _levelData = new();
    private BuyFoodMoney? _money10;
    private BuyFoodMoney? _extraMoney;
    private int _needMoney;
    private int[] _rightResult = new int[BuyFoodRules.DenominationCount];
    private readonly List<int> _remindRightResult = new();
    private Tween? _delayedCallTween;
    private MinigameController? _controller;
    private int _stepIndex = -1;
    private bool _levelEnded;

    public bool FinishLevel { get; private set; }

    public int NeedMoney => _needMoney;

    public IReadOnlyList<int> RightResult => _rightResult;

    public IReadOnlyList<int> RemindRightResult => _remindRightResult;

    public BuyFoodMoney? ExtraMoney => _extraMoney;

    public int StepIndex => _stepIndex;

    public int StepCount => _timelineAsset.Length;

    public BuyFoodMoneyPallet? MoneyPallet => _moneyPallet;

    public BuyFoodMoneyTable? MoneyTable => _moneyTable;

    public BuyFoodBravikHand? BravikHand => _bravikHand;

    public BuyFoodCashMachine? CashMachine => _cashMachine;

    public BuyFoodTicket? FoodTicket => _foodTicket;

    public BuyFoodSelectAnimal? SelectAnimal => _selectAnimal;

    public BuyFoodHoldBasket? HoldBasket => _holdBasket;

    public BuyFoodBasket? FoodBasket => _foodBasket;

    /// <summary>
    /// The index in this array is the denomination index used by the counts; a missing template
    /// counts as value 0.
    /// </summary>
    private IReadOnlyList<int> Values => _moneyDataTemplate.Take(BuyFoodRules.DenominationCount).Select(static m => m?.MoneyValue ?? 0).ToArray();

    public void Initialize(IReadOnlyList<BuyFoodMoney?> moneyData, BuyFoodMoney? money10, BuyFoodLevelData levelData)
    {
        if (moneyData.Count < BuyFoodRules.DenominationCount)
            throw new InvalidOperationException($"'{GameObject.Name}' needs {BuyFoodRules.DenominationCount} money templates, has {moneyData.Count}.");
        _moneyDataTemplate = moneyData;
        _money10 = money10;
        _levelData = levelData;
        FinishLevel = false;
        InitializeGameData();
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        // Removing first keeps a repeated Initialize from subscribing twice.
        _controller.OnStartLevelAction -= DoStartLevel;
        _controller.OnStartLevelAction += DoStartLevel;
    }

    public int[] GetRightResult(int amount) => BuyFoodRules.GetRightResult(Values, amount);

    public void GetRightMoney(IReadOnlyList<int> counts, List<int> into) => BuyFoodRules.GetRightMoney(counts, Values, into);

    private void InitializeGameData()
    {
        // The integer upper bound is exclusive, hence the + 1; with equal bounds the price is
        // exactly that amount.
        _needMoney = Engine.Random.Range(_levelData.MinMoney, _levelData.MaxMoney + 1);
        KezLogger.Log("_needMoney money  " + _needMoney);
        var (counts, extra) = BuyFoodRules.PlanAnswer(Values, _needMoney, _levelData.AnswerCount, MaxMoney);
        // A negative index means the customer brings nothing, an index past the denominations
        // means the separate _money10 piece, and others pick a template.
        _extraMoney = extra < 0 ? null : extra >= BuyFoodRules.DenominationCount ? _money10 : _moneyDataTemplate[extra];
        // Must be taken before the loop below, which adds filler pieces to the same counts array.
        GetRightMoney(counts, _remindRightResult);
        // Fills up to MoneyCount: an answer of 2 pieces with MoneyCount 6 gets 4 more. An answer
        // that already has that many gets none.
        for (int n = counts.Sum(); n < _levelData.MoneyCount; n++)
        {
            int a = Engine.Random.Range(0, BuyFoodRules.DenominationCount);
            // The largest piece is drawn less often.
            if (a == BuyFoodRules.DenominationCount - 1 && Engine.Random.Range(0f, 1f) < LastMoneyDrawChance)
                a = Engine.Random.Range(0, BuyFoodRules.DenominationCount);
            counts[a]++;
        }
        _rightResult = counts;
    }

    /// <summary>The level has started: customer, baskets, money, ticket and hand are set up and the first step plays.</summary>
    public void DoStartLevel()
    {
        if (_controller != null) _controller.OnStartLevelAction -= DoStartLevel;
        _selectAnimal?.Initialize();
        // Draws the foods that the counter basket copies in the next call, so this order matters.
        _holdBasket?.Initialize();
        _foodBasket?.Initialize();
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint);
        _moneyPallet?.Initialize(AddNewMoneyInPallet, RemoveMoneyInPallet);
        if (_moneyTable != null)
        {
            _moneyTable.Initialize(this, _moneyDataTemplate, _rightResult);
            _moneyTable.SetRemindRightResult(_remindRightResult);
            _moneyTable.AddHint();
        }
        _foodTicket?.Initialize();
        _bravikHand?.Initialize(_extraMoney, _selectAnimal?.GetAnimalHand());
        // NextStep increments before it reads, so -1 makes the first step index 0.
        _stepIndex = -1;
        LevelGoalTracker.Instance?.IncreaseGoal();
        PlayNextStep(0f);
    }

    /// <summary>Plays the next timeline step after <paramref name="delay"/>; after the last step the level ends.</summary>
    public void PlayNextStep(float delay)
    {
        ReplaceDelayedCall(delay, NextStep);
    }

    private void ReplaceDelayedCall(float delay, Action action)
    {
        // The waiting call is completed, not killed, so a step or score already scheduled is not
        // dropped when another takes the slot.
        _delayedCallTween?.Complete();
        _delayedCallTween = Tween.DelayedCall(delay, action);
    }

    private void NextStep()
    {
        _stepIndex++;
        if (_stepIndex < _timelineAsset.Length)
        {
            PlayStep(_timelineAsset[_stepIndex]);
            // The price and the customer's hand follow one second after the second step starts.
            if (_stepIndex == 1) ReplaceDelayedCall(PriceAfterStepSeconds, ShowPrice);
            return;
        }
        EndLevel();
    }

    private void PlayStep(TimelineAsset? step)
    {
        if (_playableDirector == null || step == null) return;
        _playableDirector.Stop();
        // The loop below binds only tracks that have no binding yet to this object; existing
        // bindings stay.
        _playableDirector.Asset = step;
        foreach (var track in step.Tracks)
            if (_playableDirector.GetGenericBinding(track) == null) _playableDirector.SetGenericBinding(track, GameObject);
        _playableDirector.Play();
    }

    private void ShowPrice()
    {
        _cashMachine?.NeedMoney(_needMoney);
        _bravikHand?.MoveHand();
    }

    private void EndLevel()
    {
        // A further PlayNextStep after the last step lands here again; the flag keeps the score
        // from being raised twice.
        if (_levelEnded) return;
        _levelEnded = true;
        // With more levels to play, or no controller, the score rises at once; otherwise the
        // finish events run first and the score waits for the delay.
        if (_controller == null || _controller.LevelsToPlay > 1)
        {
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
            LevelGoalTracker.Instance?.IncreaseScore();
            return;
        }
        _finishAllLevelEvent.InvokeArray();
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        ReplaceDelayedCall(_finishAllLevelDelayTime, static () => LevelGoalTracker.Instance?.IncreaseScore());
    }

    /// <summary>The tray took a piece: paid, still short, or too much.</summary>
    public void AddNewMoneyInPallet(BuyFoodMoney money)
    {
        if (_moneyPallet == null || _moneyTable == null) return;
        // The tray adds the piece to its list before calling back, so the total already includes
        // it.
        int total = _moneyPallet.Total;
        switch (BuyFoodRules.Judge(total, _needMoney))
        {
            case PaymentResult.Exact:
                FinishLevel = true;
                _selectMoneySuccessfulEvent.InvokeArray();
                _moneyPallet.DisableCollider();
                _moneyTable.DisableCollider();
                HintSystem.Instance?.ClearHints();
                _foodTicket?.TicketDetail(_needMoney, _moneyPallet.AddMoney.Select(static m => m.MoneyValue).ToArray());
                break;
            case PaymentResult.Under:
                _selectMoneyCorrectlyEvent.InvokeArray();
                _moneyTable.PutMoneyInPallet(money, _needMoney - total);
                break;
            default:
                // The amount still owed before this piece landed. With price 7 and 5 on the tray,
                // another 5 makes 10, and 7 + 5 - 10 gives 2.
                int missing = _needMoney + money.MoneyValue - total;
                _moneyTable.PutMoneyInPallet(money, missing);
                // The tray hooks up the piece's drag and return handlers only after this callback
                // returns, so the delay puts the send-back after that.
                ReplaceDelayedCall(DelayAddNewMoneyDuration, () =>
                {
                    _selectMoneyWrongEvent.InvokeArray();
                    AddMoneyTooMuch(missing);
                });
                break;
        }
    }

    /// <summary>Too much on the tray: back goes the last piece when the table has the right one, else the whole tray.</summary>
    private void AddMoneyTooMuch(int missing)
    {
        if (_moneyPallet == null || _moneyTable == null) return;
        // In the example above, a 2 among RemindMoneyItems sends back only the last 5 and records
        // no wrong action. Without it the tray is cleared and a wrong action counts.
        if (_moneyTable.RemindMoneyItems.Exists(m => m.MoneyValue == missing))
        {
            _moneyPallet.RemoveLastMoney();
            return;
        }
        _moneyPallet.ClearThePallet();
        PlayerSkillPointsToAdd.Instance?.OnWrongAction();
    }

    /// <summary>A piece is back on the table.</summary>
    public void RemoveMoneyInPallet(BuyFoodMoney money)
    {
        if (_moneyPallet == null || _moneyTable == null) return;
        // The piece has already left the tray's list, so the amount owed has grown: price 7 with 2
        // left on the tray gives 5.
        _moneyTable.MoneyBackTable(money, _needMoney - _moneyPallet.Total);
    }

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.OnStartLevelAction -= DoStartLevel;
        // Killed here, not completed, so no waiting step or score runs while the level is being
        // destroyed.
        _delayedCallTween?.Kill();
        _delayedCallTween = null;
        // The hint system is shared, so its hints are cleared only if it is still alive and sits
        // under this level.
        if (HintSystem.Instance is { } hints && EngineObject.IsAlive(hints) && hints.Transform.IsChildOf(Transform)) hints.ClearHints();
        _moneyPallet?.Dispose();
        _moneyTable?.Dispose();
        _bravikHand?.Dispose();
        _selectAnimal?.Dispose();
        _cashMachine?.Dispose();
    }
}
