using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The board at the side that holds the flags; one free flag wiggles every few seconds, and it follows a scrolled map up to the screen's edge.</summary>
public sealed class TreasureHuntFlagDock : Behaviour
{
    public const float LeftEdgeInset = 0.05f;

    [SerializeField] private Transform? _flagRoot;
    [SerializeField] private TreasureHuntFlag? _flagTemplate;
    [SerializeField] private Rect _dockArea = new(-1f, -3f, 2f, 6f);
    [SerializeField] private SvgRenderer? _background;
    [SerializeField] private float _intervalTime = 4f;
    private readonly List<TreasureHuntFlag> _cacheFlags = new();
    private float _currentTime;
    private Vector3 _leftEdgePosition;
    private Vector3 _originalPosition;

    public bool IsInitialize { get; private set; }

    public IReadOnlyList<TreasureHuntFlag> Flags => _cacheFlags;

    public SvgRenderer? Background => _background;

    /// <summary>The local place of flag <paramref name="index"/> (from 1) of <paramref name="count"/> in an area <paramref name="height"/> high.</summary>
    public static float FlagY(int index, int count, float height) => height / (count + 1) * index - height / 2f;

    // A wiggle punches the scale up by as much as the flag's size again and a fifth.
    private static readonly float[] WiggleScales = FirstUseWarmUp.Between(1f, 2.2f);

    public void Initialize(int count, SvgPicture? dockPicture, SvgPicture? flagPicture)
    {
        IsInitialize = true;
        float height = _dockArea.Height;
        if (_background != null) _background.Picture = dockPicture;
        var root = _flagRoot ?? Transform;
        for (int i = 1; i <= count && _flagTemplate != null; i++)
        {
            var flag = Instantiate(_flagTemplate, root);
            flag.Transform.LocalPosition = new Vector3(0f, FlagY(i, count, height), 0f);
            flag.Initialize();
            flag.SetFlagAsset(flagPicture);
            flag.PrepareWiggle();
            _cacheFlags.Add(flag);
        }
        // The flags share their picture: one shows it at every size its wiggle swells it to.
        if (_cacheFlags.Count > 0) FirstUseWarmUp.Figure(_cacheFlags[0].GameObject, WiggleScales);
        // One flag wiggles at a time.
        TweenSettings.ReserveRecycled<float>(2);
        _originalPosition = Transform.Position;
        _leftEdgePosition = _originalPosition;
        if (Camera.Main is { } camera) _leftEdgePosition.X = camera.GetWorldLeftEdge(_originalPosition.Z, LeftEdgeInset).X;
    }

    public void UpdateLogic()
    {
        if (_currentTime > _intervalTime)
        {
            _currentTime = 0f;
            foreach (var flag in _cacheFlags)
                if (!flag.IsDestroyed && flag.CanPlayIdleAnimation()) break;
            return;
        }
        _currentTime += Time.DeltaTime;
    }

    public void DragMap(Vector3 delta)
    {
        var position = Transform.Position + delta;
        if (position.X < _leftEdgePosition.X) position = _leftEdgePosition;
        else if (position.X > _originalPosition.X) position = _originalPosition;
        Transform.Position = position;
    }

    public void Dispose()
    {
    }
}
