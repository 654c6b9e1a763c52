/*
 * Builds and runs a single tab made of two stacked icons, of which SelectState enables one. Create
 * makes the objects, Initialize supplies the pictures and the island name, and a tap raises
 * OnClickBatItem with that name. The tab does not select itself: its owner has to call SelectState
 * on the tabs.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One island's tab along the top of the animal book.</summary>
public class AnimalBarItem : Behaviour, IPointerClickHandler
{
    public const float Size = 150f;

    private SvgImage? _selectIcon;
    private SvgImage? _unselectIcon;
    private string _islandName = "";

    /// <summary>The tab was tapped, with its island's name.</summary>
    public event Action<string>? OnClickBatItem;

    public string IslandName => _islandName;

    /// <summary>
    /// Read from the icon itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => _selectIcon is { Enabled: true };

    public static AnimalBarItem Create(Transform parent, int index, int count)
    {
        var owner = UiBuilder.CreateObject("AnimalBarItem" + index, parent);
        var rect = (RectTransform)owner.Transform;
        rect.SizeDelta = new Vector2(Size, Size);
        // Centres the row with a step of 200: three tabs sit at -200, 0 and 200, four at -300,
        // -100, 100 and 300.
        rect.AnchoredPosition = new Vector2((index - (count - 1) * 0.5f) * (Size + 50f), 0f);
        var item = owner.AddComponent<AnimalBarItem>();
        item._unselectIcon = Icon(owner.Transform, "Unselect");
        item._selectIcon = Icon(owner.Transform, "Select");
        return item;
    }

    private static SvgImage Icon(Transform parent, string name)
    {
        var owner = UiBuilder.CreateObject(name, parent);
        ((RectTransform)owner.Transform).Stretch();
        var image = owner.AddComponent<SvgImage>();
        image.PreserveAspect = true;
        // The tab's own object gets no graphic in Create, so these icons are what a tap can hit.
        image.RaycastTarget = true;
        return image;
    }

    public void Initialize(SvgPicture? selected, SvgPicture? unselected, string islandName)
    {
        if (_selectIcon != null) _selectIcon.Picture = selected;
        if (_unselectIcon != null) _unselectIcon.Picture = unselected;
        _islandName = islandName;
    }

    public void SelectState(string islandName)
    {
        bool mine = islandName == _islandName;
        if (_selectIcon != null) _selectIcon.Enabled = mine;
        if (_unselectIcon != null) _unselectIcon.Enabled = !mine;
    }

    public void OnPointerClick(PointerEventData eventData) => OnClickBatItem?.Invoke(_islandName);
}
