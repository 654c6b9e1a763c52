/*
 * Spawns copies of a template effect and cleans them up. InvokeAction creates and plays a copy and
 * adds it to a queue ordered oldest first, removing from the front when there are more than
 * _maxCount. Update removes the front copy once it has finished, and disabling or destroying the
 * component removes them all.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Plays a copy of a particle effect at a spot, at most one per cool-down and a few alive at once.</summary>
public class InvokableParticle : Invokable
{
    [SerializeField] private ParticleSystem? _particleSystem;
    [SerializeField] private Transform? _location;
    [SerializeField] private bool _createAsChild = default;
    [SerializeField] private int _maxCount = 3;
    [SerializeField] private float _cooldown = 0.5f;
    private readonly Queue<ParticleSystem> _particles = new();
    /// <summary>
    /// Negative infinity makes the time since the last play infinite, so the first call always
    /// passes the cool-down.
    /// </summary>
    private float _lastInvokTime = float.NegativeInfinity;

    public ParticleSystem? Particle { get => _particleSystem; set => _particleSystem = value; }

    public Transform? Location { get => _location; set => _location = value; }

    public int LiveCount => _particles.Count;

    public override void InvokeAction()
    {
        // A dropped call does not restart the cool-down. At 0.5 seconds, with calls at 10.0, 10.3
        // and 10.5, the second is dropped and the third plays.
        if (_particleSystem == null || Time.TimeSinceStart - _lastInvokTime < _cooldown) return;
        _lastInvokTime = Time.TimeSinceStart;
        var spot = _location != null ? _location : Transform;
        var copy = EngineObject.Instantiate(_particleSystem.GameObject, spot.Position, Quaternion.Identity).GetComponent<ParticleSystem>()!;
        if (_createAsChild)
        {
            // Zeroing the local values after parenting puts the copy exactly on the spot, with the
            // spot's rotation and scale.
            copy.Transform.SetParent(spot, false);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalScale = Vector3.One;
        }
        copy.Play();
        // Queued before trimming: with a maximum of 3, a fourth copy makes the count 4 and the
        // oldest goes.
        _particles.Enqueue(copy);
        while (_particles.Count > _maxCount) Remove(_particles.Dequeue());
    }

    protected override void Update()
    {
        if (_particles.Count == 0) return;
        var oldest = _particles.Peek();
        // The first test asks whether the object still exists, the second whether its effect still
        // runs, so their order matters. Only the front is checked, one per frame; a copy that ends
        // early waits behind a longer one.
        if (EngineObject.IsAlive(oldest) && oldest.IsAlive()) return;
        Remove(_particles.Dequeue());
    }

    public void DestroyAllParticle()
    {
        while (_particles.Count > 0) Remove(_particles.Dequeue());
    }

    private static void Remove(ParticleSystem copy)
    {
        // A copy may already be gone, for instance destroyed together with the spot it was
        // parented to.
        if (!EngineObject.IsAlive(copy)) return;
        copy.Stop();
        EngineObject.Destroy(copy.GameObject);
    }

    protected override void OnDisable() => DestroyAllParticle();

    protected override void OnDestroy() => DestroyAllParticle();
}
