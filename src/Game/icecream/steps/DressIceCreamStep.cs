/*
 * Runs the stacking stage by tying the step's lifecycle to the view that handles the balls. Cone
 * and customer come out of storage under fixed ids, and the view's ball-count callbacks come back
 * here to show or hide the finish button. A press on the button leads to WantFinishStep, which
 * lets the view shed loose balls, compares what is left with the minimum, and then either hides
 * the button or stores both objects again and finishes. Initialize has to run before balls land on
 * the cone, since it gives the view those callbacks.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The step where the ice cream is stacked: the cone wobbles in place, the made balls wait in containers, and once
/// the cone carries enough balls a finish button shows; pressing it drops the balls the cone no longer holds and
/// hands the cone and the customer on.
/// </summary>
public sealed class DressIceCreamStep : IceCreamStepBase
{
    public Transform? _coneParent;
    public Transform? _roleParent;
    public KezRaycastReceiver? _finishButton;
    public PlayableDirector? _introTimeline;
    public DressIceCreamView? _dressIceCreamView;
    public float _showFinishButtonDelay = 0.5f;

    private IceCreamRole? _customRole;
    private IceCreamBallCone? _cone;
    private Coroutine? _showFinishButtonTimer;

    public override IceCreamStepType IceCreamStep => IceCreamStepType.MakeIcecream_Step;

    /// <summary>
    /// An object the engine has destroyed reads as null here, so callers get by with a plain null
    /// check.
    /// </summary>
    public IceCreamBallCone? Cone => EngineObject.IsAlive(_cone) ? _cone : null;

    public IceCreamRole? CustomRole => EngineObject.IsAlive(_customRole) ? _customRole : null;

    public bool IsFinishButtonShown => _finishButton != null && _finishButton.GameObject.ActiveSelf;

    public override void Initialize()
    {
        base.Initialize();
        _dressIceCreamView?.Initialize(HandleOnFinishDress, HandleDressedCountChanged);
        if (_finishButton != null) _finishButton.OnTouchAndRelease += HandleOnFinishButtonClick;
        SetFinsihButtonVisible(false);
    }

    public override void Uninitialize()
    {
        StopShowFinishButtonTimer();
        if (_finishButton != null) _finishButton.OnTouchAndRelease -= HandleOnFinishButtonClick;
        _dressIceCreamView?.ReleaseAllBall();
        _dressIceCreamView?.Uninitialize();
        base.Uninitialize();
    }

    public override void OnStepPrepare()
    {
        base.OnStepPrepare();
        GetCone();
    }

    public override void OnStepReady()
    {
        base.OnStepReady();
        GetRole();
        _dressIceCreamView?.InitBalls();
        _introTimeline?.Play();
    }

    public override void OnBeforeStepFinish()
    {
        StopShowFinishButtonTimer();
        // Hides the button directly, because SetFinsihButtonVisible returns early once _isFinished
        // is set.
        _finishButton?.GameObject.SetActive(false);
    }

    private void GetCone()
    {
        // A cone already held is kept; fetching again would run SetCone again and hook up the
        // view's handlers a second time.
        if (Cone != null) return;
        var cone = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_CONE_ID, _coneParent, true)?.GetComponent<IceCreamBallCone>();
        if (cone == null) return;
        _cone = cone;
        cone.StartImbalance();
        cone.SetBallsGravityEnable(false);
        cone.Transform.LocalPosition = Vector3.Zero;
        cone.Transform.LocalRotation = Quaternion.Identity;
        cone.Transform.LocalScale = Vector3.One;
        _dressIceCreamView?.SetCone(cone);
        cone.SetNeedUpdateSorting(true);
    }

    private void GetRole()
    {
        var role = TakeSceneObjectAndAttach(Wexa.ICECREAM_HOLD_ROLE_ID, _roleParent, false)?.GetComponent<IceCreamRole>();
        if (role == null) return;
        role.GameObject.SetActive(true);
        role.Transform.LocalPosition = Vector3.Zero;
        role.Transform.LocalRotation = Quaternion.Identity;
        _customRole = role;
        role.PlayChangeStep(HandleRoleStepChangeFinish);
        _dressIceCreamView?.SetRole(role);
    }

    private static void HandleRoleStepChangeFinish() => Core.KezLogger.Log("Role Arrive");

    private void HandleOnFinishDress()
    {
        if (!_isFinished) SetFinsihButtonVisible(true);
    }

    /// <summary>
    /// A sufficient count reaches SetFinsihButtonVisible twice, through HandleOnFinishDress first
    /// and then here; the second call finds the timer running and returns. A count below the
    /// minimum arrives through this handler alone and hides the button.
    /// </summary>
    private void HandleDressedCountChanged(int before, int after, bool enough) => SetFinsihButtonVisible(enough);

    /// <summary>
    /// Hiding acts at once and cancels a pending show, while showing waits _showFinishButtonDelay.
    /// If the deciding ball falls off 0.2 s into the default 0.5 s, the timer stops and the button
    /// does not appear.
    /// </summary>
    public void SetFinsihButtonVisible(bool visible)
    {
        if (_isFinished) return;
        if (!visible)
        {
            StopShowFinishButtonTimer();
            _finishButton?.GameObject.SetActive(false);
            return;
        }
        if (!IsActiveAndEnabled || _showFinishButtonTimer != null) return;
        _showFinishButtonTimer = StartCoroutine(ShowFinishButtonLater());
    }

    private IEnumerator ShowFinishButtonLater()
    {
        // Real time is used, so a changed time scale does not stretch or freeze the wait.
        yield return new WaitForSecondsRealtime(_showFinishButtonDelay);
        _finishButton?.GameObject.SetActive(true);
        _showFinishButtonTimer = null;
    }

    public void StopShowFinishButtonTimer()
    {
        if (_showFinishButtonTimer != null) StopCoroutine(_showFinishButtonTimer);
        _showFinishButtonTimer = null;
    }

    private void HandleOnFinishButtonClick(KezRaycastHit hit)
    {
        SetFinsihButtonVisible(false);
        WantFinishStep();
    }

    /// <summary>
    /// The count is taken after loose balls are shed, so it can be lower than the one that brought
    /// up the button. With the fallback minimum of 3, a result of 2 hides the button and the step
    /// goes on; a result of 3 finishes it.
    /// </summary>
    public void WantFinishStep()
    {
        int count = _dressIceCreamView?.RemoveLoseingBallFromCone() ?? 0;
        int minimum = Wexa.Configuration?.BallConfig.IceCreamMinBallCount ?? 3;
        if (count < minimum)
        {
            SetFinsihButtonVisible(false);
            return;
        }
        // The view lets go of the ball events before the cone is stored, so balls that leave with
        // the cone no longer report to this view.
        _dressIceCreamView?.ReleaseAllDressingBallData();
        HoldRole();
        HoldCone();
        FinishStep();
    }

    public void ReleaseAllBall() => _dressIceCreamView?.ReleaseAllBall();

    private void HoldRole()
    {
        var role = CustomRole;
        if (role == null) return;
        // The world position is read before storing and written back after the reparenting, so the
        // customer stays where it stood.
        var position = role.Transform.Position;
        Jobs.ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_ROLE_ID, role.GameObject);
        role.Transform.SetParent(Transform, true);
        role.Transform.Position = position;
        role.GameObject.SetActive(true);
        _customRole = null;
    }

    private void HoldCone()
    {
        var cone = Cone;
        if (cone == null) return;
        cone.SetBallsGravityEnable(false);
        cone.EndImbalance();
        cone.SetNeedUpdateSorting(false);
        // The view must drop its handlers before the cone is handed on, or later count changes
        // would still reach this step.
        _dressIceCreamView?.UnlinkCone();
        HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_CONE_ID, cone.GameObject);
        _cone = null;
    }
}
