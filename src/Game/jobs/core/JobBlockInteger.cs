using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>
/// The block form the jobs use: whole-number input and output (collector ids), scene-wired events at launch, camera
/// arrival and end, the drag plane of its items, components initialised when the block is ready, and an end sound.
/// </summary>
public class JobBlockInteger : JobBlock<int, int>
{
    public SoundInfo? _endSound;
    public GameEvent _onLaunchBlock = new();
    public GameEvent _onPlaceCameraEnd = new();
    public GameEvent _onEndBlock = new();
    public KezPlane? _dragPlane;
    public float DelayEndTime;

    private readonly List<IInitializable> _components = new();

    public KezPlane? DragPlane => _dragPlane;

    public GenericTimeLine? BlockTimeLine { get; private set; }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        BlockTimeLine = GetComponent<GenericTimeLine>();
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_LaunchBlock, MessageReceiverID.UNLINKED);
        if (_dragPlane == null) _dragPlane = EngineObject.FindFirstObjectByType<KezPlane>();
        _onLaunchBlock.Invoke();
    }

    protected override void OnPlaceCameraEnd()
    {
        base.OnPlaceCameraEnd();
        _onPlaceCameraEnd.Invoke();
    }

    protected override void OnBlockReady()
    {
        foreach (var component in _components.ToArray()) component.Initialize();
        foreach (var cache in GetComponentsInChildren<BravikWorld.Playables.BcCachePosition>()) cache.CachePosition();
        base.OnBlockReady();
    }

    public override void EndBlock()
    {
        if (_endSound != null) SoundManagerGame.PlaySfx(_endSound, Transform);
        base.EndBlock();
        _onEndBlock.Invoke();
    }

    /// <summary>A piece of the block whose <see cref="IInitializable.Initialize"/> runs when the block is ready.</summary>
    public void RegisterComponent(IInitializable? component)
    {
        if (component == null || _components.Contains(component))
        {
            EngineLog.Error("WTF");
            return;
        }
        _components.Add(component);
    }
}
