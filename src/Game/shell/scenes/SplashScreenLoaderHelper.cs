/*
 * Moves the loader camera vertically to its end point and announces when the time for that is up.
 * IntroIn blocks input, starts the tween and starts FinishIntro, which waits the same duration,
 * gives input back and raises SplashScreen_CompletedMoveDownCamera.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Shell;

/// <summary>The splash scene's camera move when the child leaves it.</summary>
public sealed class SplashScreenLoaderHelper : Behaviour
{
    public const string InputKey = "SplashScreen";

    [SerializeField] private float _introOutCameraDuration = 1.7f;
    [SerializeField] private Camera? _loaderCamera;
    [SerializeField] private Transform? _cameraEndPoint;

#pragma warning disable CS0414 // cleared on every intro; nothing turns the hat on the desktop
    private bool _allowedRotateHat;
#pragma warning restore CS0414
    private bool _isIntroIn;
    private Tween? _hatMoveTween;
    private Tween? _hatScaleTween;
    private Tween? _cameraScaleTween;
    private Tween? _cameraMoveTween;

    public bool IsIntroIn => _isIntroIn;

    public void Initialize()
    {
        _allowedRotateHat = false;
        _isIntroIn = false;
    }

    /// <summary>
    /// With the native UI nothing happens at all: no input lock, no move and no completion event.
    /// </summary>
    public void IntroIn()
    {
        if (RemoteGameStateManager.Instance.UseNativeUI) return;
        _isIntroIn = true;
        ZunInputManager.Instance?.DisableInput(InputKey, _introOutCameraDuration);
        _cameraMoveTween?.Kill();
        // Without a camera or an end point only the move is skipped; the wait and the event still
        // follow, so listeners are not left hanging.
        if (EngineObject.IsAlive(_loaderCamera) && EngineObject.IsAlive(_cameraEndPoint))
            _cameraMoveTween = _loaderCamera!.Transform.TweenMoveY(_cameraEndPoint!.Position.Y, _introOutCameraDuration);
        StartCoroutine(FinishIntro());
    }

    protected override void OnDestroy()
    {
        _hatMoveTween?.Kill();
        _hatScaleTween?.Kill();
        _cameraScaleTween?.Kill();
        _cameraMoveTween?.Kill();
    }

    private IEnumerator FinishIntro()
    {
        yield return new WaitForSeconds(_introOutCameraDuration);
        // The key must match the one given to DisableInput, and input returns before the event so
        // that its listeners find it enabled.
        ZunInputManager.Instance?.EnableInput(InputKey);
        MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_CompletedMoveDownCamera, MessageReceiverID.UNLINKED);
    }
}
