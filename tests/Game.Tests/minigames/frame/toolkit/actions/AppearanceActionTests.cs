/*
 * Checks actions that change how objects look or where they sit: pictures chosen by key, colours,
 * sorting layers and orders, and parenting. The shared ShellTestState is a field, and xUnit
 * creates a new instance of the class for each test case, so cases do not share engine state and
 * Dispose closes it afterwards. Most actions take effect within the call and are checked straight
 * away. Colour tweens and the slot's success layer need engine steps before their result appears.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class AppearanceActionTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    private static SvgPicture Picture(string name) => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"/>", name);

    [Fact]
    public void A_sprite_updater_shows_its_own_key_on_its_single_targets_and_a_swap_on_all_while_an_unknown_key_shows_nothing()
    {
        var apple = Picture("apple");
        var library = new SpriteLibrary { Library = new[] { new SpriteEntry { KeyName = "Apple", Svg = apple } } };
        // The object's name is the key that InvokeAction looks up, so it has to match the library
        // entry's KeyName.
        var go = new GameObject("Apple");
        var updater = go.AddComponent<SpriteUpdater>();
        updater.ResetLibrary(library);
        updater.Svg = go.AddComponent<SvgRenderer>();
        var extra = new GameObject("extra").AddComponent<SvgRenderer>();
        var old = Picture("old");
        extra.Picture = old;
        updater.Svgs = new[] { extra };

        updater.InvokeAction();
        Assert.Same(apple, updater.Svg.Picture);
        // Invoking touches the single renderer and leaves the array alone. SwapSprites writes to
        // both, and a key missing from the library clears them to null instead of keeping the old
        // picture.
        Assert.Same(old, extra.Picture);

        updater.SwapSprites("Apple");
        Assert.Same(apple, extra.Picture);
        updater.SwapSprites("Plum");
        Assert.Null(updater.Svg.Picture);
        Assert.Null(extra.Picture);
    }

    /// <summary>
    /// The name of the KeyNameSelf object wins over the updater's own name, so Apple is shown on an
    /// object called Pear. Without it the own name is the key, and Plum, which matches no child,
    /// leaves all of them hidden and the active child null.
    /// </summary>
    [Theory]
    [InlineData(null, "Pear", "Pear")]
    [InlineData("Apple", "Pear", "Apple")]
    [InlineData(null, "Plum", "")]
    public void A_child_updater_shows_exactly_the_child_of_its_key(string? keyObject, string ownName, string shown)
    {
        var go = new GameObject(ownName);
        var updater = go.AddComponent<ChildUpdater>();
        updater.Childs = new[] { "Apple", "Pear" }.Select(k => new ChildEntry { KeyName = k, Child = new GameObject("child " + k) }).ToArray();
        if (keyObject != null) updater.KeyNameSelf = new GameObject(keyObject);
        updater.InvokeAction();
        Assert.Equal(shown, string.Join(",", updater.Childs.Where(static c => c.Child!.ActiveSelf).Select(static c => c.KeyName)));
        Assert.Equal(shown.Length == 0 ? null : "child " + shown, updater.GetActiveChild()?.Name);
    }

    [Fact]
    public void Set_color_tweens_sprites_and_sets_vector_pictures_at_once()
    {
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        var svg = new GameObject("v").AddComponent<SvgRenderer>();
        var action = new GameObject("a").AddComponent<GroupSetColor>();
        action.Sprites = new[] { sprite };
        action.Svgs = new[] { svg };
        action.TargetColor = Color.Red;
        action.InvokeAction();
        _state.Engine.Step(3, Frame);
        // The second call comes 3 frames, or 0.05 s, into the tween. It must neither jump the
        // sprite to red nor keep it from getting there within the next 15 frames, while the vector
        // picture is red at once.
        action.InvokeAction();
        Assert.Equal(Color.Red, svg.Color);
        Assert.NotEqual(Color.Red, sprite.Color);
        _state.Engine.Step(15, Frame);
        Assert.Equal(Color.Red, sprite.Color);
    }

    /// <summary>
    /// The three actions run on one renderer in turn, so the order of the steps matters: the last
    /// one changes the order to 11 and must leave the UI layer set by the one before it.
    /// </summary>
    [Fact]
    public void Layers_by_position_and_by_name_and_orders_alone()
    {
        var renderer = new GameObject("r").AddComponent<SpriteRenderer>();
        var set = new GameObject("set").AddComponent<SetLayer>();
        set.Renderers = new Renderer[] { renderer };
        // The layer here is an index into SortingLayer.LayerNames, unlike the named variant below.
        set.LayerID = 0;
        set.Order = 7;
        set.InvokeAction();
        Assert.Equal(SortingLayer.LayerNames[0], renderer.SortingLayerName);
        Assert.Equal(7, renderer.SortingOrder);

        var named = new GameObject("named").AddComponent<SortingLayerInvokable>();
        named.Renderers = new Renderer[] { renderer };
        named.SortingLayerName = SortingExtensions.LayerName.UI;
        named.Order = 3;
        named.InvokeAction();
        Assert.Equal("UI", renderer.SortingLayerName);

        var orders = new GameObject("orders").AddComponent<GroupUpdateSorting>();
        orders.SortingEntries = new[] { new SortingData { Sprite = renderer, Sorting = 11 } };
        orders.InvokeAction();
        Assert.Equal(("UI", 11), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    [Fact]
    public void A_slot_layer_event_lifts_the_item_before_placement_and_sets_the_success_layer_a_frame_after_arrival()
    {
        var renderer = new GameObject("item picture").AddComponent<SpriteRenderer>();
        var go = new GameObject("slot");
        var layers = go.AddComponent<SlotLayerEvent>();
        // An entry's offset is added to the order given for its phase, so 20 + 1 = 21 before
        // placement. The success entry has no offset and ends at 5.
        layers.OnBeforeSuccessAttach = new[] { new RendererLayerValue { _renderer = renderer, _offset = 1 } };
        layers.OnSuccessAttach = new[] { new RendererLayerValue { _renderer = renderer } };
        layers.SetBeforeSuccess(SortingExtensions.LayerName.FrontObject, 20);
        layers.SetSuccess(SortingExtensions.LayerName.Default, 5);
        var item = new GameObject("item").AddComponent<BcDraggable>();

        layers.OnItemPositionedStarted(item);
        Assert.Equal(("FrontObject", 21), (renderer.SortingLayerName, renderer.SortingOrder));
        layers.OnItemPositioned(item);
        // Arrival alone changes nothing yet. The success layer is applied during the next engine
        // step, so the item is still in front at this point.
        Assert.Equal("FrontObject", renderer.SortingLayerName);
        _state.Engine.Step(1, Frame);
        Assert.Equal(("Default", 5), (renderer.SortingLayerName, renderer.SortingOrder));
    }

    [Fact]
    public void Unparent_moves_to_the_scene_root_without_moving_on_screen()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(3f, 2f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        // The parent's scale applies to the local offset, giving a world position of 3 + 2 * 1 = 5
        // and 2 + 2 * 0 = 2. That position must survive the loss of the parent.
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var action = child.AddComponent<Unparent>();
        action.InvokeAction();
        Assert.Null(child.Transform.Parent);
        Assert.Equal(new Vector3(5f, 2f, 0f), child.Transform.Position);
    }
}
