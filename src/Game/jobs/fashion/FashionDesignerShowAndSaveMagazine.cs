/*
 * Shows magazine covers one at a time and lets the current one be saved as a photo. Initialize
 * registers the covers by identifier and hooks the buttons, ShowMagazineDetail opens the chosen
 * one, and each tap on the next button moves on through SelectMagazine until no identifier is left
 * in the not-shown list. Both buttons are gated by the one save state, so a save and a page turn
 * cannot overlap. Initialize has to come before the rest, and Dispose detaches the handlers.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The opened magazine cover: a download button saves it as a photo to the gallery, and a next button pages through
/// the covers not shown yet, ending the magazine block after the last.
/// </summary>
public class FashionDesignerShowAndSaveMagazine : Behaviour
{
    public enum SavePhotoStateEnum
    {
        Free = 0,
        Progressing = 1,
        Complete = 2,
    }

    public const string PHOTO_SAVE_NAME = "FashionDesinger_Magazine";

    public Transform? _magazineRoot;
    public KezRaycastReceiver? _downloadButton;
    public KezRaycastReceiver? _nextMagazineButton;
    public FashionDesignerMagazineBlock? _block;
    public TakePhotoManager? _takePhotoManager;
    public GameEvent _onTapNextMagazine = new();
    public float _switchMagazineDuration = 0.3f;

    private readonly Dictionary<int, Transform> _magazineItems = new();
    private readonly List<int> _allMagazienIds = new();
    private int _internalMagazineId;
    private Tween? _appearTween;
    private int _lastMagazineId = -1;
    private SavePhotoStateEnum _savePhotoState;
    private bool _nextHooked;
    private bool _downloadHooked;

    public SavePhotoStateEnum SavePhotoState => _savePhotoState;

    public int CurrentMagazineId => _currentMagazineId;

    public IReadOnlyList<int> NotShownIds => _allMagazienIds;

    private int _currentMagazineId
    {
        get => _internalMagazineId;
        // A value outside 0 to count - 1 becomes 0, which makes paging wrap round. With three
        // covers and a start at 1, the taps give 2, then 3 turned into 0. This relies on the
        // identifiers running from 0 without gaps.
        set => _internalMagazineId = value >= 0 && value < _magazineItems.Count ? value : 0;
    }

    public void Initialize(IReadOnlyList<FashionDesignerMagazineItem> items)
    {
        _magazineItems.Clear();
        _allMagazienIds.Clear();
        foreach (var item in items)
        {
            _magazineItems[item.MagazineId] = item.Transform;
            _allMagazienIds.Add(item.MagazineId);
        }
        _savePhotoState = SavePhotoStateEnum.Free;
        // Zero scale keeps the page invisible until ShowMagazineDetail sets it back to one.
        Transform.LocalScale = Vector3.Zero;
        if (_downloadButton != null && !_downloadHooked)
        {
            _downloadButton.OnTouch += OnTouchDownloadButton;
            _downloadHooked = true;
        }
        if (_nextMagazineButton != null && !_nextHooked)
        {
            _nextMagazineButton.OnTouch += OnTouchNextButton;
            _nextHooked = true;
        }
        var manager = _takePhotoManager ?? throw new InvalidOperationException(GameObject.Name + " has no photo manager.");
        manager.Initialize(TakePhotoManager.SCREEN_WIDTH, TakePhotoManager.SCREEN_HEIGHT);
        manager.SetSaveName(PHOTO_SAVE_NAME);
        manager.OnTakeScreenShot += ShowCanSavePhotoState;
        manager.OnPhotoPermissionFail += ShowCanSavePhotoState;
    }

    public void ShowMagazineDetail(int selectId)
    {
        Transform.LocalScale = Vector3.One;
        _currentMagazineId = selectId;
        SelectMagazine(_currentMagazineId);
    }

    public void SelectMagazine(int selectId)
    {
        // The cover shown before is destroyed, yet its entry stays in the dictionary, so lookups
        // also test that the object is alive. A last identifier of -1 means nothing has been
        // shown.
        if (_lastMagazineId >= 0 && _magazineItems.TryGetValue(_lastMagazineId, out var shown) && EngineObject.IsAlive(shown))
            Destroy(shown.GameObject);
        _onTapNextMagazine.Invoke();
        if (!_magazineItems.TryGetValue(selectId, out var cover) || !EngineObject.IsAlive(cover)) return;
        cover.SetParent(_magazineRoot ?? Transform, false);
        cover.LocalPosition = Vector3.Zero;
        cover.LocalRotation = Quaternion.Identity;
        cover.LocalScale = Vector3.One;
        _allMagazienIds.Remove(selectId);
        _lastMagazineId = selectId;
    }

    public void OnTouchDownloadButton(KezRaycastHit hit)
    {
        // One save per cover: the state leaves Free here and returns to it only when the next page
        // has finished switching.
        if (_savePhotoState != SavePhotoStateEnum.Free) return;
        _savePhotoState = SavePhotoStateEnum.Progressing;
        _takePhotoManager?.TakeScreenShot();
        _downloadButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Handles a finished screenshot and a refused permission alike, so a refusal also frees the
    /// next button.
    /// </summary>
    public void ShowCanSavePhotoState() => _savePhotoState = SavePhotoStateEnum.Complete;

    public void OnTouchNextButton(KezRaycastHit hit)
    {
        if (_savePhotoState == SavePhotoStateEnum.Progressing) return;
        // Progressing doubles as the lock for the page turn: until the delayed call below sets
        // Free, taps on either button are ignored.
        _savePhotoState = SavePhotoStateEnum.Progressing;
        if (_allMagazienIds.Count == 0)
        {
            if (_nextMagazineButton != null) _nextMagazineButton.OnTouch -= OnTouchNextButton;
            _nextHooked = false;
            // The state stays Progressing after the last cover, so the block is not ended a second
            // time by another tap.
            _block?.EndBlock();
            return;
        }
        _currentMagazineId = _internalMagazineId + 1;
        SelectMagazine(_currentMagazineId);
        _appearTween?.Kill();
        _appearTween = Tween.DelayedCall(_switchMagazineDuration, () =>
        {
            _appearTween = null;
            _savePhotoState = SavePhotoStateEnum.Free;
            _downloadButton?.GameObject.SetActive(true);
        }, ignoreTimeScale: true);
    }

    public void Dispose()
    {
        if (_downloadButton != null && _downloadHooked) _downloadButton.OnTouch -= OnTouchDownloadButton;
        if (_nextMagazineButton != null && _nextHooked) _nextMagazineButton.OnTouch -= OnTouchNextButton;
        _downloadHooked = _nextHooked = false;
        _appearTween?.Kill();
        _appearTween = null;
        if (_takePhotoManager == null) return;
        _takePhotoManager.OnTakeScreenShot -= ShowCanSavePhotoState;
        _takePhotoManager.OnPhotoPermissionFail -= ShowCanSavePhotoState;
        _takePhotoManager.Dispose();
    }
}
