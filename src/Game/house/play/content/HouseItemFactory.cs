using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// Builds a house item from its catalogue entry: its picture, a collider the size of the picture, a touch receiver,
/// a drag on the floor's plane, its type tags, and a food's reactions; physical items get a 2D body.
/// </summary>
public static class HouseItemFactory
{
    public const int ItemOrder = 20;

    public static DraggableItem Create(HouseItemEntry entry, Vector3 position, Camera? camera, Transform? parent = null)
    {
        var item = new GameObject(entry.Name);
        item.SetActive(false);
        if (parent != null) item.Transform.SetParent(parent, false);
        item.Transform.Position = position;
        var picture = HouseItemCatalogue.Picture(entry.Name);
        var renderer = item.AddComponent<SvgRenderer>();
        renderer.Picture = picture;
        renderer.SetRendererOrder(SortingExtensions.LayerName.Default, ItemOrder);
        var collider = item.AddComponent<BoxCollider2D>();
        collider.Size = picture.WorldSize * 0.9f;
        collider.IsTrigger = !entry.Physical;
        if (entry.Physical) item.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        item.AddComponent<KezRaycastReceiver>();
        // A finger on the item drags the item, not the house camera.
        item.AddComponent<CameraBlocker>();
        var drag = item.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = camera };
        drag.dragAreaController.dragOnPlane = true;
        item.AddComponent<ItemIdentification>().ObjectTags.Add(entry.Tags);
        if (entry.Edible) item.AddComponent<FoodItem>()._barks.AddRange(entry.Barks);
        DraggableItem draggable = entry.Physical ? item.AddComponent<PhysicalItem2D>() : item.AddComponent<DraggableItem>();
        draggable._itemIdentification = item.GetComponent<ItemIdentification>();
        item.SetActive(true);
        return draggable;
    }

    public static DraggableItem Create(string name, Vector3 position, Camera? camera, Transform? parent = null)
        => Create(HouseItemCatalogue.Find(name), position, camera, parent);
}
