using AxFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BravikWorld.Engine;

internal sealed partial class PhysicsWorld2D
{
    /// <summary>Two colliders touching after a step, with what each side's receivers need.</summary>
    private sealed class ContactPair
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public bool IsTrigger;
        public GameObject? ObjectA, BodyObjectA, ObjectB, BodyObjectB;
        // Room for two points (the most of one fixture pair) on each of a few fixture pairs.
        public readonly List<Vector2> Points = new(8);
        public Vector2 Normal;
        public Vector2 VelocityA, VelocityB;

        /// <summary>The pair as it is after this step (points are added by the caller).</summary>
        public void Set(Collider2D a, Collider2D b)
        {
            A = a;
            B = b;
            IsTrigger = a.IsTrigger || b.IsTrigger;
            ObjectA = a.GameObject;
            BodyObjectA = (a.State!.Body?.Tag as Rigidbody2D)?.GameObject;
            ObjectB = b.GameObject;
            BodyObjectB = (b.State!.Body?.Tag as Rigidbody2D)?.GameObject;
            VelocityA = Rigidbody2D.ToEngine(a.State.Body?.LinearVelocity ?? AxVec.Zero);
            VelocityB = Rigidbody2D.ToEngine(b.State.Body?.LinearVelocity ?? AxVec.Zero);
            Normal = default;
            Points.Clear();
        }

        /// <summary>Names nothing while it waits in the pool, so a left scene's colliders are not kept by it.</summary>
        public void Clear()
        {
            A = B = null!;
            ObjectA = BodyObjectA = ObjectB = BodyObjectB = null;
            Points.Clear();
        }
    }

    private readonly List<ContactPair> _order = new();
    private readonly Stack<ContactPair> _pairPool = new();
    // Handler lists to reuse, one taken per send (a handler's own sends take another).
    private readonly Stack<List<ITriggerHandler2D>> _triggerHandlers = new();
    private readonly Stack<List<ICollisionHandler2D>> _collisionHandlers = new();

    /// <summary>
    /// Room, made as colliders come (at set-up, not in a step), for two touches and two sensor pairs a collider:
    /// the steps then take their records from the pools.
    /// </summary>
    private void MakeRoom() => MakeRoom(2 * _colliders.Count);

    /// <summary>Records and table room for <paramref name="pairs"/> pairs of colliders meeting at once, made now.</summary>
    public void ReserveContacts(int pairs) => MakeRoom(pairs);

    private void MakeRoom(int room)
    {
        while (_pairPool.Count + _touching.Count < room) _pairPool.Push(new ContactPair());
        Grow(_touching, room);
        Grow(_nextTouching, room);
        _order.EnsureCapacity(room);
        _exits.EnsureCapacity(room);
        if (_triggerHandlers.Count == 0) _triggerHandlers.Push(new List<ITriggerHandler2D>(4));
        if (_collisionHandlers.Count == 0) _collisionHandlers.Push(new List<ICollisionHandler2D>(4));
        while (_sensorPool.Count + _sensorPairs.Count < room) _sensorPool.Push(new SensorContact());
        Grow(_sensorPairs, room);
        Grow(_contactSerials, room);
        _sittingOut.EnsureCapacity(room);
    }

    private static void Grow<TKey, TValue>(Dictionary<TKey, TValue> map, int room) where TKey : notnull
    {
        if (map.EnsureCapacity(0) < room) map.EnsureCapacity(2 * room);
    }

    public bool AreTouching(Collider2D a, Collider2D b) => _touching.ContainsKey(Key(a, b));

    private static (int, int) Key(Collider2D a, Collider2D b)
        => a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    private void ReportContacts()
    {
        _nextTouching.Clear();
        _order.Clear();
        var head = _world.ContactList;
        var contact = head.Next;
        var sensor = _newestSensor;
        // The library's contacts and the sensor pairs, newest first, as one list of contacts.
        while (true)
        {
            bool more = contact != null && contact != head;
            if (sensor != null && (!more || sensor.Serial > SerialOf(contact!)))
            {
                if (sensor.IsTouching) NoteTouching(sensor.FixtureA, sensor.FixtureB);
                sensor = sensor.Older;
                continue;
            }
            if (!more) break;
            var current = contact!;
            contact = current.Next;
            if (!current.IsTouching || !current.Enabled) continue;
            var pair = NoteTouching(current.FixtureA, current.FixtureB);
            if (pair is null || pair.IsTrigger) continue;
            bool flipped = !ReferenceEquals(ColliderOf(current.FixtureA), pair.A);
            current.GetWorldManifold(out var normal, out var points);
            // The manifold normal points from fixture A to fixture B; keep it from pair.A to pair.B.
            pair.Normal = Rigidbody2D.ToEngine(flipped ? -normal : normal);
            for (int i = 0; i < current.Manifold.PointCount; i++)
                pair.Points.Add(Rigidbody2D.ToEngine(points[i]));
        }

        _exits.Clear();
        foreach (var (key, old) in _touching)
            if (!_nextTouching.ContainsKey(key)) _exits.Add(old);

        (_touching, _nextTouching) = (_nextTouching, _touching);

        foreach (var pair in _order)
        {
            bool stay = _nextTouching.ContainsKey(Key(pair.A, pair.B));
            Dispatch(pair, stay ? Phase.Stay : Phase.Enter);
        }
        foreach (var pair in _exits) Dispatch(pair, Phase.Exit);
        // Pairs that came apart are used again for the next touch.
        foreach (var pair in _exits)
        {
            pair.Clear();
            _pairPool.Push(pair);
        }
        _exits.Clear();
    }

    /// <summary>The record of two colliders touching after this step, made or taken on their first contact.</summary>
    private ContactPair? NoteTouching(AxFixture fixtureA, AxFixture fixtureB)
    {
        var a = ColliderOf(fixtureA);
        var b = ColliderOf(fixtureB);
        if (a is null || b is null || ReferenceEquals(a, b)) return null;
        var key = Key(a, b);
        if (a.InstanceId > b.InstanceId) (a, b) = (b, a);
        if (!_nextTouching.TryGetValue(key, out var pair))
        {
            // A pair still touching keeps its record, so steady contacts make no garbage.
            if (!_touching.TryGetValue(key, out pair)) pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
            pair.Set(a, b);
            _nextTouching[key] = pair;
            _order.Add(pair);
        }
        return pair;
    }

    private enum Phase
    {
        None = 0,
        Enter,
        Stay,
        Exit,
    }

    private void Dispatch(ContactPair pair, Phase phase)
    {
        if (pair.IsTrigger)
        {
            SendTrigger(pair.ObjectA, pair.BodyObjectA, pair.B, phase);
            SendTrigger(pair.ObjectB, pair.BodyObjectB, pair.A, phase);
            return;
        }
        SendCollision(pair, receiverIsA: true, phase);
        SendCollision(pair, receiverIsA: false, phase);
    }

    private static Collision2D MakeCollision(ContactPair pair, bool receiverIsA, Phase phase)
    {
        var receiver = receiverIsA ? pair.A : pair.B;
        var other = receiverIsA ? pair.B : pair.A;
        // Seen from the receiver, the normal points from the other collider toward it.
        var normal = receiverIsA ? -pair.Normal : pair.Normal;
        var relative = receiverIsA ? pair.VelocityB - pair.VelocityA : pair.VelocityA - pair.VelocityB;
        var contacts = phase == Phase.Exit || pair.Points.Count == 0 ? Array.Empty<ContactPoint2D>() : new ContactPoint2D[pair.Points.Count];
        for (int i = 0; i < contacts.Length; i++) contacts[i] = new ContactPoint2D(pair.Points[i], normal, other, receiver, relative);
        return new Collision2D(other, receiver, contacts, relative);
    }

    private void SendTrigger(GameObject? own, GameObject? body, Collider2D other, Phase phase)
    {
        SendTrigger(own, other, phase);
        if (body != null && !ReferenceEquals(body, own)) SendTrigger(body, other, phase);
    }

    private void SendTrigger(GameObject? go, Collider2D other, Phase phase)
    {
        if (go == null) return;
        // A list of the handlers as they were: one may add or remove components while it runs.
        var handlers = _triggerHandlers.Count > 0 ? _triggerHandlers.Pop() : new List<ITriggerHandler2D>();
        go.GetComponents(handlers);
        try
        {
            foreach (var handler in handlers)
            {
                if (handler is EngineObject obj && obj.IsDestroyed) continue;
                try
                {
                    switch (phase)
                    {
                        case Phase.Enter: handler.OnTriggerEnter2D(other); break;
                        case Phase.Stay: handler.OnTriggerStay2D(other); break;
                        case Phase.Exit: handler.OnTriggerExit2D(other); break;
                    }
                }
                catch (Exception e) { EngineLog.Exception(e, handler as EngineObject); }
            }
        }
        finally
        {
            handlers.Clear();
            _triggerHandlers.Push(handlers);
        }
    }

    private void SendCollision(ContactPair pair, bool receiverIsA, Phase phase)
    {
        var own = receiverIsA ? pair.ObjectA : pair.ObjectB;
        var body = receiverIsA ? pair.BodyObjectA : pair.BodyObjectB;
        Collision2D? collision = null;
        SendCollision(own, pair, receiverIsA, phase, ref collision);
        if (body != null && !ReferenceEquals(body, own)) SendCollision(body, pair, receiverIsA, phase, ref collision);
    }

    private void SendCollision(GameObject? go, ContactPair pair, bool receiverIsA, Phase phase, ref Collision2D? collision)
    {
        if (go == null) return;
        var handlers = _collisionHandlers.Count > 0 ? _collisionHandlers.Pop() : new List<ICollisionHandler2D>();
        go.GetComponents(handlers);
        try
        {
            foreach (var handler in handlers)
            {
                if (handler is EngineObject obj && obj.IsDestroyed) continue;
                collision ??= MakeCollision(pair, receiverIsA, phase);
                try
                {
                    switch (phase)
                    {
                        case Phase.Enter: handler.OnCollisionEnter2D(collision); break;
                        case Phase.Stay: handler.OnCollisionStay2D(collision); break;
                        case Phase.Exit: handler.OnCollisionExit2D(collision); break;
                    }
                }
                catch (Exception e) { EngineLog.Exception(e, handler as EngineObject); }
            }
        }
        finally
        {
            handlers.Clear();
            _collisionHandlers.Push(handlers);
        }
    }
}
