using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The fashion blocks' scene wiring: what runs when its block launches or its camera arrives (storing the character,
/// dressing it, bringing out a pencil).
/// </summary>
public sealed class FashionDesignerBlockLinks : Behaviour
{
    public JobBlockInteger? _block;
    public FashionDesignerSaveCharacter? _saveCharacterOnLaunch;
    public bool _dressCharacterOnLaunch;
    public bool _choosePencilOnCameraEnd;

    protected override void Awake()
    {
        if (_block == null) return;
        _block._onLaunchBlock.AddListener(OnLaunch);
        _block._onPlaceCameraEnd.AddListener(OnCameraEnd);
    }

    private void OnLaunch()
    {
        _saveCharacterOnLaunch?.SaveCacheData();
        if (!_dressCharacterOnLaunch) return;
        var character = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(FashionClothesType.Character);
        character?.GetComponent<FashionDesignerCharactor>()?.InitializeClothes();
    }

    private void OnCameraEnd()
    {
        if (_choosePencilOnCameraEnd && _block is FashionDesignerPaintClothesBlock paint) paint.OnChooseThePencil();
    }

    protected override void OnDestroy()
    {
        if (_block == null) return;
        _block._onLaunchBlock.RemoveListener(OnLaunch);
        _block._onPlaceCameraEnd.RemoveListener(OnCameraEnd);
    }
}
