using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>An animal on an island map: hidden while the release plan holds it back, tapped to open its menu.</summary>
public class ColorWorldModel : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [SerializeField] private string _modelName = "";
    [SerializeField] private Transform? _headPoint;
    private ColorWorldModelConfig? _config;

    /// <summary>The model, its head marker or none, and whether the program (not a finger) tapped it.</summary>
    public event Action<ColorWorldModel, Transform?, bool>? ClickEvent;

    public string ModelName => _modelName;

    public ColorWorldModelConfig? Config => _config;

    public Transform? HeadPoint => _headPoint;

    /// <summary>Where a drag that starts on the animal goes, so the map still scrolls under a finger on it.</summary>
    public ColorWorldMapDrag? DragForward { get; set; }

    public void InitModel(ColorWorldModelConfig? config)
    {
        _config = config;
        bool locked = ColorWorldUnlockAnimalManager.Instance.GetLockStateByAnimalName(_modelName);
        GameObject.SetActive(!locked && config != null);
    }

    public void UninitModel()
    {
        ClickEvent = null;
        _config = null;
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
