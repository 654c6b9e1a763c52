/*
 * Decides which slots of the mannequin are open and what it already wears. Initialize opens the
 * slot for the type being chosen and hangs garments from the job cache in closed ones; a garment
 * placed in the open slot goes into the same cache, where a later Initialize finds it. For
 * painting, SetDrawer has to come before Initialize, since garments receive the drawer as they are
 * hung.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// The mannequin: opens the slot of the garment type being chosen, wears the garments chosen before from the job
/// cache, stores the newly chosen one there, and in the painting block lays both outfits out with the drawer.
/// </summary>
public class FashionDesignerMannequin : Behaviour, IDisposable
{
    public ActionAreaSlot? _shirtArea;
    public ActionAreaSlot? _pantsArea;

    private FashionClothesType _choseClothesType;
    private PaintingDrawer? _drawer;
    private bool _enablePaint;
    /// <summary>
    /// Filled only when painting is on and a drawer is set; in the choosing blocks it stays empty.
    /// </summary>
    private readonly List<FashionDesignerClothes> _clothes = new();

    public IReadOnlyList<FashionDesignerClothes> Clothes => _clothes;

    public void Initialize(FashionClothesType clothesType, bool enablePaint)
    {
        _choseClothesType = clothesType;
        _enablePaint = enablePaint;
        var shirt = _shirtArea ?? throw new InvalidOperationException(GameObject.Name + " has no shirt slot.");
        var pants = _pantsArea ?? throw new InvalidOperationException(GameObject.Name + " has no trousers slot.");
        // Both slots are opened first, because an earlier Initialize may have closed the one
        // needed now.
        SwitchSlot(shirt, true);
        SwitchSlot(pants, true);
        switch (clothesType)
        {
            case FashionClothesType.Pants:
                // While trousers are chosen the shirt slot is closed and only displays the shirt
                // picked earlier.
                SwitchSlot(shirt, false);
                pants.OnPositionedItem += OnPositionedItem;
                SetClothesInArea(FashionClothesType.Shirt, shirt);
                break;
            case FashionClothesType.Shirt:
                shirt.OnPositionedItem += OnPositionedItem;
                SwitchSlot(pants, false);
                break;
            default:
                // Reached for a print and for the painting block: nothing can be placed in the
                // slots, and both outfits are worn.
                SwitchSlot(shirt, false);
                SwitchSlot(pants, false);
                SetClothesInArea(FashionClothesType.Shirt, shirt);
                SetClothesInArea(FashionClothesType.Pants, pants);
                break;
        }
    }

    private static void SwitchSlot(ActionAreaSlot slot, bool on)
    {
        slot.Enabled = on;
        if (slot.AreaCollider != null) slot.AreaCollider.Enabled = on;
    }

    public void SetClothesInArea(FashionClothesType clothesType, ActionAreaSlot area)
    {
        var cached = FashionDesignerSaveDataManger.Instance.GetCacheSceneObject(clothesType);
        // Nothing of this type was chosen before, so the slot stays bare.
        if (cached == null) return;
        var transform = cached.Transform;
        // With false the old local values are kept under the new parent, so position, rotation and
        // scale are reset just below.
        transform.SetParent(area.ItemParent ?? area.Transform, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        var clothes = cached.GetComponent<FashionDesignerClothes>();
        if (clothes == null) return;
        clothes.Initialize(_enablePaint);
        // A worn garment must stay on the mannequin and not be dragged off again.
        clothes.EnableDraggable(false);
        if (!_enablePaint || _drawer == null) return;
        clothes.SetDrawer(_drawer);
        _clothes.Add(clothes);
    }

    public void SetDrawer(PaintingDrawer drawer) => _drawer = drawer;

    /// <summary>
    /// Stored under the type given to Initialize, not under the type of the garment itself.
    /// </summary>
    public void OnPositionedItem(DraggableBase item) => FashionDesignerSaveDataManger.Instance.AddCacheSceneObject(_choseClothesType, item.GameObject);

    public virtual void Dispose()
    {
        // Initialize subscribes to one slot at most; removing from both avoids having to remember
        // which, as removing an absent handler does nothing.
        if (_shirtArea != null) _shirtArea.OnPositionedItem -= OnPositionedItem;
        if (_pantsArea != null) _pantsArea.OnPositionedItem -= OnPositionedItem;
        foreach (var clothes in _clothes)
            if (EngineObject.IsAlive(clothes)) clothes.Dispose();
        _clothes.Clear();
    }
}
