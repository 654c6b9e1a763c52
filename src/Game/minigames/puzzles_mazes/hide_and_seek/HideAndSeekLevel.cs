/*
 * Builds one playable hide-and-seek scene from a layout record and keeps its figures drawn in the
 * right depth order. Initialize picks the theme, loads shelters and decorations, creates the roles
 * and runners, and last makes the intro, hide and complete steps; StartGame and ReHide both enter
 * them at index 0. LoadLevelData has to come before SetUpLevel, because it supplies the roles'
 * waiting points. Shelters take odd draw orders and UpdateOrder gives roles even ones, so a role
 * fits between two shelters. The theme and the background index are static and carry over from one
 * level to the next.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>
/// One hide-and-seek level: builds the layout's hiding places and decorations in the run's theme, makes the characters
/// and runners, keeps the draw order by height and runs the hiding turn's steps.
/// </summary>
public sealed class HideAndSeekLevel : Behaviour, IStepNavigatorListener
{
    /// <summary>
    /// The gap of two leaves a free order between neighbouring shelters: with shelters at 1, 3 and
    /// 5, UpdateOrder gives roles 0, 2, 4 or 6. With a step of 1 a role could share its order with
    /// a shelter.
    /// </summary>
    public const int SHELTER_ORDER_STEP = 2;
    public const int SHELTER_ORDER_START = 1;

    [SerializeField] private HideAndSeekConfiguration? _configuration;
    [SerializeField] private SvgRenderer? _titleBackground;
    [SerializeField] private HideAndSeekMultipleAssetsConfig[] _titleBackgroundAssetsConfig = Array.Empty<HideAndSeekMultipleAssetsConfig>();
    [SerializeField] private SvgRenderer? _frontBackground;
    [SerializeField] private HideAndSeekAssetsConfig[] _frontBackgroundAssetsConfig = Array.Empty<HideAndSeekAssetsConfig>();
    [SerializeField] private Transform? _shelterParent;
    [SerializeField] private Transform? _decorationParent;

    /// <summary>
    /// Theme number for the next Initialize that finds no current level, cast straight to
    /// HideAndSeekAssetsType.
    /// </summary>
    public static int AssetsTypeIndex = 2;
    /// <summary>
    /// Index of the last title picture shown. LoadLevelData moves it on before using it, so -1
    /// leads to picture 0.
    /// </summary>
    public static int BackgroundIndex;
    private static HideAndSeekAssetsType _hideAndSeekAssetsType;

    private Vector2[] _rolePoints = Array.Empty<Vector2>();
    private Vector2 _moboOriginPoint;
    private readonly List<HideAndSeekShelter> _shelters = new();
    /// <summary>
    /// Null while there is no active shelter.
    /// </summary>
    private RandomListInTurn<HideAndSeekShelter>? _randomShelters;
    private RandomListInTurn<Vector2>? _randomRolePoints;
    private readonly List<HideAndSeekRole> _roles = new();
    private readonly List<HideAndSeekRole> _runners = new();
    private HideAndSeekRole? _mobo;
    private HideAndSeekLevelData? _levelData;
    private HideAndSeekLevelParameter? _levelParameter;
    private Action<HideAndSeekLevel>? _onLevelComplete;
    private StepNavigator? _stepNavigator;
    private HideAndSeekStep_Hide? _hideStep;

    public IReadOnlyList<HideAndSeekRole> Roles => _roles;

    public IReadOnlyList<HideAndSeekRole> Runners => _runners;

    public HideAndSeekRole? Mobo => _mobo;

    public IReadOnlyList<HideAndSeekShelter> Shelters => _shelters;

    public HideAndSeekLevelParameter? LevelParameter => _levelParameter;

    public HideAndSeekConfiguration? Configuration => _configuration;

    public HideAndSeekLevelData? LevelData => _levelData;

    public static HideAndSeekAssetsType Theme => _hideAndSeekAssetsType;

    /// <summary>The running search step, for what is still hidden.</summary>
    public HideAndSeekStep_Hide? HideStep => _hideStep;

    public Step? CurrentStep => _stepNavigator?.CurrentStep;

    public void Initialize(HideAndSeekConfiguration? configuration, HideAndSeekLevelData data, HideAndSeekLevelParameter parameters)
    {
        // Without a current level the theme is chosen anew and the title pictures start over.
        // Otherwise both statics stay, so this level keeps the previous theme and shows the next
        // picture.
        if (MinigameController.Instance?.CurrentLevel == null)
        {
            BackgroundIndex = -1;
            _hideAndSeekAssetsType = (HideAndSeekAssetsType)AssetsTypeIndex;
            // Alternates between the two themes: from 2, the sum 3 is above 2 and gives 1; from 1
            // it gives 2.
            AssetsTypeIndex = AssetsTypeIndex + 1 > 2 ? 1 : AssetsTypeIndex + 1;
        }
        _decorationParent?.GameObject.SetActive(_hideAndSeekAssetsType == HideAndSeekAssetsType.Farm);
        // Must be set before LoadLevelData, which looks up the shelter templates in it. A null
        // argument keeps the serialized configuration.
        _configuration = configuration ?? _configuration;
        _levelData = data;
        GameObject.Name = data.Name;
        _levelParameter = parameters;
        LoadLevelData(data, -1, _hideAndSeekAssetsType);
        ResetShelterList();
        SetUpLevel(parameters);
        _hideStep = new HideAndSeekStep_Hide(this);
        _stepNavigator = new StepNavigator(this, new Step[] { new HideAndSeekStep_Intro(this), _hideStep, new HideAndSeekStep_Complete(this) });
    }

    public void Uninitialize() => _stepNavigator?.Clean();

    /// <summary>
    /// Replaces the loaded scene. A negative shelterCount takes every record; otherwise a random
    /// choice of at most that many is built, so with 8 records 3 gives 3 and 10 gives 8.
    /// </summary>
    public void LoadLevelData(HideAndSeekLevelData data, int shelterCount, HideAndSeekAssetsType theme)
    {
        _hideAndSeekAssetsType = theme;
        var parent = _shelterParent ?? Transform;
        // Destroyed at once, inactive ones included, because RefreshShelterList collects the
        // children again below and must not find old shelters among them.
        foreach (var old in parent.GetComponentsInChildren<HideAndSeekShelter>(true)) DestroyImmediate(old.GameObject);
        int count = shelterCount < 0 ? data.ShelterDatas.Count : Math.Min(shelterCount, data.ShelterDatas.Count);
        // Shuffling a copy leaves the record order in the layout asset as it is.
        var records = data.ShelterDatas.ToList();
        records.Shuffle();
        foreach (var record in records.Take(count))
        {
            var template = _configuration?.GetShelterConfigByID(record.ShelterID, theme)?.Template;
            // A shelter ID with no template in this theme is passed over, so the level may hold
            // fewer shelters than count.
            if (template == null) continue;
            var shelter = Instantiate(template, parent);
            shelter.Transform.LocalPosition = record.LocalPosition;
            shelter.Transform.LocalScale = record.LocalScale;
            shelter.Transform.LocalEulerAngles = record.LocalEulerAngles;
            shelter.SetJumpOutPoints(record.JumpOutPoints);
        }
        RefreshShelterList();

        if (_decorationParent != null)
        {
            // Walks a copied list, since destroying a child changes the collection of children.
            foreach (var child in _decorationParent.ToList()) DestroyImmediate(child.GameObject);
            foreach (var decoration in data.DecorationDatas)
            {
                var node = new GameObject(decoration.SVG?.Name ?? "Decoration");
                node.Transform.SetParent(_decorationParent, false);
                node.Transform.LocalPosition = decoration.LocalPosition;
                node.Transform.LocalScale = decoration.LocalScale;
                node.Transform.LocalEulerAngles = decoration.LocalEulerAngles;
                node.AddComponent<SvgRenderer>().Picture = decoration.SVG;
            }
        }
        _rolePoints = data.RolePoints;
        _moboOriginPoint = data.MoboPoint;

        var title = _titleBackgroundAssetsConfig.FirstOrDefault(c => c != null && c.AssetsType == theme);
        if (title != null && title.Assets.Length > 0 && _titleBackground != null)
        {
            // With three pictures, -1 gives 0, 1 gives 2, and 2 wraps to 0. An index left by a
            // theme with more pictures also wraps to 0.
            BackgroundIndex = BackgroundIndex + 1 >= title.Assets.Length ? 0 : BackgroundIndex + 1;
            _titleBackground.Picture = title.Assets[BackgroundIndex];
        }
        // A theme without an entry clears the front picture, whereas the title above keeps its old
        // one.
        if (_frontBackground != null)
            _frontBackground.Picture = _frontBackgroundAssetsConfig.FirstOrDefault(c => c != null && c.AssetsType == theme)?.Asset;
    }

    /// <summary>Sorts the active places by their lowest point, highest first, and gives them the orders 1, 3, 5, ...</summary>
    public void RefreshShelterList()
    {
        _shelters.Clear();
        _shelters.AddRange((_shelterParent ?? Transform).GetComponentsInChildren<HideAndSeekShelter>(false));
        // Comparing b with a sorts downwards, so the list runs from the back of the scene to the
        // front.
        _shelters.Sort(static (a, b) => b.GetMinY().CompareTo(a.GetMinY()));
        for (int i = 0; i < _shelters.Count; i++) _shelters[i].SetOrderInLayer(SHELTER_ORDER_START + i * SHELTER_ORDER_STEP);
        _randomShelters = _shelters.Count > 0 ? new RandomListInTurn<HideAndSeekShelter>(_shelters) : null;
    }

    public void ResetShelterList() => _randomShelters?.Reset();

    /// <summary>
    /// Makes the figures anew from the parameters. A missing template skips that figure, so the
    /// lists can be shorter than RoleNum and RunnerNum.
    /// </summary>
    private void SetUpLevel(HideAndSeekLevelParameter parameters)
    {
        foreach (var role in _roles.Concat(_runners)) DestroyImmediate(role.GameObject);
        _roles.Clear();
        _runners.Clear();
        var configuration = _configuration;
        // Checked after the old figures are gone: without role templates the level ends up with no
        // figures, not with the previous ones.
        if (configuration == null || configuration.Roles.Count == 0) return;
        _randomRolePoints = _rolePoints.Length > 0 ? new RandomListInTurn<Vector2>(_rolePoints) : null;
        for (int i = 0; i < parameters.RoleNum; i++)
        {
            var role = CreateRole(configuration, i, configuration.RunSpeed);
            if (role == null) continue;
            // A layout without waiting points puts every role at the level's own origin.
            var point = _randomRolePoints?.GetAny() ?? Vector2.Zero;
            role.SetOriginPointInLevel(new Vector3(point.X, point.Y, 0f), false, 0f);
            _roles.Add(role);
        }
        for (int i = 0; i < parameters.RunnerNum; i++)
        {
            // Runners get the indexes -1, -2 and so on, while hiding roles count from 0, so the
            // sign of RoleIndex tells them apart.
            var runner = CreateRole(configuration, -(i + 1), configuration.RunnerRunSpeed);
            if (runner == null) continue;
            runner.Hide();
            _runners.Add(runner);
        }
        // Each figure, the mascot too, may move and scale at once: their recycled tweens are there before the first run.
        TweenSettings.ReserveRecycled<Vector3>(4 * (_roles.Count + _runners.Count + 1));
        TweenSettings.ReserveRecycledDelayedCalls(1);
    }

    private HideAndSeekRole? CreateRole(HideAndSeekConfiguration configuration, int index, float speed)
    {
        var template = configuration.RolesRandomList.GetAny()?.Template;
        if (template == null) return null;
        var role = Instantiate(template, Transform);
        role.InitParam(index, speed, configuration);
        StartCoroutine(role.PrepareDraws());
        return role;
    }

    public void SetMobo(HideAndSeekRole mobo, bool move)
    {
        _mobo = mobo;
        // Parented first, because the origin point set below is in this level's local space.
        mobo.Transform.SetParent(Transform, true);
        mobo.Show();
        var origin = new Vector3(_moboOriginPoint.X, _moboOriginPoint.Y, 0f);
        mobo.SetOriginPointInLevel(origin, move, _configuration?.MoboRunToNextLevelTime ?? 2f);
    }

    public void StartGame() => _stepNavigator?.Jump(0);

    /// <summary>
    /// Plays the turn again with the same shelters and roles, starting from the intro step.
    /// </summary>
    public void ReHide()
    {
        ResetShelterList();
        _mobo?.OnReHide();
        _stepNavigator?.Jump(0);
    }

    public void SetCompleteCallback(Action<HideAndSeekLevel>? callback) => _onLevelComplete = callback;

    public void FinishLevel() => _onLevelComplete?.Invoke(this);

    public void SetSheltersTouchable(bool touchable)
    {
        // A shelter switches itself off once its roles are found, so it needs this call with true
        // before it can be tapped in another turn.
        foreach (var shelter in _shelters) shelter.SetTouchable(touchable);
    }

    /// <summary>
    /// Returns null only when the level has no shelters to draw from.
    /// </summary>
    public HideAndSeekShelter? GetRandomShelter()
    {
        if (_randomShelters == null || _randomShelters.Count == 0)
            _randomShelters = _shelters.Count > 0 ? new RandomListInTurn<HideAndSeekShelter>(_shelters) : null;
        return _randomShelters?.GetAny();
    }

    /// <summary>The first place, in draw order, that still holds a hidden character.</summary>
    public HideAndSeekShelter? GetHiddenRoleShelter()
    {
        for (int i = 0; i < _shelters.Count; i++)
            if (_shelters[i].HasHiddenRole) return _shelters[i];
        return null;
    }

    /// <summary>Detour points: each further one comes while a draw of 0..99 is at most the chance, up to the maximum.</summary>
    public Queue<Vector3> GetRandomPath(int chance, int maximum)
    {
        var path = new Queue<Vector3>();
        GetRandomPath(chance, maximum, path);
        return path;
    }

    /// <summary>As <see cref="GetRandomPath(int, int)"/>, into <paramref name="path"/> (emptied first).</summary>
    public void GetRandomPath(int chance, int maximum, Queue<Vector3> path)
    {
        path.Clear();
        while (true)
        {
            int r = Engine.Random.Range(0, 100);
            // With a chance of 10 the draws 0 to 10 go on, 11 in 100, so a second point is reached
            // in about 1.2 of 100 calls. A negative chance gives an empty path, and 99 or more
            // goes on until the maximum.
            if (chance < r) break;
            var shelter = GetRandomShelter();
            if (shelter == null) break;
            path.Enqueue(shelter.GetRandomJumpoutPoint());
            if (path.Count >= maximum) break;
        }
    }

    /// <summary>A point off one side of the screen and one off the other, at random heights of the ground.</summary>
    public (Vector3 Start, Vector3 End) GetRunnerRandomStartEndPoint()
    {
        // The configuration must be set before this is called; there is no fallback for the screen
        // limits.
        var configuration = _configuration!;
        // A side of -1 starts on the left and ends on the right, 1 the other way round. The two
        // heights are drawn separately, so the run is usually slanted.
        float side = Engine.Random.Range(0, 2) == 0 ? -1f : 1f;
        float y1 = configuration.ScreenMinY + Engine.Random.Value * (configuration.ScreenMaxY - configuration.ScreenMinY);
        float y2 = configuration.ScreenMinY + Engine.Random.Value * (configuration.ScreenMaxY - configuration.ScreenMinY);
        var origin = Transform.Position;
        return (new Vector3(origin.X + side * configuration.OutOfScreenX, y1, 0f), new Vector3(origin.X - side * configuration.OutOfScreenX, y2, 0f));
    }

    /// <summary>
    /// Orders are worked out each frame because figures move between shelters while they run.
    /// </summary>
    protected override void LateUpdate()
    {
        for (int i = 0; i < _roles.Count; i++) UpdateOrder(_roles[i]);
        for (int i = 0; i < _runners.Count; i++) UpdateOrder(_runners[i]);
        UpdateOrder(_mobo);
    }

    // Behind every shelter whose foot is lower on the screen than the role's.
    private void UpdateOrder(HideAndSeekRole? role)
    {
        // A role entering a shelter turns NeedUpdateOrder off, so that the order it took from the
        // shelter isn't overwritten here.
        if (role == null || !role.NeedUpdateOrder || !role.GameObject.ActiveSelf) return;
        float y = role.GetMinY();
        int above = 0;
        for (int i = 0; i < _shelters.Count; i++)
            if (_shelters[i].GetMinY() > y) above++;
        // With two of three shelters above the role's foot the result is 1 + 2 * 2 - 1 = 4: in
        // front of the shelters at 1 and 3, behind the one at 5. With none above it is 0, behind
        // them all.
        role.SetOrderInLayer(SHELTER_ORDER_START + above * SHELTER_ORDER_STEP - 1);
    }

    public void DoStepForward(Step currentStep, Step? nextStep) { }

    public void DoStepBackward(Step currentStep, Step? nextStep) { }
}
