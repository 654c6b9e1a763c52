using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The oven's tap bakes what lies on its tray: every item with a picture changer takes its baked (deep) colour, so
/// what comes out of the oven no longer looks like raw dough.
/// </summary>
public sealed class OvenBake : Behaviour
{
    public TapTask? _tapTask;
    public CreateItemFromCollectorBlock? _block;

    protected override void OnEnable() => _tapTask?.OnTapAndReleaseEvent.AddListener(Bake);

    protected override void OnDisable() => _tapTask?.OnTapAndReleaseEvent.RemoveListener(Bake);

    public void Bake()
    {
        if (_block == null) return;
        foreach (var item in _block.Items)
            if (EngineObject.IsAlive(item)) item.GetComponent<ChangeItemSVG>()?.MakeDeepColor();
    }
}
