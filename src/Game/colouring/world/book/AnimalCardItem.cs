/*
 * Shows one animal's book card and turns taps into events for its owner. Create builds the
 * objects, Initialize fills them and attaches the button listener, and UpdateData refills the same
 * card when it is reused for another animal. The paint type read in UpdateData decides both the
 * look and what OnPointerClick does: a coloured animal raises OnClickAnimalCard, while one with no
 * paint type only reveals the button, whose click raises OnClickAnimalSkipButton.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// One animal in the book: its finished picture once coloured, else its silhouette in the island's locked colour,
/// which a tap turns into a button that leads to the animal on its island.
/// </summary>
public class AnimalCardItem : Behaviour, IPointerClickHandler
{
    public const float Size = 280f;
    private const float IconSize = 240f;

    private SvgImage? _icon;
    private Button? _button;
    /// <summary>
    /// Taken from the save data in UpdateData; taps go by this stored value, so it matches the
    /// picture on show.
    /// </summary>
    private ColorWorldPaintType _shownPaintType;
    private ColorWorldModelConfig? _modelConfig;
    private string _islandName = "";

    public event Action<ColorWorldArgs_OpenAnimalCard>? OnClickAnimalCard;

    public event Action<ColorWorldModelConfig, string>? OnClickAnimalSkipButton;

    public ColorWorldModelConfig? ModelConfig => _modelConfig;

    public ColorWorldPaintType ShownPaintType => _shownPaintType;

    public SvgImage? Icon => _icon;

    public Button? SkipButton => _button;

    public static AnimalCardItem Create(Transform parent, int index)
    {
        var owner = UiBuilder.CreateObject("AnimalCardItem" + index, parent);
        ((RectTransform)owner.Transform).SizeDelta = new Vector2(Size, Size);
        var item = owner.AddComponent<AnimalCardItem>();
        var slot = owner.AddComponent<SvgImage>();
        slot.Picture = Resources.Load<SvgPicture>("ColorWorld/Pictures/Book/CardSlot");
        slot.RaycastTarget = true;
        var icon = UiBuilder.CreateObject("Icon", owner.Transform);
        ((RectTransform)icon.Transform).SizeDelta = new Vector2(IconSize, IconSize);
        item._icon = icon.AddComponent<SvgImage>();
        item._icon.PreserveAspect = true;
        // Lets taps pass through to the slot behind, which takes them for the card.
        item._icon.RaycastTarget = false;
        var button = UiBuilder.CreateObject("GoToAnimal", owner.Transform);
        var rect = (RectTransform)button.Transform;
        rect.SizeDelta = new Vector2(130f, 130f);
        rect.AnchoredPosition = new Vector2(90f, -90f);
        var picture = button.AddComponent<SvgImage>();
        picture.Picture = Resources.Load<SvgPicture>("ColorWorld/Pictures/Book/GoTo");
        picture.RaycastTarget = true;
        item._button = button.AddComponent<Button>();
        item._button.TargetGraphic = picture;
        return item;
    }

    /// <summary>
    /// Call once per card, paired with Dispose. Reuse goes through UpdateData, which adds no
    /// listener; a second Initialize would make one click raise the event twice.
    /// </summary>
    public void Initialize(ColorWorldModelConfig model, Color lockedColor, string islandName)
    {
        UpdateData(model, lockedColor, islandName);
        _button?.GameObject.SetActive(false);
        _button?.OnClick.AddListener(OnSkipButton);
    }

    public void Dispose() => _button?.OnClick.RemoveListener(OnSkipButton);

    public void UpdateData(ColorWorldModelConfig model, Color lockedColor, string islandName)
    {
        // The button may still be open for the animal this card showed before.
        _button?.GameObject.SetActive(false);
        _modelConfig = model;
        _islandName = islandName;
        _shownPaintType = ColorWorldSaveDataController.Instance.GetShownPointType(model.ModelName);
        if (_icon == null) return;
        if (_shownPaintType is ColorWorldPaintType.Normal or ColorWorldPaintType.Free)
        {
            _icon.Picture = model.FinalTexture;
            _icon.Transform.LocalPosition = model.AnimalIconOffsetInBook;
            _icon.Transform.LocalScale = model.AnimalIconSizeInBook;
            // Removes the locked colour that a reused card may still carry from a silhouette.
            _icon.Color = Color.White;
            return;
        }
        _icon.Picture = model.AnimalSimpleIcon;
        _icon.Transform.LocalPosition = model.AnimalIconShadowOffsetInBook;
        _icon.Transform.LocalScale = model.AnimalIconShadowSizeInBook;
        _icon.Color = lockedColor;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_modelConfig == null) return;
        if (_shownPaintType == ColorWorldPaintType.None)
        {
            _button?.GameObject.SetActive(true);
            return;
        }
        OnClickAnimalCard?.Invoke(new ColorWorldArgs_OpenAnimalCard { ModelConfig = _modelConfig });
    }

    private void OnSkipButton()
    {
        // Hidden first, so the button is already gone when the subscribers run.
        _button?.GameObject.SetActive(false);
        if (_modelConfig != null) OnClickAnimalSkipButton?.Invoke(_modelConfig, _islandName);
    }

    /// <summary>A touch anywhere but on the shown button hides it.</summary>
    protected override void Update()
    {
        // Works only in the frame where a press begins, and only while the button is showing.
        if (_button == null || !_button.GameObject.ActiveSelf || !Input.GetMouseButtonDown(0)) return;
        var point = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        // A press on the button must leave it active so that its click can still arrive;
        // OnSkipButton then hides it. A press on the card hides the button, and the click on
        // release shows it again.
        if (!RectTransformUtility.RectangleContainsScreenPoint((RectTransform)_button.Transform, point)) _button.GameObject.SetActive(false);
    }
}
