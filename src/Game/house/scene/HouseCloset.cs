/*
 * Builds the closet's four draggable pieces in code and hands them to the controller found through
 * the scene's ClosetDoors. Build checks the doors' parts, creates one OutfitItem per row of
 * Pieces, then connects taps to the doors. The doors, their controller, pieces holder and touch
 * receiver must exist already, or it throws. Call it once per loaded scene: a second call would
 * create four more pieces and add a second tap handler.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.HouseScene;

/// <summary>
/// Fills the closet of the scene file with its pieces: a hat and a clothes piece per mascot, Bravik's on the top
/// shelf and Mobo's below, each showing the next piece its mascot owns.
/// </summary>
public static class HouseCloset
{
    public const string DressSound = "House/Items/Sounds/Dress";
    public const float PieceScale = 1f;
    public const int PieceOrder = -29;
    public static readonly Vector2 PieceTouchSize = new(1.5f, 1.4f);
    /// <summary>
    /// Positions are relative to the pieces holder. Neighbours are 1.7 apart across and 1.6 down,
    /// more than the 1.5 by 1.4 touch box, so their touch areas don't overlap.
    /// </summary>
    private static readonly (int ActorId, RewardType Type, Vector3 Shelf)[] Pieces =
    [
        (MascotDefaults.BravikActorId, RewardType.Hat, new Vector3(-0.75f, 1.1f, 0f)),
        (MascotDefaults.BravikActorId, RewardType.Clothes, new Vector3(0.95f, 1.1f, 0f)),
        (MascotDefaults.MoboActorId, RewardType.Hat, new Vector3(-0.75f, -0.5f, 0f)),
        (MascotDefaults.MoboActorId, RewardType.Clothes, new Vector3(0.95f, -0.5f, 0f)),
    ];

    public static ClosetDoors Build(Camera? camera)
    {
        var doors = EngineObject.FindFirstObjectByType<ClosetDoors>(true) ?? throw new InvalidOperationException("The house scene file has no closet doors.");
        var closet = doors._closet ?? throw new InvalidOperationException(doors.GameObject.Name + " has no closet controller.");
        var pieces = doors._pieces ?? throw new InvalidOperationException(doors.GameObject.Name + " has no place for its pieces.");
        var dress = Resources.Load<AudioClip>(DressSound);
        // ToList runs the lazy Select here, once; enumerating the bare query again would build the
        // pieces again.
        closet.OutfitItems = Pieces.Select(p => Piece(pieces.Transform, p.ActorId, p.Type, p.Shelf, camera, dress)).ToList();
        var tap = doors.GetComponent<KezRaycastReceiver>() ?? throw new InvalidOperationException(doors.GameObject.Name + " has no touch receiver.");
        tap.OnTouchAndRelease += _ => doors.Tap();
        return doors;
    }

    private static OutfitItem Piece(Transform pieces, int actorId, RewardType type, Vector3 shelfAt, Camera? camera, AudioClip? dress)
    {
        // An id other than Bravik's is named Mobo here, so a third mascot needs its own case.
        string name = (actorId == MascotDefaults.BravikActorId ? "Bravik " : "Mobo ") + type;
        var shelf = new GameObject(name + " Shelf");
        shelf.Transform.SetParent(pieces, false);
        shelf.Transform.LocalPosition = shelfAt;
        var go = new GameObject(name);
        // Inactive until its components are configured, so that the piece doesn't go live half set
        // up.
        go.SetActive(false);
        go.Transform.SetParent(shelf.Transform, false);
        go.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1f);
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.SetRendererOrder(SortingExtensions.LayerName.Default, PieceOrder);
        var collider = go.AddComponent<BoxCollider2D>();
        // The collider scales with the piece, so dividing keeps the touch area fixed: at a scale
        // of 2 the size is 0.75 by 0.7, which covers 1.5 by 1.4 again.
        collider.Size = PieceTouchSize / PieceScale;
        collider.IsTrigger = true;
        go.AddComponent<KezRaycastReceiver>();
        // A finger on a piece drags the piece; a downward drag must not swipe the camera (which would shut the closet).
        go.AddComponent<CameraBlocker>();
        var drag = go.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = camera };
        drag.dragAreaController.dragOnPlane = true;
        var identification = go.AddComponent<ItemIdentification>();
        identification.ObjectTags.Add(DraggableTypes.Outfit);
        var item = go.AddComponent<OutfitItem>();
        item.ActorId = actorId;
        item._rewardItemType = type;
        item._soundEquip = dress;
        item._itemIdentification = identification;
        item._svgRenderer = renderer;
        go.SetActive(true);
        return item;
    }
}
