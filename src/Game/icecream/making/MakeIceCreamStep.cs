/*
 * Runs the ball-making step as a chain of callbacks, each stage starting the next. OnStepReady
 * starts the intros, whose end offers cones; the chosen cone leads, through a timeline if there is
 * one, to LetTableGoBottom, and the table's arrival lets balls be made. Finished balls go to the
 * combine view, which reports when it is complete; then a finish timeline plays, the table rises
 * and WantFinishStep passes everything on through ItemCollector. Several stages have a direct path
 * for a missing timeline, customer or table, so the chain still reaches its end.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The first step: a customer arrives, the child picks a cone, the work table slides into view and the child digs
/// balls into the slots; when every slot is full the table slides away and the customer, the cone and the balls
/// are handed to the next step.
/// </summary>
public sealed class MakeIceCreamStep : IceCreamStepBase
{
    public PlayableDirector? _introTimeline;
    public ChooseConeView? _chooseConeView;
    public TableConverter? _tableConverter;
    public IceCreamWorkTable? _workTable;
    public CombineIceCreamView? _combineView;
    public KezPlane? _dragPlane;
    public readonly EditorEvent _onFinishStep = new();
    public Transform? _customRoleParent;
    public PlayableDirector? _chooseConeTimeline;
    public KezRaycastReceiver? _collectionButton;
    public Invokable?[] _onCreateNewBall = Array.Empty<Invokable?>();
    public Invokable?[] _onFirstTimeGotoBottom = Array.Empty<Invokable?>();
    public Invokable?[] _onFirstTimeArriveBottom = Array.Empty<Invokable?>();

    private readonly GamePauseHelper _gamePauseHelper = new();
    /// <summary>
    /// A buffer reused by HoldBalls and left empty between calls.
    /// </summary>
    private readonly List<IceCreamBall> _heldBalls = new();
    /// <summary>
    /// These two flags limit the first-time events to one raising for each Initialize, however
    /// often the table travels.
    /// </summary>
    private bool _haveGotoBottomYet;
    private bool _haveArriveBottomYet;
    private IceCreamRole? _customRole;
    private GameObject? _collectionPage;

    public MakeIceCreamStep() => _convertTime = 0.5f;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.MakeBall_Step;

    public IceCreamRole? CustomRole => EngineObject.IsAlive(_customRole) ? _customRole : null;

    public GameObject? CollectionPage => EngineObject.IsAlive(_collectionPage) ? _collectionPage : null;

    public override void Initialize()
    {
        base.Initialize();
        _haveGotoBottomYet = false;
        _haveArriveBottomYet = false;
        if (_chooseConeView != null)
        {
            _chooseConeView.OnChooseFinish = HandleChooseCone;
            _chooseConeView.Hide();
        }
        if (_tableConverter != null)
        {
            _tableConverter.Initialize();
            // OnArriveTop is deliberately left unattached until the finish timeline has ended,
            // since reaching the top is what finishes the step.
            _tableConverter.OnArriveBottom += HandleArriveBottom;
        }
        _workTable?.Initialize(HandleCreateNewBall, HandleNewBallArriveSize, HandleFinishBall);
        _combineView?.Initialize(HandleCompleteAll);
        _combineView?.SetCanDressingBall(false);
        if (_introTimeline != null) _introTimeline.Stopped += HandleIntroTimelineStopped;
        if (_chooseConeTimeline != null) _chooseConeTimeline.Stopped += HandleChooseConeTimelineStopped;
        if (_collectionButton != null)
        {
            _collectionButton.OnTouch += HandleCollectionButton;
            _collectionButton.GameObject.SetActive(false);
        }
        // Comes after the combine view's Initialize because the new customer is handed to that
        // view. The customer then stays hidden until OnStepReady.
        CreateCustomRole();
        _customRole?.GameObject.SetActive(false);
    }

    public override void Uninitialize()
    {
        DestroyCollectionPage();
        if (_collectionButton != null) _collectionButton.OnTouch -= HandleCollectionButton;
        if (_introTimeline != null) _introTimeline.Stopped -= HandleIntroTimelineStopped;
        if (_chooseConeTimeline != null) _chooseConeTimeline.Stopped -= HandleChooseConeTimelineStopped;
        _combineView?.Uninitialize();
        _workTable?.Uninitialize();
        if (_tableConverter != null)
        {
            _tableConverter.OnArriveBottom -= HandleArriveBottom;
            // The top handler is attached only while the table is on its closing way up; removing
            // it when it is not attached has no effect.
            _tableConverter.OnArriveTop -= HandleArriveTop;
        }
        _chooseConeView?.DestroyAllConeOptions();
        base.Uninitialize();
    }

    public override void OnStepReady()
    {
        _introTimeline?.Play();
        base.OnStepReady();
        var role = CustomRole;
        if (role != null)
        {
            role.GameObject.SetActive(true);
            role.PlayIntro(HandleRoleIntroFinished);
        }
        else HandleRoleIntroFinished();
        _collectionButton?.GameObject.SetActive(true);
    }

    public override void OnBeforeStepFinish()
    {
        // The page goes first because closing it shows the collection button again; in the other
        // order the button would stay visible after the step.
        DestroyCollectionPage();
        _collectionButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Leaves _customRole null when there are no customers, no template or no IceCreamRole on the
    /// instance; the rest of the step copes with that. The customer is initialized before anything
    /// else can reach it.
    /// </summary>
    private void CreateCustomRole()
    {
        var configuration = Wexa.Configuration;
        // A configuration without customers plays the step without one.
        if (configuration == null || configuration._customRoles.Length == 0) return;
        var template = configuration.CustomRolesInTurn.GetAny();
        if (template == null) return;
        var role = template.Instantiate(_customRoleParent ?? Transform, false).GetComponent<IceCreamRole>();
        if (role == null) return;
        role.Initialize();
        _customRole = role;
        _combineView?.SetCustom(role);
    }

    private void HandleRoleIntroFinished()
    {
        if (_chooseConeView == null) return;
        _chooseConeView.Appear();
        _chooseConeView.CreateOptionsCone();
        _chooseConeView.ShowOptions();
    }

    // Both the customer's intro and this timeline ask for options; only the first asking builds them, so a holder
    // never gets a second set (nor spends a second earned cone).
    private void HandleIntroTimelineStopped(PlayableDirector director)
    {
        if (_chooseConeView == null || _chooseConeView.ConeOptions.Count > 0) return;
        _chooseConeView.CreateOptionsCone();
        _chooseConeView.ShowOptions();
    }

    /// <summary>
    /// Exactly one path sends the table down: the timeline's stop handler if there is a timeline,
    /// or the direct call if not.
    /// </summary>
    private void HandleChooseCone(IceCreamBallCone cone)
    {
        _combineView?.SetCone(cone);
        if (_chooseConeTimeline != null) _chooseConeTimeline.Play();
        else LetTableGoBottom();
    }

    private void HandleChooseConeTimelineStopped(PlayableDirector director) => LetTableGoBottom();

    /// <summary>
    /// Each call hides the cone and the options and sends the table down, but the first-time event
    /// is raised on the first call only.
    /// </summary>
    public void LetTableGoBottom()
    {
        _combineView?.SetConeVisible(false);
        // The cones on offer give way to the table.
        _chooseConeView?.Hide();
        _tableConverter?.MoveToBottom();
        if (_haveGotoBottomYet) return;
        _haveGotoBottomYet = true;
        _onFirstTimeGotoBottom.InvokeArray();
    }

    private void HandleArriveBottom()
    {
        _combineView?.SetCanDressingBall(false);
        // Balls can be made from this moment on, not while the table is still moving;
        // HandleCompleteAll takes the permission away again.
        if (_workTable != null) _workTable._canMakeBall = true;
        if (_haveArriveBottomYet) return;
        _haveArriveBottomYet = true;
        _onFirstTimeArriveBottom.InvokeArray();
    }

    private void HandleCreateNewBall(IceCreamBall ball)
    {
        _onCreateNewBall.InvokeArray();
        CustomRole?.SetWatchTarget(ball.Transform);
    }

    private void HandleNewBallArriveSize(IceCreamBall ball) => _combineView?.ShowAnEmptySlot();

    private void HandleFinishBall(IceCreamBall ball)
    {
        _combineView?.ApplyNewBall(ball);
        var role = CustomRole;
        if (role == null) return;
        role.WatchNothing();
        role.MakeNewBallFinish(ball);
    }

    private void HandleCompleteAll()
    {
        // Withdrawn before the finish timeline, so no further ball is begun once the slots are
        // full.
        if (_workTable != null) _workTable._canMakeBall = false;
        if (_combineView == null) return;
        _combineView.PlayFinishTimeline(HandleFinishTimelineFinished);
    }

    /// <summary>
    /// Without a table there is no arrival to wait for, so the closing stage is called directly.
    /// </summary>
    private void HandleFinishTimelineFinished()
    {
        if (_tableConverter == null)
        {
            HandleArriveTop();
            return;
        }
        // Removing before adding keeps a single subscription: two calls would otherwise leave two,
        // and one arrival would run the handler twice.
        _tableConverter.OnArriveTop -= HandleArriveTop;
        _tableConverter.OnArriveTop += HandleArriveTop;
        _tableConverter.MoveToTop();
    }

    private void HandleArriveTop()
    {
        if (_tableConverter != null) _tableConverter.OnArriveTop -= HandleArriveTop;
        // An arrival after the step has finished must not hand the items over again.
        if (_isFinished) return;
        // LetTableGoBottom hid the cone, so it is shown again before it is handed on.
        _combineView?.SetConeVisible(true);
        WantFinishStep();
    }

    /// <summary>
    /// The customer, cone and balls are queued before FinishStep, so they are waiting in the
    /// collector by the time the step ends.
    /// </summary>
    public void WantFinishStep()
    {
        HoldRole();
        HoldCone();
        HoldBalls();
        _onFinishStep.Invoke();
        FinishStep();
    }

    /// <summary>
    /// The world position is read before queuing and written back after reparenting, so the
    /// customer stays on the same spot. Clearing _customRole gives it up: a second call does
    /// nothing, and later ball events no longer reach it.
    /// </summary>
    public void HoldRole()
    {
        var role = CustomRole;
        if (role == null) return;
        role.WatchNothing();
        var position = role.Transform.Position;
        ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_ROLE_ID, role.GameObject);
        role.Transform.SetParent(Transform, true);
        role.Transform.Position = position;
        role.GameObject.SetActive(true);
        _customRole = null;
    }

    public void HoldCone()
    {
        var cone = _combineView?.GetCone();
        if (cone == null) return;
        var position = cone.Transform.Position;
        ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_CONE_ID, cone.GameObject);
        // The cone hangs from the main camera and so moves with it; without a main camera it is
        // not reparented here, but its position is still restored.
        var main = Camera.Main;
        if (main != null) cone.Transform.SetParent(main.Transform, true);
        cone.Transform.Position = position;
        cone.GameObject.SetActive(true);
    }

    public void HoldBalls()
    {
        if (_combineView == null) return;
        _combineView.PopCompleteBalls(_heldBalls);
        // Each ball gets its own id, counted up from the start id in the order the combine view
        // returns them: three balls use start, start + 1 and start + 2.
        for (int i = 0; i < _heldBalls.Count; i++)
            ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_BALL_ID_START + i, _heldBalls[i].GameObject);
        // Emptied so that a later call does not queue the same balls again.
        _heldBalls.Clear();
    }

    private void HandleCollectionButton(KezRaycastHit hit) => ShowCollectionPage();

    /// <summary>
    /// Opens one page at a time. The template is checked before the game is paused, so a missing
    /// page cannot leave it paused.
    /// </summary>
    public void ShowCollectionPage()
    {
        if (CollectionPage != null) return;
        var template = Wexa.Configuration?.CollectionPage;
        if (template == null) return;
        _gamePauseHelper.PauseGame(GameObject);
        Wexa.HideBackButton();
        // The page's back button sits over the collection button.
        _collectionButton?.GameObject.SetActive(false);
        _collectionPage = template.Instantiate(Transform, false);
        // Closing from within the page runs DestroyCollectionPage, which also resumes the game and
        // brings both buttons back.
        foreach (var page in _collectionPage.GetComponents<IIceCreamCollectionPage>()) page.SetCloseCallback(DestroyCollectionPage);
    }

    /// <summary>
    /// Undoes ShowCollectionPage. With no page open it returns at once, so the step's closing calls
    /// neither resume a game that was not paused here nor show the buttons.
    /// </summary>
    public void DestroyCollectionPage()
    {
        if (CollectionPage == null) return;
        _gamePauseHelper.ResumeGame();
        Destroy(_collectionPage);
        _collectionPage = null;
        Wexa.ShowBackButton();
        _collectionButton?.GameObject.SetActive(true);
    }
}
