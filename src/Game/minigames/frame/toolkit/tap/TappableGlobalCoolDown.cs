using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>One cool-down shared by every toolkit tappable of the scene; a scene without it has none.</summary>
public class TappableGlobalCoolDown : Behaviour
{
    public const float TimeCd = 1f;

    private static readonly PerEngineState<Holder> _holder = new();

    private bool _ready = true;
    private float _currentTime;

    private static TappableGlobalCoolDown? Registered => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    /// <summary>True without a registered cool-down, or when the registered one has run down.</summary>
    public static bool IsReady() => Registered is not { } cd || cd._ready;

    public static void Use()
    {
        if (Registered is not { } cd) return;
        cd._currentTime = TimeCd;
        cd._ready = false;
    }

    protected override void Awake() => _holder.Value.Instance = this;

    protected override void OnDestroy() => _holder.Value.Instance = null;

    protected override void Update()
    {
        if (_ready) return;
        _currentTime -= Time.DeltaTime;
        if (_currentTime <= 0f) _ready = true;
    }

    private sealed class Holder
    {
        public TappableGlobalCoolDown? Instance;
    }
}
