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

    private bool _listening;

    protected override void Awake()
    {
        if (_block == null) return;
        _block._onLaunchBlock.AddListener(OnLaunch);
        _block._onPlaceCameraEnd.AddListener(OnCameraEnd);
        if (_block is FashionDesignerTakePhotoBlock photo) photo._onTouchScreen.AddListener(OnPhoto);
        _magazineView?._onTapNextMagazine.AddListener(OnPage);
    }

    private void OnLaunch()
    {
        _saveCharacterOnLaunch?.SaveCacheData();
        if (!_listening)
        {
            _listening = true;
            MessageCenter.Instance.AddEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, OnChosenClothes);
            MessageCenter.Instance.AddEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
        }
        if (!_dressCharacterOnLaunch) return;
        var character = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(FashionClothesType.Character);
        character?.GetComponent<FashionDesignerCharactor>()?.InitializeClothes();
    }

    private void OnCameraEnd()
    {
        Play(_cameraEndSound);
        if (_choosePencilOnCameraEnd && _block is FashionDesignerPaintClothesBlock paint) paint.OnChooseThePencil();
    }

    private void OnChosenClothes(FashionClothesType type) => Play(_chosenClothesSound);

    private void OnChoosePencil(FashionDesignerPaintPencils pencil) => Play(_choosePencilSound);

    private void OnPhoto() => Play(_photoSound);

    private void OnPage() => Play(_pageSound);

    private void Play(SoundInfo? sound)
    {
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
        if (_block is FashionDesignerTakePhotoBlock photo) photo._onTouchScreen.RemoveListener(OnPhoto);
    }
}
