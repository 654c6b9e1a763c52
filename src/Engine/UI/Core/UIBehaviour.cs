namespace BravikWorld.Engine;

/// <summary>Base of UI components: told when its rectangle changes size; its rectangle is the object's.</summary>
public abstract class UIBehaviour : Behaviour
{
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' needs a RectTransform for {GetType().Name}.");

    /// <summary>The object's rectangle changed size.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void RaiseDimensionsChanged()
    {
        if (IsActiveAndEnabled) OnRectTransformDimensionsChange();
    }

    protected override void Awake()
    {
        if (Transform is not Engine.RectTransform) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        UiChanges.Mark();
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected override void OnDisable()
    {
        UiChanges.Mark();
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }
}
