/*
 * Turns the end of a drag on a garment into one of three results: a tap, an attachment to an area,
 * or a fall. OnDragStart stores the start position and OnDragEnd compares against it; longer drags
 * go through the base class, which reports back in the two OnTriggerArea methods. Both of those
 * send the same message, so the place the garment came from can be refilled. For painting,
 * Initialize and SetDrawer pass the setup on to the pieces, and Update polls them for completion.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// A garment of the fashion designer: a short drag counts as a tap (a shirt or trousers goes to its slot by itself,
/// a print falls), a garment no area takes falls out of the screen, and a shirt or trousers carries paintable pieces.
/// </summary>
public class FashionDesignerClothes : DraggableItem
{
    public const float MIN_DRAG_DISTANCE = 3f;
    public const float OUT_SCREEN_Y_OFFSET = -30f;

    public FashionClothesType _clothesType;
    public FashionDesignerClothesPiece[] _clothesPiece = Array.Empty<FashionDesignerClothesPiece>();
    public int _photoLayer = 1 << 8;
    public GameObject? _outline;
    public float _dropDonwDuration = 3f;

    private Vector3 _startTapPosition;
    private Tween? _movetoOutsideTweener;
    private bool _enablePaint;
    private int _realPhotoLayer;

    public FashionClothesType ClothesType => _clothesType;

    public IReadOnlyList<FashionDesignerClothesPiece> ClothesPiece => _clothesPiece;

    private bool IsOutfit => _clothesType is FashionClothesType.Shirt or FashionClothesType.Pants;

    /// <summary>Falling away after a drop nothing took.</summary>
    public bool IsFalling => _movetoOutsideTweener != null;

    public void Initialize(bool enablePaint)
    {
        _enablePaint = enablePaint;
        if (IsOutfit)
            foreach (var piece in _clothesPiece) piece.Initialize(_clothesType, enablePaint);
        // Turns a mask with one bit into a layer index: 1 << 8 is 256, whose base-2 logarithm is
        // 8. A mask of zero or less gives layer 0.
        _realPhotoLayer = _photoLayer > 0 ? (int)Math.Log2(_photoLayer) : 0;
    }

    public void SetDrawer(PaintingDrawer drawer)
    {
        if (!IsOutfit) return;
        foreach (var piece in _clothesPiece)
        {
            // The piece gets the drawer twice: in its painting now, and cached by Activate for
            // when the load message arrives.
            piece.SetPaintingDrawer(drawer);
            piece.Activate(drawer);
        }
    }

    public void Dispose()
    {
        if (!IsOutfit) return;
        // A piece may have been destroyed before its garment, so dead ones are passed over.
        foreach (var piece in _clothesPiece)
            if (EngineObject.IsAlive(piece)) piece.Dispose();
    }

    /// <summary>Moves the garment and everything below it to the layer the photo camera sees.</summary>
    public void SwitchLayer() => SetLayer(Transform, _realPhotoLayer);

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        foreach (var child in transform.Children) SetLayer(child, layer);
    }

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        _startTapPosition = Transform.Position;
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        var now = Transform.Position;
        float dx = now.X - _startTapPosition.X, dy = now.Y - _startTapPosition.Y;
        // Only X and Y count. A move of (2, 2) is about 2.83 long and is a tap; one of (0, 3) is
        // exactly 3 and is a drag.
        if (MathF.Sqrt(dx * dx + dy * dy) < MIN_DRAG_DISTANCE)
        {
            // A tap: the garment is not dropped where it lies.
            DraggingItemManager.OnDragEnd(this);
            // A print shares the path of a failed drop and so falls. Other types only announce
            // themselves, and a listener has to move them.
            if (_clothesType == FashionClothesType.Print) OnTriggerAreaFailed();
            else MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_DragClothes, this);
            return;
        }
        base.OnDragEnd(drag);
    }

    public override bool TryToAttach(IReadOnlyList<Type>? ignoredAreaClasses, Vector2? point, bool useTween)
    {
        bool attached = base.TryToAttach(ignoredAreaClasses, point, useTween);
        // Runs whether or not an area took the garment.
        BackOriginalLayer();
        return attached;
    }

    public override void OnTriggerAreaSuccessful(ActionArea area)
    {
        base.OnTriggerAreaSuccessful(area);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_CreateNewClothes, this);
    }

    public override void OnTriggerAreaFailed()
    {
        base.OnTriggerAreaFailed();
        // A falling garment must not be caught again, since the end of the tween destroys it.
        EnableDraggable(false);
        var local = Transform.LocalPosition;
        _movetoOutsideTweener?.Kill();
        _movetoOutsideTweener = Transform.TweenLocalMoveY(OUT_SCREEN_Y_OFFSET, _dropDonwDuration).OnComplete(() =>
        {
            // The garment can be gone before the tween ends, hence the check before Destroy.
            if (EngineObject.IsAlive(this)) Destroy(GameObject);
        });
        // Sent as the fall begins, so the replacement appears without waiting the 3 seconds the
        // garment takes to drop.
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_CreateNewClothes, this);
    }

    protected override void Update()
    {
        if (!_enablePaint) return;
        // The value is discarded on purpose: reading the property is what runs the completion
        // check and fills a finished piece.
        foreach (var piece in _clothesPiece) _ = piece.IsPaintCompleted;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _movetoOutsideTweener?.Kill();
        Dispose();
    }
}
