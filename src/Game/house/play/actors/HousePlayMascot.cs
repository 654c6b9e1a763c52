/*
 * Builds the interactive parts of a mascot in code and connects them to its bridge. Equip switches
 * the root off, adds the pick-up and drag components, then the mouth area, the body area and the
 * outfit, and last the draggable actor, which gathers what was added before it. The root then
 * returns to its earlier active state. A mascot without a house bridge, model, body picture or
 * mouth collider is refused with an exception.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// Gives a layered mascot its house play: a pick-up collider and drag on its root, its mouth as a feeding area, its
/// body as the closet's drop area, and the outfit that draws its hat and clothes layers.
/// </summary>
public static class HousePlayMascot
{
    public const int AreaLayer = 8;
    public const int MouthOrder = 60;
    public const int BodyOrder = 40;

    public static DraggableActor Equip(ActorDecision mascot, Camera? camera, AudioClip? eatSound = null)
    {
        var root = mascot.GameObject;
        bool wasActive = root.ActiveSelf;
        // The root stays inactive while components are added, so that they are enabled only once
        // their fields are filled in.
        root.SetActive(false);
        var bridge = mascot.Bridge as ActorBridge ?? throw new InvalidOperationException(root.Name + " has no house mascot bridge.");
        var model = bridge.ModelInfo ?? throw new InvalidOperationException(root.Name + " has no model.");
        var bodyPicture = model.Transform.Find("Body/BodyPicture")?.GetComponent<SvgRenderer>()
            ?? throw new InvalidOperationException(root.Name + " has no body picture.");
        // The picture's world size drives both body colliders; a renderer with no picture falls
        // back to 2 by 2.6.
        var size = bodyPicture.Picture?.WorldSize ?? new Vector2(2f, 2.6f);

        var pickUp = root.AddComponent<BoxCollider2D>();
        // The pick-up box is slightly smaller than the picture and raised by half its height, so
        // it stands on the root's origin: a size of 2 by 2.6 gives a box of 1.8 by 2.34 centred at
        // y 1.3.
        pickUp.Size = size * 0.9f;
        pickUp.Offset = new Vector2(0f, size.Y / 2f);
        pickUp.IsTrigger = true;
        root.AddComponent<KezRaycastReceiver>();
        var drag = root.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = camera };
        drag.dragAreaController.dragOnPlane = true;
        root.AddComponent<ItemIdentification>().ObjectTags.Add(DraggableTypes.Actor | DraggableTypes.Big);

        var mouthCollider = model.MouthCollider ?? throw new InvalidOperationException(root.Name + " has no mouth collider.");
        mouthCollider.GameObject.Layer = AreaLayer;
        var mouth = mouthCollider.GameObject.AddComponent<MouthArea>();
        mouth._actorBridge = bridge;
        mouth.AreaCollider = mouthCollider;
        mouth.SlotAttachPoint = mouthCollider.Transform;
        mouth.AllowedTypes = DraggableTypes.Food | DraggableTypes.Small;
        mouth._baseSortingLayer = SortingExtensions.LayerName.Default;
        mouth._baseSortingOrder = MouthOrder;
        mouth._eatSound = eatSound;

        var bodyArea = new GameObject("BodyArea") { Layer = AreaLayer };
        // Passing false keeps the new object's local values, so the area sits at the model's own
        // origin.
        bodyArea.Transform.SetParent(model.Transform, false);
        var bodyCollider = bodyArea.AddComponent<BoxCollider2D>();
        // The drop area takes the full picture size, a little more than the pick-up box.
        bodyCollider.Size = size;
        bodyCollider.Offset = new Vector2(0f, size.Y / 2f);
        bodyCollider.IsTrigger = true;
        var outfitArea = bodyArea.AddComponent<OutfitArea>();
        outfitArea._actorBridge = bridge;
        outfitArea.AreaCollider = bodyCollider;
        outfitArea.AllowedTypes = DraggableTypes.Outfit;
        outfitArea._baseSortingLayer = SortingExtensions.LayerName.Default;
        outfitArea._baseSortingOrder = BodyOrder;

        var outfit = root.AddComponent<Outfit>();
        outfit._actorBridge = bridge;
        outfit._hat = model.Transform.Find("Body/HatSlot/Hat")?.GetComponent<SvgRenderer>();
        outfit._clothes = model.Transform.Find("Body/Clothes")?.GetComponent<SvgRenderer>();
        outfit._meshRenderer = bodyPicture;

        var actor = root.AddComponent<DraggableActor>();
        actor._actorBridge = bridge;
        // The identification must already be on the root, since it is looked up here rather than
        // created.
        actor._itemIdentification = root.GetComponent<ItemIdentification>();
        actor._collider = new Collider2D[] { pickUp };
        // DraggableActor logs an error at start for a child trigger missing from these lists, so
        // inactive children are included as well.
        actor._draggedTriggers = root.GetComponentsInChildren<IsDraggedTrigger>(true).ToList();
        actor._droppedTriggers = root.GetComponentsInChildren<IsDroppedTrigger>(true).ToList();
        root.SetActive(wasActive);
        return actor;
    }
}
