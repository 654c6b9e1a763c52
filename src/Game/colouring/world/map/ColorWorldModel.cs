using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// An animal on an island map: hidden while the release plan holds it back, tapped to open its menu. It shows its
/// colouring: grey and lit until it has been coloured, its finished picture after a guided page, the child's own
/// painting after a free one.
/// </summary>
public class ColorWorldModel : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float ModelLightGlowFactor = 0.3f;
    public const string PaintingPartName = "Painting";
    public const float BounceScale = 1.5f;
    public const float BounceLegSeconds = 0.3f;
    private const int BounceLegs = 4;

    [SerializeField] private string _modelName = "";
    [SerializeField] private Transform? _headPoint;
    private ColorWorldModelConfig? _config;
    private Material? _createdMaterial;
    private Texture2D? _createdTexture;
    private RawImage? _paintingImage;
    private ColorWorldPaintType _shownPaintType;
    private Coroutine? _bounceAnimationTween;
    private bool _listening;

    /// <summary>The model, its head marker or none, and whether the program (not a finger) tapped it.</summary>
    public event Action<ColorWorldModel, Transform?, bool>? ClickEvent;

    public string ModelName => _modelName;

    public ColorWorldModelConfig? Config => _config;

    public ColorWorldPaintType ShownPaintType => _shownPaintType;

    /// <summary>The child's painting shown in place of the finished picture, or null.</summary>
    public Texture2D? ShownPainting => _paintingImage is { Enabled: true } ? _paintingImage.Texture : null;

    public Material? CreatedMaterial => _createdMaterial;

    public bool IsBouncing => _bounceAnimationTween != null;

    public Transform? HeadPoint => _headPoint;

    /// <summary>Where a drag that starts on the animal goes, so the map still scrolls under a finger on it.</summary>
    public ColorWorldMapDrag? DragForward { get; set; }

    public void InitModel(ColorWorldModelConfig? config)
    {
        _config = config;
        bool locked = ColorWorldUnlockAnimalManager.Instance.GetLockStateByAnimalName(_modelName);
        GameObject.SetActive(!locked && config != null);
        if (locked || config == null) return;
        InitModelTexture();
        config.Initialize();
        if (_listening) return;
        _listening = true;
        MessageCenter.Instance.AddEventListener<string>(MessageID.ColorWorld_MoveToAnimalAfterMap, OnMoveToAnimalAfterMap);
    }

    /// <summary>The map has brought this animal to the middle: it bounces twice.</summary>
    private void OnMoveToAnimalAfterMap(string modelName)
    {
        if (modelName != _modelName || !GameObject.ActiveInHierarchy) return;
        StopBounce();
        _bounceAnimationTween = StartCoroutine(Bounce());
    }

    private System.Collections.IEnumerator Bounce()
    {
        var rest = Transform.LocalScale;
        for (int leg = 0; leg < BounceLegs; leg++)
        {
            var from = leg % 2 == 0 ? rest : rest * BounceScale;
            var to = leg % 2 == 0 ? rest * BounceScale : rest;
            for (float t = 0f; t < BounceLegSeconds; t += Time.DeltaTime)
            {
                Transform.LocalScale = Vector3.Lerp(from, to, t / BounceLegSeconds);
                yield return null;
            }
        }
        Transform.LocalScale = rest;
        _bounceAnimationTween = null;
    }

    private void StopBounce()
    {
        if (_bounceAnimationTween != null) StopCoroutine(_bounceAnimationTween);
        _bounceAnimationTween = null;
    }

    public void UninitModel()
    {
        ClickEvent = null;
        _config = null;
        DestroyCreated();
        StopBounce();
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener<string>(MessageID.ColorWorld_MoveToAnimalAfterMap, OnMoveToAnimalAfterMap);
    }

    /// <summary>The look of the animal's colouring, fixed until the map builds its animals again.</summary>
    private void InitModelTexture()
    {
        DestroyCreated();
        _shownPaintType = ColorWorldSaveDataController.Instance.GetShownPointType(_modelName);
        var image = GetComponent<SvgImage>();
        if (image == null) return;
        _createdMaterial = new Material(Shader.Find(Shader.SpriteDefault)!) { Name = _modelName };
        bool coloured = _shownPaintType is ColorWorldPaintType.Normal or ColorWorldPaintType.Free;
        _createdMaterial.SetFloat(Material.GrayProperty, coloured ? 0f : 1f);
        _createdMaterial.SetFloat(Material.LightProperty, coloured ? 0f : ModelLightGlowFactor);
        image.Material = _createdMaterial;
        image.Color = Color.White;
        if (_shownPaintType != ColorWorldPaintType.Free) return;
        _createdTexture = ColorWorldUtility.GetModelTexture(_modelName);
        if (_createdTexture == null) return;
        _createdTexture.Name = _modelName;
        _paintingImage ??= CreatePaintingImage();
        _paintingImage.Texture = _createdTexture;
        _paintingImage.Enabled = true;
        // The finished picture still takes the taps, unseen under the painting.
        image.Color = new Color(1f, 1f, 1f, 0f);
    }

    private RawImage CreatePaintingImage()
    {
        var owner = UiBuilder.CreateObject(PaintingPartName, Transform);
        ((RectTransform)owner.Transform).Stretch();
        owner.Transform.SetAsFirstSibling();
        var raw = owner.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        return raw;
    }

    private void DestroyCreated()
    {
        if (_paintingImage != null) _paintingImage.Enabled = false;
        if (_createdTexture != null) Destroy(_createdTexture);
        if (_createdMaterial != null) Destroy(_createdMaterial);
        _createdTexture = null;
        _createdMaterial = null;
    }

    public void PerformClick(bool isAuto) => ClickEvent?.Invoke(this, _headPoint, isAuto);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Dragging) return;
        PerformClick(false);
    }

    public void OnBeginDrag(PointerEventData eventData) => DragForward?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => DragForward?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => DragForward?.OnEndDrag(eventData);
}
