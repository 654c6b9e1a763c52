using System.Runtime.CompilerServices;
using AxBody = nkast.Aether.Physics2D.Dynamics.Body;
using AxBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AxChain = nkast.Aether.Physics2D.Collision.Shapes.ChainShape;
using AxCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AxContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AxController = nkast.Aether.Physics2D.Controllers.Controller;
using AxDistance = nkast.Aether.Physics2D.Collision.Distance;
using AxDistanceInput = nkast.Aether.Physics2D.Collision.DistanceInput;
using AxDistanceProxy = nkast.Aether.Physics2D.Collision.DistanceProxy;
using AxEdge = nkast.Aether.Physics2D.Collision.Shapes.EdgeShape;
using AxFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AxPolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AxSettings = nkast.Aether.Physics2D.Settings;
using AxShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AxShapeType = nkast.Aether.Physics2D.Collision.Shapes.ShapeType;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BravikWorld.Engine;

/// <summary>
/// Sensor pairs are kept here, not as the library's contacts: its own test of a sensor contact makes two vertex
/// arrays each step. The pairs follow the library's rules for its contacts one for one: made where its broad phase
/// would make one (same filters, same side first), tested at the same point of the step with the same distance
/// function, dropped where it would drop one, and reported in the order of its contact list.
/// </summary>
internal sealed partial class PhysicsWorld2D
{
    /// <summary>Leaves sensor pairs to the library's own contacts; only tests that compare the two set it.</summary>
    internal static bool LibrarySensorContacts;

    private sealed class SensorContact
    {
        public AxFixture FixtureA = null!;
        public AxFixture FixtureB = null!;
        public int ChildA, ChildB;
        public (int, int) Key;
        public bool IsTouching;
        public bool FilterFlag;
        public long Serial;
        public SensorContact? Newer, Older;
    }

    /// <summary>Runs the sensor pairs' test inside the step, where the library tests its contacts.</summary>
    private sealed class SensorStep(PhysicsWorld2D world) : AxController
    {
        public override void Update(float dt) => world.CollideSensors();
    }

    private readonly Dictionary<(int, int), SensorContact> _sensorPairs = new();
    private readonly Stack<SensorContact> _sensorPool = new();
    private SensorContact? _newestSensor;
    // Creation order of the library's contacts, to report both kinds in the order of one list.
    private readonly Dictionary<AxContact, long> _contactSerials = new(ReferenceEqualityComparer.Instance);
    private long _serial;
    private nkast.Aether.Physics2D.Collision.BroadphaseDelegate? _libraryAddPair;
    private int _pairProxyA, _pairProxyB;
    // Vertex arrays for the distance test, one per vertex count and side.
    private AxVec[]?[] _scratchA = new AxVec[]?[9];
    private AxVec[]?[] _scratchB = new AxVec[]?[9];

    private int _sensorPairsMade;

    /// <summary>Sensor pair records and room for <paramref name="pairs"/> of them, and room to number as many library contacts.</summary>
    private void ReserveSensorPairs(int pairs)
    {
        _sensorPairs.EnsureCapacity(pairs);
        _contactSerials.EnsureCapacity(pairs);
        if (LibrarySensorContacts) return;
        _sensorPool.EnsureCapacity(pairs);
        for (; _sensorPairsMade < pairs; _sensorPairsMade++) _sensorPool.Push(new SensorContact());
    }

    private void HookSensors()
    {
        _world.Tag = this;
        if (LibrarySensorContacts) return;
        var manager = _world.ContactManager;
        _libraryAddPair = manager.OnBroadphaseCollision;
        manager.OnBroadphaseCollision = AddPair;
        manager.ContactFilter = KeepSensorsOut;
        _world.Add(new SensorStep(this));
    }

    private void AddPair(int proxyIdA, int proxyIdB)
    {
        _pairProxyA = proxyIdA;
        _pairProxyB = proxyIdB;
        var manager = _world.ContactManager;
        int before = manager.ContactCount;
        _libraryAddPair!(proxyIdA, proxyIdB);
        if (manager.ContactCount != before) _contactSerials[manager.ContactList.Next] = ++_serial;
    }

    /// <summary>
    /// The library's last check before it makes a contact: a sensor pair becomes ours instead. Its filter pass over
    /// flagged contacts only meets contacts without a sensor.
    /// </summary>
    private bool KeepSensorsOut(AxFixture a, AxFixture b)
    {
        if (!a.IsSensor && !b.IsSensor) return true;
        var broadPhase = _world.ContactManager.BroadPhase;
        var proxyA = broadPhase.GetProxy(_pairProxyA);
        var proxyB = broadPhase.GetProxy(_pairProxyB);
        if (!ReferenceEquals(proxyA.Fixture, a) || !ReferenceEquals(proxyB.Fixture, b)) return false;
        var key = _pairProxyA < _pairProxyB ? (_pairProxyA, _pairProxyB) : (_pairProxyB, _pairProxyA);
        if (_sensorPairs.ContainsKey(key)) return false;

        SensorContact s;
        if (_sensorPool.Count > 0) s = _sensorPool.Pop();
        else
        {
            s = new SensorContact();
            _sensorPairsMade++;
        }
        // The library puts the fixture of the later shape kind first (an edge before a polygon), and tests in that order.
        var typeA = a.Shape.ShapeType;
        var typeB = b.Shape.ShapeType;
        bool keep = (typeA >= typeB || (typeA == AxShapeType.Edge && typeB == AxShapeType.Polygon))
            && !(typeB == AxShapeType.Edge && typeA == AxShapeType.Polygon);
        (s.FixtureA, s.ChildA, s.FixtureB, s.ChildB) = keep ? (a, proxyA.ChildIndex, b, proxyB.ChildIndex) : (b, proxyB.ChildIndex, a, proxyA.ChildIndex);
        s.Key = key;
        s.IsTouching = false;
        s.FilterFlag = false;
        s.Serial = ++_serial;
        s.Newer = null;
        s.Older = _newestSensor;
        if (_newestSensor != null) _newestSensor.Newer = s;
        _newestSensor = s;
        _sensorPairs[key] = s;
        return false;
    }

    /// <summary>The library's contact update, for the sensor pairs, at the same point of the step.</summary>
    private void CollideSensors()
    {
        var broadPhase = _world.ContactManager.BroadPhase;
        for (var s = _newestSensor; s != null;)
        {
            var next = s.Older;
            var a = s.FixtureA;
            var b = s.FixtureB;
            var bodyA = a.Body;
            var bodyB = b.Body;
            if (!bodyA.Enabled || !bodyB.Enabled)
            {
                s = next;
                continue;
            }
            if (s.FilterFlag)
            {
                if (!BodiesCollide(bodyA, bodyB) || !FixturesCollide(a, b))
                {
                    DropSensor(s);
                    s = next;
                    continue;
                }
                s.FilterFlag = false;
            }
            bool activeA = bodyA.Awake && bodyA.BodyType != AxBodyType.Static;
            bool activeB = bodyB.Awake && bodyB.BodyType != AxBodyType.Static;
            if (!activeA && !activeB)
            {
                s = next;
                continue;
            }
            if (!broadPhase.TestOverlap(a.Proxies[s.ChildA].ProxyId, b.Proxies[s.ChildB].ProxyId))
            {
                DropSensor(s);
                s = next;
                continue;
            }
            s.IsTouching = Overlaps(s);
            s = next;
        }
    }

    // No joints are made, so only the body kinds decide.
    private static bool BodiesCollide(AxBody a, AxBody b) => a.BodyType == AxBodyType.Dynamic || b.BodyType == AxBodyType.Dynamic;

    private static bool FixturesCollide(AxFixture a, AxFixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
    }

    /// <summary>The library's sensor test (distance with radii under ten epsilon), on vertex arrays kept here.</summary>
    private bool Overlaps(SensorContact s)
    {
        var input = new AxDistanceInput { UseRadii = true };
        SetProxy(ref input.ProxyA, s.FixtureA.Shape, s.ChildA, ref _scratchA);
        SetProxy(ref input.ProxyB, s.FixtureB.Shape, s.ChildB, ref _scratchB);
        s.FixtureA.Body.GetTransform(out input.TransformA);
        s.FixtureB.Body.GetTransform(out input.TransformB);
        AxDistance.ComputeDistance(out var output, out _, input);
        return output.Distance < 10f * AxSettings.Epsilon;
    }

    /// <summary>Fills a distance proxy as the library's constructor does, without making its vertex array.</summary>
    private static void SetProxy(ref AxDistanceProxy proxy, AxShape shape, int child, ref AxVec[]?[] scratch)
    {
        AxVec[] vertices;
        switch (shape)
        {
            case AxCircle circle:
                vertices = Scratch(ref scratch, 1);
                vertices[0] = circle.Position;
                break;
            case AxPolygon polygon:
                vertices = Scratch(ref scratch, polygon.Vertices.Count);
                for (int i = 0; i < vertices.Length; i++) vertices[i] = polygon.Vertices[i];
                break;
            case AxChain chain:
                vertices = Scratch(ref scratch, 2);
                vertices[0] = chain.Vertices[child];
                vertices[1] = child + 1 < chain.Vertices.Count ? chain.Vertices[child + 1] : chain.Vertices[0];
                break;
            case AxEdge edge:
                vertices = Scratch(ref scratch, 2);
                vertices[0] = edge.Vertex1;
                vertices[1] = edge.Vertex2;
                break;
            default:
                vertices = Scratch(ref scratch, 0);
                break;
        }
        ProxyVertices(ref proxy) = vertices;
        ProxyRadius(ref proxy) = shape.Radius;
    }

    private static AxVec[] Scratch(ref AxVec[]?[] scratch, int count)
    {
        if (count >= scratch.Length) Array.Resize(ref scratch, count + 1);
        return scratch[count] ??= new AxVec[count];
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AxVec[] ProxyVertices(ref AxDistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float ProxyRadius(ref AxDistanceProxy proxy);

    private long SerialOf(AxContact contact) => _contactSerials.TryGetValue(contact, out long serial) ? serial : 0;

    private void DropSensor(SensorContact s)
    {
        if (s.Newer != null) s.Newer.Older = s.Older;
        else _newestSensor = s.Older;
        if (s.Older != null) s.Older.Newer = s.Newer;
        _sensorPairs.Remove(s.Key);
        s.Newer = s.Older = null;
        s.FixtureA = s.FixtureB = null!;
        _sensorPool.Push(s);
    }

    /// <summary>As the library drops a fixture's contacts when the fixture leaves its body.</summary>
    private void DropSensors(AxFixture fixture)
    {
        for (var s = _newestSensor; s != null;)
        {
            var next = s.Older;
            if (ReferenceEquals(s.FixtureA, fixture) || ReferenceEquals(s.FixtureB, fixture)) DropSensor(s);
            s = next;
        }
    }

    /// <summary>As the library drops a body's contacts when the body leaves the world or changes kind.</summary>
    private void DropSensors(AxBody body)
    {
        for (var s = _newestSensor; s != null;)
        {
            var next = s.Older;
            if (ReferenceEquals(s.FixtureA.Body, body) || ReferenceEquals(s.FixtureB.Body, body)) DropSensor(s);
            s = next;
        }
    }

    /// <summary>As the library flags a fixture's contacts for the filter when its filter changes.</summary>
    private void FlagSensors(AxFixture fixture)
    {
        for (var s = _newestSensor; s != null; s = s.Older)
            if (ReferenceEquals(s.FixtureA, fixture) || ReferenceEquals(s.FixtureB, fixture)) s.FilterFlag = true;
    }
}
