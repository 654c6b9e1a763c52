/*
 * Moves a strip of background pages and chooses the page that holds each new level. Initialize
 * prepares the pages and their first pictures and listens for two paging messages, which only set
 * the direction. For each level GetLevelParent must run before PlayTransitionAnimation, because it
 * advances the page ids that the end of the slide relies on. When the slide ends, a page that is
 * out of use is moved and given another picture. Page ids index the roots, the renderer lists and
 * the picture map alike, so these must keep the same order.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>Where a level goes: one of several background pages that slide sideways from level to level.</summary>
public sealed class BackgroundSubLevel
{
    public BackgroundSubLevel(Transform levelParent, Vector3 levelLocalPosition)
    {
        LevelParent = levelParent;
        LevelLocalPosition = levelLocalPosition;
    }

    public Transform LevelParent { get; }

    public Vector3 LevelLocalPosition { get; }
}

/// <summary>
/// The background pages of a mini-game: gives each new level its page, slides the strip by one page between
/// levels, then moves the page just left to the far end with its next picture. Ring mode lays pages around the
/// centre so the strip can also page back.
/// </summary>
public sealed class LevelBackgroundController : Behaviour, IInitializable
{
    [SerializeField] private SoundInfo? _transitionSound = default;
    [SerializeField] private bool _enableMoveTrasition = true;
    [SerializeField] private bool _isLevelInTheMiddleOfBG = default;
    [SerializeField] private Sprite[] _spriteCaches = Array.Empty<Sprite>();
    [SerializeField] private SvgPicture[] _svgAssetCaches = Array.Empty<SvgPicture>();
    [SerializeField] private float _backgroundOffset;
    [SerializeField] private float _transitDuration = 0.5f;
    [SerializeField] private Transform[] _backgroundsRoots = Array.Empty<Transform>();
    [SerializeField] private bool _needMoveback = default;

    /// <summary>
    /// The three ids index _backgroundsRoots: _nextBgId is the page of the level being built and
    /// _currentBgId the page in use before it. -1 means no page yet.
    /// </summary>
    private int _previousBgId;
    private int _currentBgId;
    private int _nextBgId;
    private readonly List<SvgRenderer> _svgRenderers = new();
    private readonly List<SpriteRenderer> _spriteRenderers = new();
    private int _backgroundCount;
    private int _cachesCount;
    private Sequence? _moveSequence;
    /// <summary>
    /// Page id to the index of the picture that page shows.
    /// </summary>
    private readonly Dictionary<int, int> _backgroundPairs = new();
    /// <summary>
    /// Signed slide distance: it is subtracted from each page's X, so with a positive page width
    /// paging on moves the pages left and paging back moves them right.
    /// </summary>
    private float _moveBackgroundOffset;
    private bool _isMoveToPrevious;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Set this before Initialize, which reads the page count and collects the renderers only once.
    /// </summary>
    public Transform[] BackgroundsRoots { get => _backgroundsRoots; set => _backgroundsRoots = value ?? Array.Empty<Transform>(); }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (!_enableMoveTrasition)
        {
            // With a page width of 0, GetLevelParent puts the level at its page's origin, whatever
            // _isLevelInTheMiddleOfBG says.
            _backgroundOffset = 0f;
            _transitDuration = 0f;
        }
        else if (_needMoveback)
        {
            for (int i = 0; i < _backgroundsRoots.Length; i++)
            {
                var page = _backgroundsRoots[i];
                page.LocalPosition = new Vector3(_backgroundOffset * RingSlot(i), page.LocalPosition.Y, 0f);
            }
        }
        _moveBackgroundOffset = _backgroundOffset;
        _backgroundCount = _backgroundsRoots.Length;
        _cachesCount = _spriteCaches.Length > 0 ? _spriteCaches.Length : _svgAssetCaches.Length;
        _previousBgId = _currentBgId = -1;
        // The last page counts as the one in use before the first level: with three pages,
        // GetLevelParent(1) makes page 2 current and page 0 next.
        _nextBgId = _backgroundCount - 1;
        SetUpBackgroundRenderers();
        AssignAssetsToBackgroundRenderers();
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToLastPage, OnMoveToLastPage);
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToNextPage, OnMoveToNextPage);
    }

    // 0, 1, -1, 3, -3, 5, -5 ... page widths.
    private static int RingSlot(int i) => i == 0 ? 0 : i % 2 == 1 ? i : 1 - i;

    private void SetUpBackgroundRenderers()
    {
        foreach (var root in _backgroundsRoots)
        {
            if (_spriteCaches.Length > 0)
            {
                var sprite = root.GetComponentInChildren<SpriteRenderer>(true);
                if (sprite != null) _spriteRenderers.Add(sprite);
            }
            else
            {
                var svg = root.GetComponentInChildren<SvgRenderer>(true);
                if (svg != null) _svgRenderers.Add(svg);
            }
        }
    }

    private void AssignAssetsToBackgroundRenderers()
    {
        if (_cachesCount == 0) return;
        int count = _spriteCaches.Length > 0 ? _spriteRenderers.Count : _svgRenderers.Count;
        for (int k = 0; k < count; k++)
        {
            // Pictures repeat when there are fewer of them than pages: with 2 pictures, page 2
            // shows picture 0.
            _backgroundPairs[k] = k % _cachesCount;
            ShowPicture(k, k % _cachesCount);
        }
    }

    /// <summary>
    /// Counts levels from 1. Each call advances the page ids, so call it once per level; it returns
    /// null when there are no pages.
    /// </summary>
    public BackgroundSubLevel? GetLevelParent(int levelTimes)
    {
        int count = _backgroundCount;
        if (count < 1) return null;
        if (_needMoveback)
        {
            LoopBackground(levelTimes);
        }
        else
        {
            _previousBgId = _currentBgId = _nextBgId;
            _nextBgId = (levelTimes - 1) % count;
        }
        // A level that is not centred on its page sits half a page width along from the page's
        // origin.
        var position = _isLevelInTheMiddleOfBG ? Vector3.Zero : new Vector3(_backgroundOffset * 0.5f, 0f, 0f);
        return new BackgroundSubLevel(_backgroundsRoots[_nextBgId], position);
    }

    private void LoopBackground(int levelTimes)
    {
        int n = levelTimes, c = _backgroundCount;
        if (!_isMoveToPrevious)
        {
            // Three pages, going forward: level 2 gives previous 2, current 0, next 1, and level 3
            // gives 0, 1, 2. The two checks below pick another page when the counted one is still
            // in use, as can happen after a change of direction.
            _previousBgId = _currentBgId;
            _currentBgId = _nextBgId;
            _nextBgId = Mod(n - 1, c);
            if (_nextBgId == _previousBgId) _nextBgId = Mod(n + 1, c);
            if (_nextBgId == _currentBgId) _nextBgId = Mod(n, c);
        }
        else
        {
            // Going back, the page in view becomes the previous one. From previous 0, current 1,
            // next 2 with levelTimes 4, the first choice is page 0; that is the new current page,
            // so the last check gives page 1, the page that was left last.
            int oldNext = _nextBgId;
            _nextBgId = c - 1 - Mod(n + 1, c);
            int newPrevious = oldNext;
            int newCurrent = _previousBgId;
            if (_nextBgId == newPrevious) _nextBgId = c - 1 - Mod(n - 1, c);
            if (_nextBgId == newCurrent) _nextBgId = c - 1 - Mod(n, c);
            _previousBgId = newPrevious;
            _currentBgId = newCurrent;
        }
    }

    /// <summary>
    /// In C# the remainder of a negative number is negative; adding count corrects it, so Mod(-1,
    /// 3) is 2.
    /// </summary>
    private static int Mod(int value, int count) => ((value % count) + count) % count;

    /// <summary>Slides every page by one page width, then calls <paramref name="callback"/>; without a slide it calls at once.</summary>
    public void PlayTransitionAnimation(Action? callback)
    {
        if (!_enableMoveTrasition || _currentBgId < 0)
        {
            // On this path neither the completion message nor the move of the used page happens.
            callback?.Invoke();
            return;
        }
        _moveSequence?.Kill();
        _moveSequence = Tween.Sequence().SetTarget(this);
        foreach (var page in _backgroundsRoots)
            _moveSequence.Join(page.TweenLocalMoveX(page.LocalPosition.X - _moveBackgroundOffset, _transitDuration));
        _moveSequence.OnComplete(() =>
        {
            // The callback runs first, then the completion message goes out, and only then is the
            // used page moved.
            callback?.Invoke();
            OnComplemteMoveBackground();
        });
        SoundManagerGame.PlaySfx(_transitionSound, Transform);
    }

    private void OnComplemteMoveBackground()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_CompleteTransition, MessageReceiverID.UNLINKED);
        if (!_enableMoveTrasition) return;
        // LoopBackground leaves the page that is out of view in a different id for each direction,
        // hence the choice.
        SnapBackground(_isMoveToPrevious ? _currentBgId : _previousBgId);
    }

    private void SnapBackground(int id)
    {
        // In ring mode the first forward step leaves the previous id at -1, so there is no page to
        // move.
        if (id < 0 || id >= _backgroundsRoots.Length) return;
        var page = _backgroundsRoots[id];
        // The ring uses a fixed place on the side that the next page comes in from. The plain
        // strip moves the page on by the whole strip's length: with three pages of width 10, a
        // page that slid to -10 goes to 20.
        float x = _needMoveback
            ? (_isLevelInTheMiddleOfBG ? _moveBackgroundOffset : 1.5f * _moveBackgroundOffset)
            : page.LocalPosition.X + _backgroundOffset * _backgroundCount;
        page.LocalPosition = page.LocalPosition with { X = x };
        SwitchRendererAsset(id);
    }

    private void SwitchRendererAsset(int id)
    {
        // Each page steps through the pictures on its own count: with 3 pictures, a page showing
        // picture 2 goes on to picture 0.
        int index = (_backgroundPairs.TryGetValue(id, out int current) ? current : 0) + 1;
        if (_cachesCount >= 1) index %= _cachesCount;
        _backgroundPairs[id] = index;
        ShowPicture(id, index);
    }

    private void ShowPicture(int renderer, int picture)
    {
        if (_spriteCaches.Length > 0)
        {
            if (renderer < _spriteRenderers.Count && picture < _spriteCaches.Length) _spriteRenderers[renderer].Sprite = _spriteCaches[picture];
        }
        else if (renderer < _svgRenderers.Count && picture < _svgAssetCaches.Length)
        {
            _svgRenderers[renderer].Picture = _svgAssetCaches[picture];
        }
    }

    public void OnMoveToLastPage()
    {
        _isMoveToPrevious = true;
        _moveBackgroundOffset = -_backgroundOffset;
    }

    public void OnMoveToNextPage()
    {
        _isMoveToPrevious = false;
        _moveBackgroundOffset = _backgroundOffset;
    }

    public void ClearListeners()
    {
        if (_moveSequence != null)
        {
            // The completion handler is taken off before the kill, so that ending the slide here
            // cannot call back into a screen being torn down.
            _moveSequence.OnComplete(null);
            _moveSequence.Kill();
        }
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToLastPage, OnMoveToLastPage);
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToNextPage, OnMoveToNextPage);
    }

    protected override void OnDestroy() => ClearListeners();
}
