/*
 * Holds one topic with its two pictures and reports a tap without selecting itself. Initialize has
 * to run before SelectBar, which compares the chosen topic with the tab's own. A selected tab
 * gives up its selection only when SelectBar gets another topic, so a new choice has to reach the
 * old tab as well as the new one.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>The tab of one maths topic: a tap raises <see cref="OnClick"/>; selected, it shows its picture and colours the menu.</summary>
public class OverseaSubMenuBarItem : UIBehaviour, IPointerClickHandler
{
    [SerializeField] private SvgImage? _barVisual;

    private OverseaGameSubMenuCategoryType _subMenuCategoryType;
    private SvgPicture? _unselectAsset;
    private SvgPicture? _selectAsset;
    private Color _backgroundColor;

    public SvgImage? BarVisual { get => _barVisual; set => _barVisual = value; }
    public Action<OverseaGameSubMenuCategoryType>? OnClick { get; set; }
    public OverseaGameSubMenuCategoryType SubMenuCategoryType => _subMenuCategoryType;
    public bool IsSelected { get; private set; }

    public void Initialize(SvgPicture? unselect, SvgPicture? select, OverseaGameSubMenuCategoryType topic, Color backgroundColor)
    {
        _unselectAsset = unselect;
        _selectAsset = select;
        _subMenuCategoryType = topic;
        _backgroundColor = backgroundColor;
        Show(_unselectAsset);
    }

    public void SelectBar(OverseaGameSubMenuCategoryType topic)
    {
        IsSelected = topic == _subMenuCategoryType;
        Show(IsSelected ? _selectAsset : _unselectAsset);
        // Comes after the swap because the size is taken from the picture now shown.
        _barVisual?.SetNativeSize();
        // Only a matching tab sends its colour; choosing the selected topic again sends it again.
        if (IsSelected) MessageCenter.Instance.TriggerEvent(MessageID.Menu_ChangeBackgroundColor, _backgroundColor);
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(_subMenuCategoryType);

    private void Show(SvgPicture? picture)
    {
        if (_barVisual != null) _barVisual.Picture = picture;
    }
}
