using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// The map's own reactions to its events: the map lit again when it appears, a star burst on the point just
/// reached, and the gift popping up at the end. Wired when the map copy wakes, since a copy does not keep its template's listeners.
/// </summary>
public sealed class AdventureMapReactions : Behaviour
{
    public const float PopSeconds = 0.35f;

    [SerializeField] private AdventureMapBase? _map;
    [SerializeField] private RectTransform? _celebration;
    [SerializeField] private RectTransform? _gift;
    [SerializeField] private SoundInfo? _celebrationSound;
    [SerializeField] private SoundInfo? _giftSound;

    private Tween? _celebrationTween;
    private Tween? _giftTween;

    public AdventureMapBase? Map { get => _map; set => _map = value; }
    public RectTransform? Celebration { get => _celebration; set => _celebration = value; }
    public RectTransform? Gift { get => _gift; set => _gift = value; }
    public SoundInfo? CelebrationSound { get => _celebrationSound; set => _celebrationSound = value; }
    public SoundInfo? GiftSound { get => _giftSound; set => _giftSound = value; }

    protected override void Awake()
    {
        if (_map == null) throw new InvalidOperationException("The map reactions of " + GameObject.Name + " have no map.");
        _map.OnAppearMapEvent.AddListener(LightUp);
        _map.OnCompleteTheLevel.AddListener(Celebrate);
        _map.OnGetReward.AddListener(ShowGift);
        _celebration?.GameObject.SetActive(false);
        _gift?.GameObject.SetActive(false);
    }

    // Leaving for a game dims the map; it comes back lit.
    private void LightUp()
    {
        _map?.Background?.SetActive(true);
        _map?.BlackBackground?.SetActive(false);
    }

    private void Celebrate()
    {
        if (_celebration == null || _map == null) return;
        int step = _map.Step;
        if (step < 0 || step >= _map.Paths.Length) return;
        _celebration.Position = _map.Paths[step].Position;
        _celebration.LocalScale = Vector3.Zero;
        _celebration.GameObject.SetActive(true);
        _celebrationTween?.Kill();
        float hold = Math.Max(0f, _map.CelebrationTime - 2f * PopSeconds);
        var burst = _celebration;
        _celebrationTween = burst.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => _celebrationTween = burst.TweenScale(0f, PopSeconds).SetDelay(hold).SetEase(Ease.InBack)
                .OnComplete(() => burst.GameObject.SetActive(false)));
        SoundManagerGame.PlaySfx(_celebrationSound, Transform);
    }

    private void ShowGift()
    {
        if (_gift == null) return;
        _gift.LocalScale = Vector3.Zero;
        _gift.GameObject.SetActive(true);
        _giftTween?.Kill();
        _giftTween = _gift.TweenScale(1f, PopSeconds * 2f).SetEase(Ease.OutBack);
        SoundManagerGame.PlaySfx(_giftSound, Transform);
    }

    protected override void OnDestroy()
    {
        _celebrationTween?.Kill();
        _giftTween?.Kill();
    }
}
