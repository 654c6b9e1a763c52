using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>The endless list, dragged by a finger: items that leave one side come round on the other.</summary>
public sealed class AccountEndlessListTests : IDisposable
{
    private readonly AccountControlsPage _page = new();

    public void Dispose() => _page.Dispose();

    /// <summary>A horizontal list of five items 200 apart, centred in a 1000-wide view.</summary>
    internal static (ScrollRect Scroll, List<RectTransform> Items) HorizontalList(Transform parent, Func<int, Graphic>? face = null)
    {
        var view = UiBuilder.CreateObject("EndlessList", parent);
        var viewRect = (RectTransform)view.Transform;
        viewRect.SizeDelta = new Vector2(1000f, 220f);
        view.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.01f);
        var viewport = UiBuilder.CreateObject("Viewport", view.Transform);
        ((RectTransform)viewport.Transform).Stretch();
        viewport.AddComponent<RectMask2D>();
        var content = UiBuilder.CreateObject("Content", viewport.Transform);
        var contentRect = (RectTransform)content.Transform;
        contentRect.SizeDelta = new Vector2(1000f, 200f);
        var items = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
        {
            var item = UiBuilder.CreateObject("Item" + i, content.Transform);
            var rect = (RectTransform)item.Transform;
            rect.SizeDelta = new Vector2(180f, 180f);
            rect.AnchoredPosition = new Vector2(-400f + 200f * i, 0f);
            if (face == null) item.AddComponent<Image>().RaycastTarget = false;
            else face(i).Transform.SetParent(item.Transform, false);
            items.Add(rect);
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Content = contentRect;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        return (scroll, items);
    }

    private static float LocalX(ScrollRect scroll, RectTransform item) => scroll.Transform.InverseTransformPoint(item.Position).X;

    [Fact]
    public void Dragging_left_brings_the_first_item_round_to_the_right_end_and_dragging_right_brings_the_last_to_the_left()
    {
        var (scroll, items) = HorizontalList(_page.Canvas.Transform);
        var list = scroll.GameObject.AddComponent<KezAccountInfiniteScrollView>();
        list.Initialize();
        scroll.Inertia = false;
        var centre = AccountControlsPage.ScreenCentre(scroll);
        float unitsPerPixel = 1f / scroll.Transform.LossyScale.X;

        // 150 units left: item 0 passes -500 and jumps right by 1000.
        _page.Drag(centre, centre - new Vector2(150f / unitsPerPixel, 0f));
        Assert.Equal(MovementType.Unrestricted, scroll.MovementType);
        Assert.InRange(LocalX(scroll, items[0]), 440f, 460f);
        Assert.Equal("Item0", scroll.Content!.GetChild(4).GameObject.Name);
        Assert.InRange(LocalX(scroll, items[1]), -360f, -340f);

        // 400 units right: item 0 is back near 850 and wraps left (over 600), then item 4 (over 750) does too.
        _page.Drag(centre, centre + new Vector2(400f / unitsPerPixel, 0f));
        var xs = items.Select(i => LocalX(scroll, i)).OrderBy(x => x).ToList();
        for (int i = 1; i < xs.Count; i++) Assert.InRange(xs[i] - xs[i - 1], 199f, 201f);
        Assert.All(xs, x => Assert.InRange(x, -500f, 600f));
    }

    [Fact]
    public void A_list_without_a_scroll_view_reports_it_and_stays_inactive()
    {
        var list = UiBuilder.CreateObject("NoScroll", _page.Canvas.Transform).AddComponent<KezAccountInfiniteScrollView>();
        list.Initialize();
        Assert.Contains(_page.Log.Errors, e => e.Contains("Infinite Scroll => No ScrollRect component found"));
        Assert.Empty(list.Items);
    }
}
