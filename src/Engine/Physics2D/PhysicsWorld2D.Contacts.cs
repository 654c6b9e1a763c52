using AxVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BravikWorld.Engine;

internal sealed partial class PhysicsWorld2D
{
    /// <summary>Two colliders touching after a step, with what each side's receivers need.</summary>
    private sealed class ContactPair
    {
        public required Collider2D A;
        public required Collider2D B;
        public required bool IsTrigger;
        public GameObject? ObjectA, BodyObjectA, ObjectB, BodyObjectB;
        public readonly List<Vector2> Points = new();
        public Vector2 Normal;
        public Vector2 VelocityA, VelocityB;
    }

    public bool AreTouching(Collider2D a, Collider2D b) => _touching.ContainsKey(Key(a, b));

    private static (int, int) Key(Collider2D a, Collider2D b)
        => a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);

    private void ReportContacts()
    {
        _nextTouching.Clear();
        var order = new List<ContactPair>();
        foreach (var contact in Contacts(_world))
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var a = ColliderOf(contact.FixtureA);
            var b = ColliderOf(contact.FixtureB);
            if (a is null || b is null || ReferenceEquals(a, b)) continue;
            var key = Key(a, b);
            bool flipped = a.InstanceId > b.InstanceId;
            if (flipped) (a, b) = (b, a);
            if (!_nextTouching.TryGetValue(key, out var pair))
            {
                pair = new ContactPair { A = a, B = b, IsTrigger = a.IsTrigger || b.IsTrigger };
                pair.ObjectA = a.GameObject;
                pair.BodyObjectA = (a.State!.Body?.Tag as Rigidbody2D)?.GameObject;
                pair.ObjectB = b.GameObject;
                pair.BodyObjectB = (b.State!.Body?.Tag as Rigidbody2D)?.GameObject;
                pair.VelocityA = Rigidbody2D.ToEngine(a.State.Body?.LinearVelocity ?? AxVec.Zero);
                pair.VelocityB = Rigidbody2D.ToEngine(b.State.Body?.LinearVelocity ?? AxVec.Zero);
                _nextTouching[key] = pair;
                order.Add(pair);
            }
            if (pair.IsTrigger) continue;
            contact.GetWorldManifold(out var normal, out var points);
            // The manifold normal points from fixture A to fixture B; keep it from pair.A to pair.B.
            pair.Normal = Rigidbody2D.ToEngine(flipped ? -normal : normal);
            for (int i = 0; i < contact.Manifold.PointCount; i++)
                pair.Points.Add(Rigidbody2D.ToEngine(points[i]));
        }

        _exits.Clear();
        foreach (var (key, old) in _touching)
            if (!_nextTouching.ContainsKey(key)) _exits.Add(old);

        (_touching, _nextTouching) = (_nextTouching, _touching);

        foreach (var pair in order)
        {
            bool stay = _nextTouching.ContainsKey(Key(pair.A, pair.B));
            Dispatch(pair, stay ? Phase.Stay : Phase.Enter);
        }
        foreach (var pair in _exits) Dispatch(pair, Phase.Exit);
    }

    private enum Phase
    {
        None = 0,
        Enter,
        Stay,
        Exit,
    }

    private static void Dispatch(ContactPair pair, Phase phase)
    {
        if (pair.IsTrigger)
        {
            SendTrigger(pair.ObjectA, pair.BodyObjectA, pair.B, phase);
            SendTrigger(pair.ObjectB, pair.BodyObjectB, pair.A, phase);
            return;
        }
        SendCollision(pair.ObjectA, pair.BodyObjectA, () => MakeCollision(pair, receiverIsA: true, phase), phase);
        SendCollision(pair.ObjectB, pair.BodyObjectB, () => MakeCollision(pair, receiverIsA: false, phase), phase);
    }

    private static Collision2D MakeCollision(ContactPair pair, bool receiverIsA, Phase phase)
    {
        var receiver = receiverIsA ? pair.A : pair.B;
        var other = receiverIsA ? pair.B : pair.A;
        // Seen from the receiver, the normal points from the other collider toward it.
        var normal = receiverIsA ? -pair.Normal : pair.Normal;
        var relative = receiverIsA ? pair.VelocityB - pair.VelocityA : pair.VelocityA - pair.VelocityB;
        var contacts = phase == Phase.Exit
            ? Array.Empty<ContactPoint2D>()
            : pair.Points.Select(p => new ContactPoint2D(p, normal, other, receiver, relative)).ToArray();
        return new Collision2D(other, receiver, contacts, relative);
    }

    private static IEnumerable<GameObject> Receivers(GameObject? own, GameObject? body)
    {
        if (own != null) yield return own;
        if (body != null && !ReferenceEquals(body, own)) yield return body;
    }

    private static void SendTrigger(GameObject? own, GameObject? body, Collider2D other, Phase phase)
    {
        foreach (var go in Receivers(own, body))
            foreach (var handler in go.GetComponents<ITriggerHandler2D>())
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

    private static void SendCollision(GameObject? own, GameObject? body, Func<Collision2D> make, Phase phase)
    {
        Collision2D? collision = null;
        foreach (var go in Receivers(own, body))
            foreach (var handler in go.GetComponents<ICollisionHandler2D>())
            {
                if (handler is EngineObject obj && obj.IsDestroyed) continue;
                collision ??= make();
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
}
