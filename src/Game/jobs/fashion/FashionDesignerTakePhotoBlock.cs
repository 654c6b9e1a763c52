/*
 * Runs a shoot of three photos with the character left in the job cache. LaunchBlock places the
 * character and starts listening for taps. OnTouch then locks input, counts the tap, starts
 * SavePhoto and schedules NextPose, which either unlocks input or ends the block. The photos go
 * into the shared cache for later use, and Dispose drops the tap handler and the pending delay.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>The photo shoot: the dressed character poses, and each tap on the screen or the model takes one of three photos.</summary>
public class FashionDesignerTakePhotoBlock : JobBlockInteger
{
    public const int MAX_TAKE_PHOTO_COUNT = 3;

    public KezRaycastReceiver? _touchArea;
    public Transform? _characterPosition;
    public GameEvent _onTouchScreen = new();
    public GameEvent _onSwitchAnimationComplete = new();
    public float _switchDuration = 0.5f;
    public TakePhotoManager? _takePhotoManager;

    private FashionDesignerCharactor? _charactor;
    private Texture2D? _currentTexture;
    private int _takePhotoCount;
    private Tween? _switchColorTween;
    private bool _canTouch;

    public int TakePhotoCount => _takePhotoCount;

    public bool CanTouch => _canTouch;

    public FashionDesignerCharactor? Charactor => _charactor;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public override void EndBlock()
    {
        base.EndBlock();
        Dispose();
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        // An earlier step must have cached a living character under this type; otherwise the
        // launch stops here, before anything is hooked.
        var character = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(FashionClothesType.Character)
            ?? throw new InvalidOperationException(GameObject.Name + " needs the dressed character in the job cache.");
        var transform = character.Transform;
        transform.SetParent(_characterPosition ?? Transform, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        _charactor = character.GetComponent<FashionDesignerCharactor>();
        _charactor?.PlayRandomAnimation();
        if (_touchArea != null) _touchArea.OnTouch += OnTouch;
        _canTouch = true;
        base.LaunchBlock(jobInput, jobOutput);
        // Dressed at launch, the model is only posed here: its garments' drop and print areas would swallow a tap meant for a photo.
        foreach (var collider in character.GetComponentsInChildren<Collider2D>(true)) collider.Enabled = false;
        _takePhotoManager?.Initialize(TakePhotoManager.SCREEN_WIDTH, TakePhotoManager.SCREEN_HEIGHT);
    }

    public void OnTouch(KezRaycastHit hit)
    {
        if (!_canTouch) return;
        // Locked until NextPose, so quick taps within the switch time neither count nor take a
        // photo.
        _canTouch = false;
        _takePhotoCount++;
        StartCoroutine(SavePhoto());
        _onTouchScreen.Invoke();
        _switchColorTween?.Kill();
        _switchColorTween = Tween.DelayedCall(_switchDuration, NextPose, ignoreTimeScale: true);
    }

    public IEnumerator SavePhoto()
    {
        var manager = _takePhotoManager ?? throw new InvalidOperationException(GameObject.Name + " has no photo manager.");
        manager.TakePhotoFromCamera();
        // The texture is read one frame after the camera is asked for the photo; if there is still
        // none, nothing is cached, though the tap has been counted.
        yield return null;
        _currentTexture = manager.CurrentTexture;
        if (_currentTexture != null) FashionDesignerSaveDataManger.Instance.AddCachePhoto(_currentTexture);
    }

    public void NextPose()
    {
        _switchColorTween = null;
        // With a maximum of 3 this tests for more than 2: the first and second taps unlock input
        // again, the third ends the block.
        if (_takePhotoCount > MAX_TAKE_PHOTO_COUNT - 1)
        {
            EndBlock();
            return;
        }
        _canTouch = true;
        _onSwitchAnimationComplete.Invoke();
    }

    public void Dispose()
    {
        // Runs from EndBlock and again from OnDestroy. Repeating it is harmless, since removing a
        // handler that is not attached does nothing and the tween is already null.
        if (_touchArea != null) _touchArea.OnTouch -= OnTouch;
        _switchColorTween?.Kill();
        _switchColorTween = null;
    }
}
