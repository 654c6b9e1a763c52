using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>Marks a tap target of a first-run guide and the guide step it belongs to.</summary>
public class ForceClickFlowItemBase : Behaviour
{
    public int StepIndex;

    public virtual RectTransform RectTransform => (RectTransform)Transform;

    protected override void Awake() => OnCreate();

    protected override void OnDestroy() => OnDispose();

    protected virtual void OnCreate() { }

    protected virtual void OnDispose() { }

    public virtual void Initialize(Vector2 position, object? tileEntry) { }
}
