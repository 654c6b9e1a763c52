/*
 * Grows an activity's pieces in, shrinks them away and removes the set from the house. Setup must
 * run before the start, because it records the full scales that ActivityStarted grows back to.
 * While the activity runs, OnCameraMovingEnds checks the watched renderers and may call
 * StopActivity, which leads through ActivityStopped to the shrink and the delayed removal.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// An activity whose pieces grow in one after another and shrink away together; it ends itself when the camera comes
/// to rest and none of its watched renderers is visible.
/// </summary>
public class AnimatedActivity : BaseActivity
{
    public List<AnimatedActivityAsset> _activityAssets = new();
    /// <summary>
    /// Seconds for one piece to grow or shrink; the delay before removal is derived from it.
    /// </summary>
    public float _scaleTime = 0.5f;
    public Sequence? _scaleTween;
    public Tween? _removeInstanceTween;
    public List<Renderer> _activityElements = new();

    public IReadOnlyList<Renderer> ActivityElements => _activityElements;

    public override void Setup()
    {
        _scaleTween?.Kill();
        _removeInstanceTween?.Kill();
        // Running this again while the pieces are still at zero would record zero as their full
        // size.
        foreach (var piece in _activityAssets)
        {
            if (piece.Asset == null) continue;
            piece.OriginalScale = piece.Asset.LocalScale;
            piece.Asset.LocalScale = Vector3.Zero;
        }
    }

    public override void ActivityStarted()
    {
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovingEnds);
        _scaleTween?.Kill();
        _scaleTween = Tween.Sequence();
        // Appended tweens run one after another, so at 0.5 seconds three pieces take 1.5 seconds
        // in all.
        foreach (var piece in _activityAssets)
            if (piece.Asset != null) _scaleTween.Append(piece.Asset.TweenScale(piece.OriginalScale, _scaleTime));
    }

    public override void ActivityStopped()
    {
        RemoveCameraListener();
        // Growth still under way is stopped first, or it would work against the shrinking.
        _scaleTween?.Kill();
        foreach (var piece in _activityAssets)
            piece.Asset?.TweenScale(Vector3.Zero, _scaleTime);
        ScheduleRemoval();
    }

    public void AddElement(Renderer renderer) => _activityElements.Add(renderer);

    public void RemoveElement(Renderer renderer) => _activityElements.Remove(renderer);

    /// <summary>The floor the camera rests on is not consulted: only whether a watched renderer is seen.</summary>
    public void OnCameraMovingEnds(int floorId)
    {
        // One visible renderer keeps the activity; with an empty list the first camera rest ends
        // it.
        foreach (var element in _activityElements)
            if (element != null && element.IsVisible) return;
        StopActivity();
    }

    protected void ScheduleRemoval()
    {
        _removeInstanceTween?.Kill();
        // At the default 0.5 seconds the object goes after 0.6, once the shrink has had time to
        // finish.
        _removeInstanceTween = Tween.DelayedCall(_scaleTime + 0.1f, RemoveInstance, ignoreTimeScale: true);
    }

    protected void RemoveCameraListener() => MessageCenter.Instance.RemoveEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovingEnds);

    protected override void OnDestroy() => CleanUp();

    protected virtual void CleanUp()
    {
        _scaleTween?.Kill();
        _removeInstanceTween?.Kill();
        RemoveCameraListener();
    }
}
