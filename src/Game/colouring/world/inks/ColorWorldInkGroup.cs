using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// An ink button that stands for several inks: collapsed it shows its middle ink; tapped it opens into a row of
/// its inks, and the one tapped there is the ink chosen.
/// </summary>
public class ColorWorldInkGroup : ColorWorldInkItem
{
    public const float InnerSpacing = 104f;
    private const float InnerScale = 0.8f;

    [SerializeField] private GameObject? _normalNode;
    [SerializeField] private GameObject? _detailNode;
    [SerializeField] private RectTransform? _rectTf;
    [SerializeField] private float _normalHeight = ItemSize;
    [SerializeField] private float _detailHeight = ItemSize + 20f;
    [SerializeField] private List<ColorWorldInkItem> _colorItems = new();

    public IReadOnlyList<ColorWorldInkItem> ColorItems => _colorItems;

    public GameObject? NormalNode => _normalNode;

    public GameObject? DetailNode => _detailNode;

    /// <summary>A group button of <paramref name="length"/> inks under <paramref name="parent"/>; its row opens towards the page on the left.</summary>
    public static ColorWorldInkGroup CreateGroup(Transform parent, string name, int length)
    {
        var group = Create<ColorWorldInkGroup>(parent, name);
        var owner = group.Transform;
        var normal = UiBuilder.CreateObject("Normal", owner);
        ((RectTransform)normal.Transform).SizeDelta = new Vector2(ItemSize, ItemSize);
        // The button's own drop, frame and marks live in the collapsed object.
        while (owner.ChildCount > 1) owner.GetChild(0).SetParent(normal.Transform, false);
        var detail = UiBuilder.CreateObject("Detail", owner);
        ((RectTransform)detail.Transform).SizeDelta = new Vector2(ItemSize, ItemSize);
        for (int i = 0; i < length; i++)
        {
            var inner = Create<ColorWorldInkItem>(detail.Transform, "Inner" + i);
            inner.Transform.LocalScale = Vector3.One * InnerScale;
            ((RectTransform)inner.Transform).AnchoredPosition = new Vector2(-(length - 1 - i) * InnerSpacing, 0f);
            group._colorItems.Add(inner);
        }
        detail.SetActive(false);
        group._normalNode = normal;
        group._detailNode = detail;
        group._rectTf = (RectTransform)owner;
        return group;
    }

    public override void Initialize()
    {
        base.Initialize();
        foreach (var item in _colorItems)
        {
            item.Initialize();
            item.RegisterOnClick(SelectInnerItem);
        }
    }

    public override void Uninitialize()
    {
        foreach (var item in _colorItems)
        {
            item.RegisterOnClick(null);
            item.Uninitialize();
        }
        base.Uninitialize();
    }

    /// <summary>Inner item i gets ink i and shows only when there is one; the group stands for its middle ink.</summary>
    public virtual void SetDatas(IReadOnlyList<ColorWorldInkData?> inks)
    {
        for (int i = 0; i < _colorItems.Count; i++)
        {
            bool has = i < inks.Count;
            _colorItems[i].SetData(has ? inks[i] : null);
            _colorItems[i].GameObject.SetActive(has);
        }
        int middle = (int)(inks.Count * 0.5f);
        if (middle >= 0 && middle < inks.Count) SetData(inks[middle]);
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);
        _normalNode?.SetActive(!selected);
        _detailNode?.SetActive(selected);
        if (selected)
        {
            int middle = (int)(_colorItems.Count * 0.5f);
            if (middle >= 0 && middle < _colorItems.Count) SelectInnerItem(_colorItems[middle]);
        }
        else
        {
            foreach (var item in _colorItems) item.SetSelected(false);
        }
        if (_rectTf != null) _rectTf.SizeDelta = new Vector2(_rectTf.SizeDelta.X, selected ? _detailHeight : _normalHeight);
    }

    /// <summary>Chooses one of the group's inks: it alone is marked and the selector takes its ink.</summary>
    public void SelectInnerItem(ColorWorldInkItem item)
    {
        foreach (var each in _colorItems) each.SetSelected(false);
        item.SetSelected(true);
        SelectInk(item);
    }
}
