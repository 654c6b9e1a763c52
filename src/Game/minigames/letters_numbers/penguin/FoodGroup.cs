/*
 * Spawns a penguin's food batch by batch and hands each batch to the penguin. SetupGroup must run
 * first, since it stores the template, letter and colour that LoadNextBatch uses, and it loads the
 * first batch itself; later batches are asked for by the penguin when it has eaten the last piece.
 * During a flight the penguin ignores food, and the completion of _foodSequence lifts that.
 * _currentBatch carries the progress from one load to the next.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>
/// One penguin's food: the batches of points its pieces fly in to, one batch after another, where the penguin
/// starts and where the intro brings it, and where the group's obstacles stand.
/// </summary>
public sealed class FoodGroup : Behaviour
{
    public const float ItemPopupTime = 0.3f;
    public const float IntroInDelay = 0.2f;
    public const float FoodDepth = 0.1f;

    [SerializeField] private List<FoodBatch> _pointBatches = new();
    [SerializeField] private Transform? _pinguinOrigin;
    public Transform? PinguinDestination;
    [SerializeField] private Transform?[] _obstaclePosition = Array.Empty<Transform?>();
    private readonly List<CookieAnimation> _animEntries = new();
    private Sequence? _foodSequence;
    private readonly List<Food> _currentBatchArray = new();
    private Pinguin? _cachedPinguin;
    /// <summary>
    /// Index of the batch to load next, not of the one on show, because each load raises it.
    /// </summary>
    private int _currentBatch;
    private Food? _itemTemplate;
    private SvgPicture? _asset;
    private Color _color = Color.White;

    public IReadOnlyList<FoodBatch> PointBatches => _pointBatches;

    public IReadOnlyList<Food> CurrentBatch => _currentBatchArray;

    public Pinguin? Pinguin => _cachedPinguin;

    public Color GroupColor => _color;

    public bool IsFlyingIn => _foodSequence is { IsActive: true };

    public void SetupGroup(Food itemTemplate, Pinguin pinguin, SvgPicture? letter, Color color)
    {
        _itemTemplate = itemTemplate;
        _cachedPinguin = pinguin;
        _asset = letter;
        _color = color;
        // Links the penguin back to this group, which it later asks for the next batch; without
        // the link HasNextBatch on the penguin stays false.
        pinguin.AssignGroup(this);
        LoadNextBatch(pinguin);
        pinguin.Transform.LocalScale = new Vector3(Pinguin.PinguinScale, Pinguin.PinguinScale, 1f);
        if (_pinguinOrigin != null) pinguin.Transform.Position = _pinguinOrigin.Position;
    }

    public void LoadNextBatch(Pinguin pinguin)
    {
        if (_itemTemplate == null) throw new InvalidOperationException($"Food group '{Name}' was not set up.");
        _currentBatchArray.Clear();
        _animEntries.Clear();
        // A flight still running is ended so its completion can't lift the ignore flag while the
        // new batch is in the air.
        _foodSequence?.Kill();
        var sequence = Tween.Sequence();
        _foodSequence = sequence;
        pinguin.SetIgnoreFood(true);
        if (_currentBatch < _pointBatches.Count)
        {
            foreach (var point in _pointBatches[_currentBatch].BatchList)
            {
                if (point == null) continue;
                var food = Instantiate(_itemTemplate, Transform);
                food.ApplyLetter(_asset, _color);
                var destination = new Vector3(point.Position.X, point.Position.Y, FoodDepth);
                food.Transform.Position = destination;
                var animation = point.GetComponent<CookieAnimation>();
                if (animation != null)
                {
                    food.AssignAnimation(animation);
                    animation.Food = food;
                    _animEntries.Add(animation);
                }
                _currentBatchArray.Add(food);
                food.Transform.Position = GenerateOriginPosition(destination);
                food.IsFlying = true;
                var piece = food;
                // Inserted at the delay, so every piece of the batch flies in together.
                sequence.Insert(IntroInDelay, food.Transform.TweenMove(destination, ItemPopupTime).OnComplete(() =>
                {
                    piece.IsFlying = false;
                    piece.PlayAppear(0f);
                }));
            }
        }
        // Each piece starts 0.2 s into the sequence and takes 0.3 s, so the whole batch has landed
        // at 0.5 s and food counts again.
        sequence.OnComplete(() => pinguin.SetIgnoreFood(false));
        // Raised before the hand-over: with two batches it is 1 after the first load, so
        // HasNextBatch is true, and 2 after the second, so it is false.
        _currentBatch++;
        // The penguin copies the list, so eating leaves _currentBatchArray as it was spawned.
        pinguin.LoadBatch(_currentBatchArray);
    }

    public bool HasNextBatch() => _currentBatch < _pointBatches.Count;

    /// <summary>The obstacle places in a new random order.</summary>
    public List<Vector3> BuildObstacleList()
    {
        var positions = _obstaclePosition.Where(static p => p != null).Select(static p => p!.Position).ToList();
        // Walks from the end and swaps each place with a random one at or before it, itself
        // included; with fewer than two places the loop does not run.
        for (int i = positions.Count - 1; i > 0; i--)
        {
            int j = Engine.Random.Range(0, i + 1);
            (positions[i], positions[j]) = (positions[j], positions[i]);
        }
        return positions;
    }

    /// <summary>Where a piece flies in from: well above its place or well below it.</summary>
    public Vector3 GenerateOriginPosition(Vector3 position)
    {
        var camera = Camera.Main;
        float screenY = camera != null ? camera.WorldToScreenPoint(position).Y : 0f;
        return position + new Vector3(0f, PuffyPinguinRules.FlyInOffset(screenY, Screen.Width), 0f);
    }

    protected override void OnDestroy() => _foodSequence?.Kill();

    /// <summary>The points the pieces of one batch fly in to.</summary>
    [Serializable]
    public sealed class FoodBatch
    {
        public List<Transform?> BatchList = new();
    }
}
