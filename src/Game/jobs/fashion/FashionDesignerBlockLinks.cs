/*
 * Connects one block's events to sounds, the photo flash and a few character actions, without
 * holding game state of its own. Awake subscribes to the block and, if it is a photo block, to its
 * photo events. The two MessageCenter messages are subscribed only when the block launches, so
 * choices made before then make no sound here. OnDestroy undoes these subscriptions, and Play is
 * the common path for the sounds.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The fashion blocks' scene wiring: what runs when its block launches or its camera arrives (storing the character,
/// dressing it, bringing out a pencil), and the sounds of the block's moments.
/// </summary>
public sealed class FashionDesignerBlockLinks : Behaviour
{
    public JobBlockInteger? _block;
    public FashionDesignerSaveCharacter? _saveCharacterOnLaunch;
    public bool _dressCharacterOnLaunch;
    public bool _choosePencilOnCameraEnd;
    public FashionDesignerShowAndSaveMagazine? _magazineView;
    public SoundInfo? _cameraEndSound;
    public SoundInfo? _chosenClothesSound;
    public SoundInfo? _choosePencilSound;
    public SoundInfo? _photoSound;
    public SoundInfo? _pageSound;
    /// <summary>A white light over the studio, clear until a photo is taken.</summary>
    public SvgRenderer? _flashLight;
    public float _flashTime = 0.4f;

    private Tween? _flashTween;

    private bool _listening;

    protected override void Awake()
    {
        // Without a block nothing is subscribed, not even the magazine view's page event.
        if (_block == null) return;
        _block._onLaunchBlock.AddListener(OnLaunch);
        _block._onPlaceCameraEnd.AddListener(OnCameraEnd);
        if (_block is FashionDesignerTakePhotoBlock photo)
        {
            photo._onTouchScreen.AddListener(OnPhoto);
            photo._onSwitchAnimationComplete.AddListener(OnPoseTime);
        }
        _magazineView?._onTapNextMagazine.AddListener(OnPage);
    }

    private void OnLaunch()
    {
        // Storing comes first, ahead of the dressing step below that looks the character up in the
        // save manager.
        _saveCharacterOnLaunch?.SaveCacheData();
        // A block that launches twice must not subscribe twice, or each choice would play its
        // sound two times. OnDestroy reads the same flag to know whether there is anything to
        // remove.
        if (!_listening)
        {
            _listening = true;
            MessageCenter.Instance.AddEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, OnChosenClothes);
            MessageCenter.Instance.AddEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
        }
        if (!_dressCharacterOnLaunch) return;
        // The character is looked up at launch and not wired in the scene; if the manager has
        // none, or it lacks the component, dressing is skipped.
        var character = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(FashionClothesType.Character);
        character?.GetComponent<FashionDesignerCharactor>()?.InitializeClothes();
    }

    private void OnCameraEnd()
    {
        Play(_cameraEndSound);
        // The pencil step needs a paint block; with another kind of block the flag has no effect.
        if (_choosePencilOnCameraEnd && _block is FashionDesignerPaintClothesBlock paint) paint.OnChooseThePencil();
    }

    private void OnChosenClothes(FashionClothesType type) => Play(_chosenClothesSound);

    private void OnChoosePencil(FashionDesignerPaintPencils pencil) => Play(_choosePencilSound);

    private void OnPhoto()
    {
        Play(_photoSound);
        Flash();
    }

    // The photo is already taken when the light flashes, so the light is never in it.
    private void Flash()
    {
        if (_flashLight == null) return;
        // A second photo during the flash drops the old fade, so the two tweens do not both write
        // the alpha, and the light starts again from full.
        _flashTween?.Kill();
        // The local copy keeps the fade on the same renderer for its whole run, even if the field
        // changes.
        var light = _flashLight;
        light.Color = light.Color with { A = 1f };
        _flashTween = Tween.To(() => light.Color.A, a => light.Color = light.Color with { A = a }, 0f, _flashTime).SetUpdate(true);
    }

    // Between two photos the model takes its next pose.
    private void OnPoseTime() => (_block as FashionDesignerTakePhotoBlock)?.Charactor?.PlayRandomAnimation();

    private void OnPage() => Play(_pageSound);

    private void Play(SoundInfo? sound)
    {
        // Messages and block events can arrive while this object is inactive in the scene; they
        // are then silent.
        if (sound != null && GameObject.ActiveInHierarchy) SoundManagerGame.PlaySfx(sound, Transform);
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            MessageCenter.Instance.RemoveEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, OnChosenClothes);
            MessageCenter.Instance.RemoveEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
        }
        _magazineView?._onTapNextMagazine.RemoveListener(OnPage);
        if (_block == null) return;
        _block._onLaunchBlock.RemoveListener(OnLaunch);
        _block._onPlaceCameraEnd.RemoveListener(OnCameraEnd);
        // The same type test as in Awake, so the photo events are released for the kind of block
        // they were added to.
        if (_block is FashionDesignerTakePhotoBlock photo)
        {
            photo._onTouchScreen.RemoveListener(OnPhoto);
            photo._onSwitchAnimationComplete.RemoveListener(OnPoseTime);
        }
        _flashTween?.Kill();
    }
}
