/*
 * Builds shirt areas and garments by hand in a bare test engine and drops the garments straight
 * through TriggerAction, with no pointer involved. The outcome is read in three places: the
 * returned bool, the types collected in _chosen from the message centre, and the static print
 * count that the areas share. The constructor starts the listening and Dispose ends it before the
 * engine goes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.Jobs;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs.Fashion;

/// <summary>The print area on the shirt: three prints at most, counted over all print areas, and only prints.</summary>
[Collection("Engine")]
public sealed class PrintAreaTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<FashionClothesType> _chosen = new();

    public PrintAreaTests()
    {
        _engine.Step();
        MessageCenter.Instance.AddEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, _chosen.Add);
    }

    public void Dispose()
    {
        // Naming Add on the same list again makes a delegate equal to the registered one, so it
        // can be matched for removal.
        MessageCenter.Instance.RemoveEventListener<FashionClothesType>(MessageID.Jobs_FashionDesigner_ChosenClothes, _chosen.Add);
        _engine.Dispose();
    }

    private static FashionDesignerShirtArea Area(string name)
    {
        var go = new GameObject(name);
        // The object stays inactive until its fields are set, so start-up code that runs on
        // activation finds them filled in.
        go.SetActive(false);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        var area = go.AddComponent<FashionDesignerShirtArea>();
        area.AllowedTypes = DraggableTypes.Food;
        area.AreaCollider = box;
        go.SetActive(true);
        return area;
    }

    private static FashionDesignerClothes Garment(FashionClothesType type)
    {
        var go = new GameObject(type.ToString());
        go.SetActive(false);
        var clothes = go.AddComponent<FashionDesignerClothes>();
        clothes._clothesType = type;
        go.SetActive(true);
        return clothes;
    }

    private static bool Drop(ActionArea area, DraggableBase item) => area.TriggerAction(item, false, Vector2.Zero, ActionArea.ForceReposition.NONE);

    [Fact]
    public void The_third_print_reports_the_area_full_the_fourth_is_refused_and_a_shirt_is_never_taken()
    {
        var first = Area("PrintArea");
        var second = Area("OtherPrintArea");
        _engine.Step();

        // The refused shirt must not count: if it did, the second print would be the third item
        // and the message would come too early for the empty check below.
        Assert.False(Drop(first, Garment(FashionClothesType.Shirt)));
        Assert.True(Drop(first, Garment(FashionClothesType.Print)));
        Assert.True(Drop(second, Garment(FashionClothesType.Print)));
        Assert.Empty(_chosen);
        Assert.True(Drop(first, Garment(FashionClothesType.Print)));
        Assert.Equal(new[] { FashionClothesType.Print }, _chosen);
        // The count is shared: the other area is full too.
        Assert.False(Drop(second, Garment(FashionClothesType.Print)));
        Assert.False(Drop(first, Garment(FashionClothesType.Print)));

        // Destroying one area sets the shared count back to 0, although the first area took two of
        // the three prints, so the first area accepts again.
        EngineObject.Destroy(second.GameObject);
        _engine.Step();
        Assert.Equal(0, FashionDesignerShirtArea.CurrentPrintCount);
        Assert.True(Drop(first, Garment(FashionClothesType.Print)));
    }
}
