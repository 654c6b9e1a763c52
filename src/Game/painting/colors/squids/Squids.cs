using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Painting;

/// <summary>
/// The parent of a scene's pens. For each level it picks the pens on show (every colour of the picture plus
/// distractors), lines them up from the start point with the preselected pen last, and pops them in and out.
/// </summary>
public class Squids : Behaviour, IInitializable
{
    [SerializeField] private ColorsConfigManager? _colorsConfiguration;
    [SerializeField] private SquidParticle? _squidParticle;
    [SerializeField] private Transform? _startPosition;
    [SerializeField] private float _poppingDistanceInterval = 2.2f;
    [SerializeField] private float _poppingTimeInterval = 0.3f;
    [SerializeField] private bool _isUseRightToSetSquidPosition = true;
    [SerializeField] private bool _canChangeThePosition = true;
    private Squid[] _squids = Array.Empty<Squid>();
    private List<Squid> _selectedSquids = new();

    public IParticleEmitter? SquidParticle => _squidParticle;

    /// <summary>Every pen of the scene, in the order of the last line-up's shuffle.</summary>
    public IReadOnlyList<Squid> AllSquids => _squids;

    /// <summary>The pens of the current level, in line-up order.</summary>
    public IReadOnlyList<Squid> SelectedSquids => _selectedSquids;

    public bool IsInitialized { get; private set; }

    public void Initialize() => Initialize(null);

    public void Initialize(ColorsConfigManager? colorsConfiguration)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _squids = GetComponentsInChildren<Squid>();
        var configuration = colorsConfiguration ?? _colorsConfiguration;
        foreach (var squid in _squids)
        {
            squid.Initialize();
            if (configuration != null) squid.SetColor(configuration.GetRealColorById(squid.ColorId));
        }
        _squidParticle?.Initialized();
    }

    /// <summary>
    /// Takes a pen: it is selected and no longer tappable, the previous pen is tappable again, and the set's ink
    /// emitter takes its colour at its mouth; answers that emitter.
    /// </summary>
    public static IParticleEmitter? TakePen(Squids? set, Squid squid, Squid? previous, bool playSound)
    {
        squid.Select(playSound);
        squid.DisableClickable();
        if (previous != null && previous != squid) previous.EnableClickable();
        var emitter = set?.SquidParticle;
        if (emitter == null) return null;
        emitter.SetColor(squid.Color);
        if (squid.MouthParticlePoint != null) emitter.SetParent(squid.MouthParticlePoint);
        return emitter;
    }

    public void DisableSquids()
    {
        foreach (var squid in _squids)
        {
            squid.Hide();
            squid.DisableClickable();
        }
    }

    public Squid? GetSquid(ColorId colorId) => Array.Find(_squids, s => s.ColorId == colorId);

    public List<Squid> GetRandomSquidAmong(ColorId[] colorIds, int count) => Draw(s => Array.IndexOf(colorIds, s.ColorId) >= 0, count);

    public List<Squid> GetRandomSquidExcept(ColorId[] colorIds, int count) => Draw(s => Array.IndexOf(colorIds, s.ColorId) < 0, count);

    /// <summary>Builds the level's line-up: distractors and canvas pens mixed, the preselected pen last.</summary>
    public List<Squid> InitializeSquids(ColorId[] canvasColorIds, int squidCount, Squid? preselectedSquid)
    {
        var canvasSquids = _squids.Where(s => Array.IndexOf(canvasColorIds, s.ColorId) >= 0).ToList();
        _squids.Shuffle();
        _selectedSquids = GetRandomSquidExcept(canvasColorIds, squidCount - canvasSquids.Count);
        Random.InitState(Time.FrameCount);
        foreach (var squid in canvasSquids)
        {
            if (squid == preselectedSquid) continue;
            squid.EnableClickable();
            _selectedSquids.Insert((int)(Random.Value * _selectedSquids.Count), squid);
        }
        if (preselectedSquid != null) _selectedSquids.Add(preselectedSquid);
        if (_canChangeThePosition) PlaceOnSlots(preselectedSquid);
        else KeepScenePositions();
        return new List<Squid>(_selectedSquids);
    }

    /// <summary>Pops the pens out one after another; the task finishes after the last one started.</summary>
    public KezBaseTask PopoutSquids(List<Squid> squids)
    {
        foreach (var squid in squids) squid.Unselect();
        return SquidPopper.Popout(squids, _poppingTimeInterval);
    }

    /// <summary>Pops off every pen of the line-up but those in <paramref name="removedSquids"/>.</summary>
    public void PopoffSquids(List<Squid> removedSquids)
        => SquidPopper.Popoff(_selectedSquids.Where(s => !removedSquids.Contains(s)).ToList(), _poppingTimeInterval);

    public void UnselectSquidsExcept(Squid[] squids)
    {
        foreach (var squid in _squids)
            if (Array.IndexOf(squids, squid) < 0) squid.Unselect();
    }

    public void EnableSquidClick(Squid? except)
    {
        foreach (var squid in _squids)
            if (squid != except) squid.EnableClickable();
    }

    public void DisableSquidClick()
    {
        foreach (var squid in _squids) squid.DisableClickable();
    }

    // A bag without replacement that refills when empty, so a count above the candidates repeats pens.
    private List<Squid> Draw(Func<Squid, bool> candidate, int count)
    {
        var drawn = new List<Squid>();
        var candidates = _squids.Where(candidate).ToList();
        if (count <= 0 || candidates.Count == 0) return drawn;
        var bag = new RandomList<Squid>(candidates);
        for (int i = 0; i < count; i++) drawn.Add(bag.GetAny());
        return drawn;
    }

    private void PlaceOnSlots(Squid? preselectedSquid)
    {
        if (_startPosition == null) throw new InvalidOperationException($"{GameObject.Name}: the squids have no start position to line up from.");
        var slot = _startPosition.Position;
        var step = -(_isUseRightToSetSquidPosition ? Vector3.Right : Vector3.Up) * _poppingDistanceInterval;
        foreach (var squid in _selectedSquids)
        {
            if (squid == preselectedSquid) continue;
            Place(squid, slot);
            slot += step;
        }
        if (preselectedSquid != null) Place(preselectedSquid, slot);
    }

    private static void Place(Squid squid, Vector3 slot)
    {
        squid.Transform.Position = slot;
        squid.Display();
        squid.LevelOriginalPosition = slot;
        squid.LevelLocalOriginalPosition = squid.Transform.LocalPosition;
    }

    private void KeepScenePositions()
    {
        foreach (var squid in _selectedSquids)
        {
            squid.Display();
            squid.LevelLocalOriginalPosition = squid.Transform.LocalPosition;
            squid.LevelOriginalPosition = squid.Transform.Position;
        }
    }
}
