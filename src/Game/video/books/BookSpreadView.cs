using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>
/// Draws the book's animation state as a 2D spread: each page half is a leaf hinged at the spine whose width
/// follows the cosine of the turn, so a turning page folds over the spine, its front shrinking on one side and
/// its back growing on the other, darkening as it stands up. A closed book slides to the middle of the screen, its board narrowed to the cover.
/// </summary>
public sealed class BookSpreadView : Behaviour
{
    private const int FlapOrderOffset = 10;
    private const float ShadeAtUpright = 0.35f;

    [SerializeField] private BookPageAnimator? _animator;
    [SerializeField] private Transform? _book;
    [SerializeField] private Transform? _body;
    [SerializeField] private Transform? _firstPictureLeaf;
    [SerializeField] private Transform? _firstTextLeaf;
    [SerializeField] private Transform? _secondPictureLeaf;
    [SerializeField] private Transform? _secondTextLeaf;
    [SerializeField] private Transform? _coverLeaf;
    [SerializeField] private float _pageWidth = 8f;

    private Leaf[] _leaves = Array.Empty<Leaf>();

    /// <summary>Leaf widths from 0 to 1, in the order first picture, first text, second picture, second text, cover.</summary>
    public readonly record struct SpreadPose(float FirstPicture, float FirstText, float SecondPicture, float SecondText, float Cover, float Openness, int Flap)
    {
        public float this[int leaf] => leaf switch { 0 => FirstPicture, 1 => FirstText, 2 => SecondPicture, 3 => SecondText, _ => Cover };
    }

    /// <summary>The spread for a state and its normalised time.</summary>
    public static SpreadPose PoseOf(string state, float time) => state switch
    {
        BookPageAnimator.OpenBookState => Opening(time),
        BookPageAnimator.CloseBookState => Opening(1f - time),
        BookPageAnimator.FlipPageState => Turning(time),
        BookPageAnimator.FlipPageLoopState => Turning(1f - time),
        _ => new SpreadPose(0f, 0f, 0f, 0f, 1f, 0f, -1),
    };

    private static SpreadPose Turning(float t)
    {
        float fold = MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f));
        return t < 0.5f
            ? new SpreadPose(1f, fold, 0f, 1f, 0f, 1f, 1)
            : new SpreadPose(1f, 0f, -fold, 1f, 0f, 1f, 2);
    }

    private static SpreadPose Opening(float o)
    {
        float fold = MathF.Cos(MathF.PI * Math.Clamp(o, 0f, 1f));
        return o < 0.5f
            ? new SpreadPose(0f, 1f, 0f, 0f, fold, o, 4)
            : new SpreadPose(-fold, 1f, 0f, 0f, 0f, o, 0);
    }

    protected override void Awake()
    {
        var leaves = new[] { _firstPictureLeaf, _firstTextLeaf, _secondPictureLeaf, _secondTextLeaf, _coverLeaf };
        _leaves = leaves.Select((t, i) => new Leaf(t ?? throw new InvalidOperationException("BookSpreadView on " + GameObject.Name + " misses leaf " + i))).ToArray();
        if (_animator == null) throw new InvalidOperationException("BookSpreadView on " + GameObject.Name + " has no animator");
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_animator == null) return;
        var pose = PoseOf(_animator.CurrentState, _animator.NormalizedTime);
        for (int i = 0; i < _leaves.Length; i++) _leaves[i].Show(pose[i], i == pose.Flap);
        float closed = 1f - pose.Openness;
        if (_book != null) _book.LocalPosition = new Vector3(-_pageWidth * 0.5f * _book.LocalScale.X * closed, _book.LocalPosition.Y, _book.LocalPosition.Z);
        // A closed book's board is only as wide as its cover.
        if (_body != null)
        {
            _body.LocalScale = new Vector3(1f - 0.5f * closed, 1f, 1f);
            _body.LocalPosition = new Vector3(_pageWidth * 0.52f * closed, _body.LocalPosition.Y, _body.LocalPosition.Z);
        }
    }

    /// <summary>One page half: its hinge, its renderers with their resting sort orders, and its fold shade.</summary>
    private sealed class Leaf
    {
        private readonly Transform _hinge;
        private readonly Renderer[] _renderers;
        private readonly int[] _orders;
        private readonly SvgRenderer? _shade;

        public Leaf(Transform hinge)
        {
            _hinge = hinge;
            _renderers = hinge.GetComponentsInChildren<Renderer>(true);
            _orders = _renderers.Select(static r => r.SortingOrder).ToArray();
            _shade = hinge.Find("Shade")?.GetComponent<SvgRenderer>();
        }

        public void Show(float width, bool isFlap)
        {
            bool visible = width > 0.001f;
            if (_hinge.GameObject.ActiveSelf != visible) _hinge.GameObject.SetActive(visible);
            if (!visible) return;
            _hinge.LocalScale = new Vector3(width, 1f, 1f);
            for (int i = 0; i < _renderers.Length; i++) _renderers[i].SortingOrder = _orders[i] + (isFlap ? FlapOrderOffset : 0);
            if (_shade != null) _shade.Color = new Color(1f, 1f, 1f, isFlap ? ShadeAtUpright * (1f - width) : 0f);
        }
    }
}
