using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>
/// Builds one island map at a time and swipes to the neighbouring island: dragged against an edge, the plane
/// flies in, the next or previous island is built behind it, and the plane flies out again.
/// </summary>
public sealed class ColorWorldMapGather : ViewBase
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldMapGather";
    public const float MapScrollBoundaryOffsetMax = 80f;
    public const float MapScrollTransitionFactor = 0.32f;
    public const float MapScrollTransitionTrigger = 0.1f;
    public const float MapScrollTransitionMiddle = 0.5f;
    private const float PlaneSeconds = 0.6f;
    // How near an edge (in the map's units, past the transition's start) the plane's raster is started ahead.
    private const float PlaneAheadOffset = MapScrollBoundaryOffsetMax * 4f;

    private Transform? _mapParent;
    private TransformByFactor? _transition;
    private GameObject? _noMoreTips;
    private Transform? _planeObject;
    private SvgImage? _planeImage;
    private bool _planeRasterStarted;
    private int _currentMapIndex;
    private ColorWorldMap? _currentMapInstantiate;
    private bool _isInChangeMap;
    private int _changeMapFromIndex;
    private int _changeMapTargetIndex;

    public ColorWorldMap? CurrentMap => _currentMapInstantiate;

    public int CurrentMapIndex => _currentMapIndex;

    public bool IsInChangeMap => _isInChangeMap;

    public float TransitionFactor => _transition?.Factor ?? 0f;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        _mapParent = GetElement<Transform>("MapParent");
        _transition = GetElement<TransformByFactor>("Transition");
        _noMoreTips = GetElement<GameObject>("NoMoreTips");
        _planeObject = GetElement<Transform>("PlaneObject");
        _planeImage = _planeObject?.GetComponent<SvgImage>();
        // Whatever a draw under the loader made of it goes too.
        _planeRasterStarted = true;
        ShowPlane(false, float.PositiveInfinity);
    }

    protected override void OnInitialize()
    {
        RegisterCommand(ColorWorldDeclare.Command_InitByCategory, OnInitByCategory);
        RegisterUpdate(CheckSwipe);
    }

    protected override void OnUninitialize()
    {
        RegisterUpdate(null);
        UnRegisterCommand(ColorWorldDeclare.Command_InitByCategory, OnInitByCategory);
        DestroyCurrentMap();
    }

    protected override void OnResourceDestroy()
    {
        _mapParent = null;
        _transition = null;
        _noMoreTips = null;
        _planeObject = null;
        _planeImage = null;
    }

    private static ColorWorldDatabase? Database => ColorWorldDatabase.Instance;

    private bool OnInitByCategory(object? parameter)
    {
        var name = MessageTreeParameter.AsText(parameter) ?? "";
        InitByCategory(name);
        ColorWorldSession.Instance.EntryCategoryName = name;
        return true;
    }

    private void InitByCategory(string name)
    {
        int index = 0;
        var categories = Database?.Database ?? new List<ColorWorldCategoryConfig>();
        for (int i = 0; i < categories.Count; i++)
        {
            if (categories[i]?.CategoryName != name) continue;
            index = i;
            break;
        }
        ChangeToMapByIndex(index, OnFirstMapReady);
    }

    private static void OnFirstMapReady()
    {
        var iris = DonotDestroyOnLoadTemplate.Instance?.GetComponentInChildren<FullScreenFadeAnimation>(true);
        if (iris != null) EngineObject.Destroy(iris.GameObject);
    }

    public void ChangeToMapByIndex(int index, Action? completion)
    {
        DestroyCurrentMap();
        var category = Database?.GetCategory(index);
        if (category == null)
        {
            completion?.Invoke();
            return;
        }
        _currentMapIndex = index;
        DecodeNamesOf(category);
        var map = new ColorWorldMap { Category = category };
        _currentMapInstantiate = map;
        map.Initialize(this, _mapParent, category.Map, () => map.StartInitModels(completion));
        AddTreeChild(map);
        _childViews.Add(map);
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_ChangeScene, ("SwitchType", "Swipe"),
            ("SwitchFrom", ColorWorldSession.Instance.EntryCategoryName), ("SwitchTo", category.CategoryName));
    }

    // Only the island shown speaks its animals' names: the other islands' names the scene's load decoded ahead are
    // given back, and the shown island's are decoded ahead as it is built (behind the plane on a swipe). A name played
    // elsewhere (the animal book) decodes as it plays.
    private static void DecodeNamesOf(ColorWorldCategoryConfig shown)
    {
        var spoken = SoundInfo.GiveBackDecodedAheadBut(shown.Models.Select(model => model?.AnimalNameSound),
            (Database?.Database ?? []).SelectMany(category => category?.Models ?? []).Select(model => model?.AnimalNameSound));
        foreach (var clip in spoken) clip.LoadAudioData();
    }

    private void DestroyCurrentMap()
    {
        if (_currentMapInstantiate == null) return;
        DestroyChildView(_currentMapInstantiate);
        _currentMapInstantiate = null;
        _currentMapIndex = -1;
    }

    private void CheckSwipe()
    {
        if (_isInChangeMap || _currentMapInstantiate?.RootObj == null || _transition == null) return;
        var (offset, atLeftEdge) = _currentMapInstantiate.GetBoundaryOffset();
        if (MathF.Abs(offset) >= MapScrollBoundaryOffsetMax)
        {
            _transition.Factor = 0f;
            _noMoreTips?.SetActive(false);
            ShowPlane(false, MathF.Abs(offset));
            return;
        }
        ShowPlane(true, 0f);
        int count = Database?.CategoryCount ?? 0;
        if (atLeftEdge)
        {
            _noMoreTips?.SetActive(_currentMapIndex < 1);
            _transition.Factor = (offset / MapScrollBoundaryOffsetMax + 1f) * MapScrollTransitionFactor;
        }
        else
        {
            _noMoreTips?.SetActive(_currentMapIndex >= count - 1);
            _transition.Factor = 1f - (1f - offset / MapScrollBoundaryOffsetMax) * MapScrollTransitionFactor;
        }
        int direction;
        if (atLeftEdge && offset > -MapScrollTransitionTrigger) direction = -1;
        else if (!atLeftEdge && offset < MapScrollTransitionTrigger) direction = 1;
        else return;
        int target = _currentMapIndex + direction;
        if (target < 0 || target > count - 1) return;
        StartChange(target, atLeftEdge);
    }

    // The plane waits off the screen, with the whole transition, until the map is dragged near an edge: it is kept
    // inactive there, its raster started on a worker as the map comes near an edge and let go of once it is well away.
    private void ShowPlane(bool shown, float offset)
    {
        if (_planeObject == null) return;
        var plane = _planeObject.GameObject;
        if (plane.ActiveSelf != shown) plane.SetActive(shown);
        if (shown)
        {
            _planeRasterStarted = true;
            return;
        }
        if (_planeImage?.Picture is not { } picture) return;
        if (!_planeRasterStarted && offset < PlaneAheadOffset)
        {
            _planeImage.PrepareRasterOnWorker();
            _planeRasterStarted = true;
        }
        else if (_planeRasterStarted && offset >= 2f * PlaneAheadOffset)
        {
            picture.ReleaseRastersNow();
            _planeRasterStarted = false;
        }
    }

    private void StartChange(int target, bool atLeftEdge)
    {
        if (_planeObject != null) _planeObject.LocalScale = new Vector3(atLeftEdge ? -1f : 1f, 1f, 1f);
        _isInChangeMap = true;
        _changeMapFromIndex = _currentMapIndex;
        _changeMapTargetIndex = target;
        _noMoreTips?.SetActive(false);
        _transition!.TweenFactor(MapScrollTransitionMiddle, PlaneSeconds * 0.5f, () =>
        {
            DoAction(ColorWorldDeclare.Action_Start_SwitchIslandByScroll);
            ChangeToMapByIndex(_changeMapTargetIndex, OnNewMapReady);
        });
    }

    private void OnNewMapReady()
    {
        bool forward = _changeMapFromIndex < _changeMapTargetIndex;
        _currentMapInstantiate?.ForceGotoBoundary(forward);
        _transition?.TweenFactor(forward ? MapScrollTransitionFactor : 1f - MapScrollTransitionFactor, PlaneSeconds, () =>
        {
            _isInChangeMap = false;
            var name = Database?.GetCategory(_changeMapTargetIndex)?.CategoryName ?? "";
            DoAction(ColorWorldDeclare.Action_SwitchIslandByScroll, name);
            ColorWorldSession.Instance.EntryCategoryName = name;
        });
    }
}
