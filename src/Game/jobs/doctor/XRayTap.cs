/*
 * Turns touches on one x-ray picture into a right or wrong answer for the doctor block.
 * SetXRayData gives it its pictures and whether it is the right one. OnTouch stores the finger and
 * shows the highlight, OnKezInputTouching follows that finger and drops the press when it leaves
 * the collider, and OnTouchAndRelease passes on just a press still held. CheckXRay, hooked to the
 * tap event in Awake, sends the feedback and, for the right picture, calls NextTask.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// One x-ray on the light box: pressed it lights up, a finger that slides off cancels the press, and a tap on the
/// right one moves the doctor block on while a wrong one makes the patient shake its head.
/// </summary>
public class XRayTap : BcTappable
{
    public const int FREE_ID = -1337;

    public SvgRenderer? _XRayRenderer;
    public GameObject? _correctMark;
    public BoxCollider2D? _collider;

    private bool _isRight;
    private GenericDoctorBlock? _XRayDoctorBlock;
    private SvgPicture? _highligntAsset;
    private SvgPicture? _originalAsset;
    /// <summary>
    /// FREE_ID means no press is under way; the three touch handlers share this field.
    /// </summary>
    private int _touchFingerId = FREE_ID;

    public bool IsRight => _isRight;

    /// <summary>
    /// The last test keeps a renderer without a picture from counting as lit when the highlight is
    /// missing too.
    /// </summary>
    public bool IsHighlighted => _XRayRenderer != null && _XRayRenderer.Picture == _highligntAsset && _highligntAsset != null;

    protected override void Awake()
    {
        base.Awake();
        OnTapAndReleaseEvent.AddListener(CheckXRay);
    }

    public void SetXRayData(XRayAssetsData? asset, bool isRightPose, GenericDoctorBlock block)
    {
        _originalAsset = asset?.XRayAsset;
        _highligntAsset = asset?.XRayHighlightAsset;
        if (_XRayRenderer != null) _XRayRenderer.Picture = _originalAsset;
        _XRayDoctorBlock = block;
        _isRight = isRightPose;
        _correctMark?.SetActive(false);
        if (_isRight) HintSystem.Instance?.AddHintTap(_collider);
    }

    public void UpdateColliderSize()
    {
        _collider ??= GetComponent<BoxCollider2D>();
        if (_collider == null || _XRayRenderer == null) return;
        _collider.Enabled = false;
        _collider.Enabled = true;
        var size = _XRayRenderer.Bounds.Size;
        var scale = Transform.LossyScale;
        // Bounds are in world units but the collider size is local: a width of 3 at scale 1.5
        // gives 2. The floor of 1e-4 prevents a division by zero.
        _collider.Size = new Vector2(size.X / MathF.Max(scale.X, 1e-4f), size.Y / MathF.Max(scale.Y, 1e-4f));
    }

    protected override void OnTouch(KezRaycastHit hit)
    {
        base.OnTouch(hit);
        _touchFingerId = hit.touch.fingerId;
        if (_XRayRenderer != null) _XRayRenderer.Picture = _highligntAsset;
    }

    protected override void OnKezInputTouching(KezTouch touch)
    {
        if (_touchFingerId == FREE_ID || touch.fingerId != _touchFingerId || _collider == null) return;
        var camera = Camera.Main;
        if (camera == null) return;
        // ScreenToWorldPoint takes the distance from the camera, so the point lands on the
        // collider's plane and can be compared with its bounds.
        float depth = _collider.Transform.Position.Z - camera.Transform.Position.Z;
        var world = camera.ScreenToWorldPoint(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, depth));
        var bounds = _collider.Bounds;
        if (world.X >= bounds.Min.X && world.X <= bounds.Max.X && world.Y >= bounds.Min.Y && world.Y <= bounds.Max.Y) return;
        _touchFingerId = FREE_ID;
        if (_XRayRenderer != null) _XRayRenderer.Picture = _originalAsset;
    }

    protected override void OnTouchAndRelease(KezRaycastHit hit)
    {
        // A finger that slid off has already cleared the id, so its release never reaches the base
        // handler.
        if (_touchFingerId == FREE_ID) return;
        base.OnTouchAndRelease(hit);
        _touchFingerId = FREE_ID;
        if (!_isRight && _XRayRenderer != null) _XRayRenderer.Picture = _originalAsset;
    }

    public void CheckXRay()
    {
        if (!_isRight)
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Actor_Feedback, JobFeedback.Negative, MessageReceiverID.UNLINKED);
            return;
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Actor_Feedback, JobFeedback.Positive, MessageReceiverID.UNLINKED);
        _XRayDoctorBlock?.NextTask();
        _correctMark?.SetActive(true);
    }
}
