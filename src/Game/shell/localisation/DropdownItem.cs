/*
 * Holds what one language row shows and where it comes to rest in the open list. DropdownMenu
 * clones the row, gives it a resting place through Setup, and calls ResetItem at each opening. A
 * row is therefore not tied to one language: ItemLanguage is whatever the last ResetItem stored,
 * and that is what a pick reads.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>One row of the language picker's list.</summary>
public class DropdownItem : Behaviour
{
    private const int PicturePixels = 128;

    [SerializeField] private UiText? _itemTextMesh;
    [SerializeField] private Image? _itemSvgImage;
    [SerializeField] private Toggle? _itemToggle;
    [SerializeField] private Image? _itemBackground;
    [SerializeField] private Color _selectedBackgroundColor = new(0.2f, 0.55f, 0.85f, 1f);

    /// <summary>
    /// The colours of an unselected row; black and white hold until Awake has read the assigned
    /// components.
    /// </summary>
    private Color _originalColor = Color.Black;
    private Color _originalBackgroundColor = Color.White;

    public UiText? ItemTextMesh { get => _itemTextMesh; set => _itemTextMesh = value; }

    public Image? ItemSvgImage { get => _itemSvgImage; set => _itemSvgImage = value; }

    public Toggle? ItemToggle { get => _itemToggle; set => _itemToggle = value; }

    /// <summary>The row's background, drawn in the selected colour for the current choice; optional.</summary>
    public Image? ItemBackground { get => _itemBackground; set => _itemBackground = value; }

    public RectTransform RectTransform => (RectTransform)Transform;

    public KezBaseLanguage ItemLanguage { get; private set; }

    /// <summary>
    /// Show moves the row to this local y, and Hide moves it back to 0.
    /// </summary>
    public float TargetLocalPositionY { get; private set; }

    protected override void Awake()
    {
        if (_itemTextMesh != null) _originalColor = _itemTextMesh.Color;
        if (_itemBackground != null) _originalBackgroundColor = _itemBackground.Color;
    }

    public void Setup(float targetLocalPositionY) => TargetLocalPositionY = targetLocalPositionY;

    /// <summary>Shows the option; the selected row has white text (on the selected background), the others their own colours.</summary>
    public void ResetItem(DropdownOptionData option, bool selected)
    {
        ItemLanguage = option.OptionLanguage;
        if (_itemTextMesh != null)
        {
            _itemTextMesh.Text = option.OptionText;
            _itemTextMesh.Color = selected ? Color.White : _originalColor;
        }
        if (_itemBackground != null) _itemBackground.Color = selected ? _selectedBackgroundColor : _originalBackgroundColor;
        // An option without a picture yields null here, which clears the sprite left by the row's
        // previous option.
        if (_itemSvgImage != null) _itemSvgImage.Sprite = DropdownMenu.ToSprite(option.OptionSvgAsset, PicturePixels);
        // The menu treats this toggle turning on as a pick, so a notifying change would make
        // filling the selected row choose its language.
        if (_itemToggle != null) _itemToggle.SetIsOnWithoutNotify(selected);
    }
}
