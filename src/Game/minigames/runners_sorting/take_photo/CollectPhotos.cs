/*
 * Keeps the album and moves each new photo into its slot. Initialize places the strip at the
 * camera's right edge and remembers where the big photo rests. After that each photo needs
 * SetBigPhoto, which shows it and stores its type and icon, and then CollectThisPhoto, which flies
 * it to the slot and raises the score on landing. The running photo index picks the end card a
 * photo fills and how many cards the end screen pops.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TakePhoto;

/// <summary>The album strip: one slot per animal; a taken photo is shown big, then flies into its slot and counts.</summary>
public sealed class CollectPhotos : Behaviour
{
    public const float PERCENTAGE_CAMERA_EDGE = 0.04f;

    [SerializeField] private List<PhotoData> _photos = new();
    [SerializeField] private CollectPhotoCard?[] _endPhotoCards = Array.Empty<CollectPhotoCard?>();
    [SerializeField] private SvgRenderer? _bigPhoto;
    [SerializeField] private TextMesh? _bigPhotoTitle;
    [SerializeField] private Transform? _bigPhotoTransform;
    [SerializeField] private float _moveDuration = 0.5f;
    private AnimalTypeEnum _animalType;
    private SvgPicture? _iconAsset;
    private Tween? _moveTween;
    private Tween? _scaleTween;
    private Vector3 _originalPosition;
    private int _photoIndex;

    public IReadOnlyList<PhotoData> Photos => _photos;

    public Transform? BigPhotoTransform => _bigPhotoTransform;

    public int PhotoIndex => _photoIndex;

    public float MoveDuration => _moveDuration;

    public IReadOnlyList<CollectPhotoCard?> EndPhotoCards => _endPhotoCards;

    public int NeedCollectCount() => _photos.Count;

    /// <summary>The end screen: the level's photos as cards, popping in one after another in the order they were taken.</summary>
    public void ShowEndPhotoCards(float interval)
    {
        for (int i = 0; i < _endPhotoCards.Length; i++)
        {
            if (_endPhotoCards[i] is not { } card) continue;
            // Delays grow with the place: at an interval of 0.4 the third card starts after 0.8
            // seconds. Cards beyond the photos taken stay hidden.
            if (i < _photoIndex) card.Pop(i * interval);
            else card.GameObject.SetActive(false);
        }
    }

    public void Initialize()
    {
        if (Camera.Main is { } camera)
        {
            var position = Transform.Position;
            float right = camera.GetWorldRightEdge(position.Z, PERCENTAGE_CAMERA_EDGE).X;
            Transform.Position = new Vector3(right, position.Y, position.Z);
        }
        if (_bigPhotoTransform != null)
        {
            _bigPhotoTransform.GetComponent<SnapEdgeUtils>()?.Snap();
            // Read after the snap, so any shift it makes is part of the place the photo returns to
            // after a flight.
            _originalPosition = _bigPhotoTransform.Position;
            _bigPhotoTransform.LocalScale = Vector3.Zero;
        }
        _photoIndex = 0;
    }

    public void SetIconOutline(SvgPicture? outline, SvgPicture? background, AnimalTypeEnum type)
    {
        foreach (var slot in _photos.Where(p => p.AnimalType == type))
        {
            if (slot.Background != null) slot.Background.Picture = background;
            if (slot.Outline != null) slot.Outline.Picture = outline;
        }
    }

    public void SetBigPhoto(SvgPicture? photoCard, string name, AnimalTypeEnum type, SvgPicture? icon)
    {
        if (_bigPhoto != null) _bigPhoto.Picture = photoCard;
        if (_bigPhotoTitle != null) _bigPhotoTitle.Text = name;
        if (_bigPhotoTransform != null) _bigPhotoTransform.LocalScale = Vector3.One;
        _animalType = type;
        _iconAsset = icon;
        // More photos than end cards: the extra photo shows big but has no end card.
        if (_photoIndex < _endPhotoCards.Length) _endPhotoCards[_photoIndex]?.SetBigPhoto(photoCard, name);
        _photoIndex++;
    }

    public void CollectThisPhoto()
    {
        // Looks for the type stored by SetBigPhoto; with no such slot, or no big photo, nothing
        // flies and no score is added.
        var slot = _photos.FirstOrDefault(p => p.AnimalType == _animalType);
        if (slot == null || _bigPhotoTransform == null) return;
        _moveTween?.Kill();
        _scaleTween?.Kill();
        var target = slot.Background != null ? slot.Background.Transform.Position : Transform.Position;
        var photo = _bigPhotoTransform;
        // Held in a local, so the landing fills the slot with this photo's icon even if
        // SetBigPhoto has stored another by then.
        var icon = _iconAsset;
        _moveTween = photo.TweenMove(target, _moveDuration);
        // Move and scale last equally long, so the photo has shrunk to nothing when it jumps back
        // to its resting place.
        _scaleTween = photo.TweenScale(0f, _moveDuration).OnComplete(() =>
        {
            if (slot.Icon != null)
            {
                slot.Icon.Picture = icon;
                slot.Icon.Enabled = true;
            }
            if (slot.Background != null) slot.Background.Enabled = false;
            photo.Position = _originalPosition;
            // One point per landed photo, to match the one goal step the controller adds per slot.
            LevelGoalTracker.Instance?.IncreaseScore();
        });
    }

    protected override void OnDestroy()
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
    }
}
