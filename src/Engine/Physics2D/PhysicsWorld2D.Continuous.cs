using System.Runtime.CompilerServices;
using AxAabb = nkast.Aether.Physics2D.Collision.AABB;
using AxBody = nkast.Aether.Physics2D.Dynamics.Body;
using AxBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AxBroadPhase = nkast.Aether.Physics2D.Collision.IBroadPhase;
using AxBroadphaseDelegate = nkast.Aether.Physics2D.Collision.BroadphaseDelegate;
using AxContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AxFixtureProxy = nkast.Aether.Physics2D.Dynamics.FixtureProxy;
using AxQueryCallback = nkast.Aether.Physics2D.Collision.BroadPhaseQueryCallback;
using AxRayCastCallback = nkast.Aether.Physics2D.Collision.BroadPhaseRayCastCallback;
using AxRayCastInput = nkast.Aether.Physics2D.Collision.RayCastInput;
using AxSweep = nkast.Aether.Physics2D.Common.Sweep;
using AxTimeOfImpact = nkast.Aether.Physics2D.Collision.TimeOfImpact;
using AxToiInput = nkast.Aether.Physics2D.Collision.TOIInput;
using AxToiState = nkast.Aether.Physics2D.Collision.TOIOutputState;
using AxTreeBroadPhase = nkast.Aether.Physics2D.Collision.DynamicTreeBroadPhase;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;
using AxWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace BravikWorld.Engine;

/// <summary>
/// The library's continuous pass makes two vertex arrays for each pair it sweeps, every step: a moving body near a
/// static or kinematic one. Once the step's new contacts are found, just before that pass, the same sweeps are
/// tested here on kept arrays; where none of them meets anything in the step, the pairs sit out the pass (it would
/// change nothing) and are let back in when the step is over. Where one meets, the library does it all.
/// </summary>
internal sealed partial class PhysicsWorld2D
{
    /// <summary>Leaves every sweep to the library; only tests that compare the two set it.</summary>
    internal static bool LibrarySweeps;

    private bool _sweepsArmed;
    private readonly List<AxContact> _sittingOut = new();
    private readonly AxToiInput _toiInput = new();
    private AxVec[]?[] _toiScratchA = KeptArrays();
    private AxVec[]?[] _toiScratchB = KeptArrays();

    /// <summary>How many steps' sweeps were all tested here (for tests).</summary>
    internal int SweptHere { get; private set; }

    private static AxWorld MakeWorld(PhysicsWorld2D owner)
        => LibrarySweeps ? new AxWorld(AxVec.Zero) : new AxWorld(new StepBroadPhase(owner)) { Gravity = AxVec.Zero };

    /// <summary>Called in the step before its contacts are updated: the next finding of new contacts ends the solve.</summary>
    private void ArmSweeps() => _sweepsArmed = !LibrarySweeps;

    private void AfterNewContacts()
    {
        if (!_sweepsArmed) return;
        _sweepsArmed = false;
        var head = _world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!Swept(c)) continue;
            if (!MissesInStep(c))
            {
                _sittingOut.Clear();
                return;
            }
            _sittingOut.Add(c);
        }
        foreach (var c in _sittingOut) c.Enabled = false;
        SweptHere++;
    }

    /// <summary>After the step: the pairs that sat out the continuous pass are as they were.</summary>
    private void LetSweepsBackIn()
    {
        _sweepsArmed = false;
        foreach (var c in _sittingOut) c.Enabled = true;
        _sittingOut.Clear();
    }

    /// <summary>A pair the continuous pass sweeps (no joints are made, and nothing is kept out of it).</summary>
    private static bool Swept(AxContact c)
    {
        if (!c.Enabled) return false;
        var a = c.FixtureA;
        var b = c.FixtureB;
        if (a.IsSensor || b.IsSensor) return false;
        var bodyA = a.Body;
        var bodyB = b.Body;
        bool activeA = bodyA.Awake && bodyA.BodyType != AxBodyType.Static;
        bool activeB = bodyB.Awake && bodyB.BodyType != AxBodyType.Static;
        if (!activeA && !activeB) return false;
        bool sweptA = bodyA.IsBullet || bodyA.BodyType != AxBodyType.Dynamic;
        bool sweptB = bodyB.IsBullet || bodyB.BodyType != AxBodyType.Dynamic;
        return sweptA || sweptB;
    }

    /// <summary>The pair's time of impact over the whole step, as the pass starts it (every sweep from the step's start): none before its end.</summary>
    private bool MissesInStep(AxContact c)
    {
        var input = _toiInput;
        var a = c.FixtureA;
        var b = c.FixtureB;
        SetProxy(ref input.ProxyA, a.Shape, c.ChildIndexA, ref _toiScratchA);
        SetProxy(ref input.ProxyB, b.Shape, c.ChildIndexB, ref _toiScratchB);
        input.SweepA = SweepOf(a.Body);
        input.SweepA.Alpha0 = 0f;
        input.SweepB = SweepOf(b.Body);
        input.SweepB.Alpha0 = 0f;
        input.TMax = 1f;
        AxTimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
        // Touching only at the step's end is no impact within it either.
        return output.State == AxToiState.Seperated || (output.State == AxToiState.Touching && output.T >= 1f);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sweep")]
    private static extern ref AxSweep SweepOf(AxBody body);

    /// <summary>The library's broad phase, telling the world when the step's new contacts have been found.</summary>
    private sealed class StepBroadPhase(PhysicsWorld2D world) : AxBroadPhase
    {
        private readonly AxTreeBroadPhase _tree = new();

        public int ProxyCount => _tree.ProxyCount;

        public void UpdatePairs(AxBroadphaseDelegate callback)
        {
            _tree.UpdatePairs(callback);
            world.AfterNewContacts();
        }

        public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestOverlap(proxyIdA, proxyIdB);
        public int AddProxy(ref AxAabb aabb) => _tree.AddProxy(ref aabb);
        public void RemoveProxy(int proxyId)
        {
            // The tree keeps a freed node's data: emptied first, it holds no fixture (nor the scene behind it) alive.
            var none = default(AxFixtureProxy);
            _tree.SetProxy(proxyId, ref none);
            _tree.RemoveProxy(proxyId);
        }
        public void MoveProxy(int proxyId, ref AxAabb aabb, AxVec displacement) => _tree.MoveProxy(proxyId, ref aabb, displacement);
        public void SetProxy(int proxyId, ref AxFixtureProxy proxy) => _tree.SetProxy(proxyId, ref proxy);
        public AxFixtureProxy GetProxy(int proxyId) => _tree.GetProxy(proxyId);
        public void TouchProxy(int proxyId) => _tree.TouchProxy(proxyId);
        public void GetFatAABB(int proxyId, out AxAabb aabb) => _tree.GetFatAABB(proxyId, out aabb);
        public void Query(AxQueryCallback callback, ref AxAabb aabb) => _tree.Query(callback, ref aabb);
        public void RayCast(AxRayCastCallback callback, ref AxRayCastInput input) => _tree.RayCast(callback, ref input);
        public void ShiftOrigin(AxVec newOrigin) => _tree.ShiftOrigin(newOrigin);
    }
}
