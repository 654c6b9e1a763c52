/*
 * Checks the life cycle of three singleton bases: a plain class built on first read, a component
 * that is found in the scene or created, and a component that is only ever found. Small private
 * classes derive from each base, and Service counts its own construction, initialisation and
 * teardown. The instances are static, so constructor and Dispose both clear them, and the scenes
 * "A" and "WithKeeper" let tests show what survives a load.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Base;

[Collection("Engine")]
public sealed class SingletonTests : IDisposable
{
    private sealed class Service : Singleton<Service>
    {
        /// <summary>
        /// Static, so it counts across instances and reveals a second construction; the two
        /// counters below belong to one instance.
        /// </summary>
        public static int Constructed;
        public int Initialized;
        public int Uninitialized;
        public Service? SeenDuringInitialize;

        public Service() => Constructed++;

        protected override void Initialize()
        {
            Initialized++;
            // Reads Instance from inside initialisation. The base must have stored the new object
            // by then, otherwise this read would build another one.
            SeenDuringInitialize = Instance;
        }

        protected override void Unintialize() => Uninitialized++;
    }

    private sealed class Keeper : ComponentSingleton<Keeper>;

    private sealed class Found : SceneFoundSingleton<Found>;

    private readonly TestEngine _engine = new();

    public SingletonTests()
    {
        Service.DestroySingleton();
        // The count outlives a test, so it is set back to zero for the exact numbers expected
        // below.
        Service.Constructed = 0;
        Keeper.ResetForTests();
        Found.ResetForTests();
        SceneManager.Register("A", scene => { });
        // Loading this scene places a Keeper before anyone asks for one, which is the case where
        // the singleton is found and not created.
        SceneManager.Register("WithKeeper", scene => new GameObject("placed").AddComponent<Keeper>());
        SceneManager.LoadScene("A");
    }

    public void Dispose()
    {
        Service.DestroySingleton();
        Keeper.ResetForTests();
        Found.ResetForTests();
        _engine.Dispose();
    }

    [Fact]
    public void The_first_read_constructs_and_initialises_once_and_initialise_sees_the_same_instance()
    {
        Assert.False(Service.HasInstance);
        var first = Service.Instance;
        Assert.Same(first, Service.Instance);
        // One construction and one initialisation after two reads of Instance, plus the read made
        // within Initialize.
        Assert.Equal((1, 1), (Service.Constructed, first.Initialized));
        Assert.Same(first, first.SeenDuringInitialize);

        Service.DestroySingleton();
        Assert.False(Service.HasInstance);
        Assert.Equal(1, first.Uninitialized);
        // Reading after destruction builds a new object, which raises the construction count to 2,
        // while the old one has been torn down once.
        Assert.NotSame(first, Service.Instance);
        Assert.Equal(2, Service.Constructed);
    }

    [Fact]
    public void Destroying_without_an_instance_does_nothing()
    {
        Service.DestroySingleton();
        // A count of zero shows that destroying does not first create an instance through the
        // Instance property.
        Assert.Equal(0, Service.Constructed);
    }

    [Fact]
    public void A_created_component_singleton_is_named_after_its_class_and_survives_scene_loads()
    {
        var keeper = Keeper.Instance;
        Assert.Equal("_singleton_Keeper", keeper.GameObject.Name);

        SceneManager.LoadScene("A");
        // Frames are run after the load so that objects of the old scene are really gone before
        // the keeper is checked.
        _engine.Step(2);

        Assert.True(keeper);
        Assert.Same(keeper, Keeper.Instance);
    }

    [Fact]
    public void A_placed_component_singleton_is_found_and_ends_with_its_scene()
    {
        SceneManager.LoadScene("WithKeeper");
        _engine.Step();
        var placed = Keeper.Instance;
        Assert.Equal("placed", placed.GameObject.Name);

        SceneManager.LoadScene("A");
        _engine.Step(2);

        Assert.False(placed);
        // The placed keeper ended with its scene, so this read falls back to creating one,
        // recognisable by the generated name.
        Assert.Equal("_singleton_Keeper", Keeper.Instance.GameObject.Name);
    }

    [Fact]
    public void A_second_copy_destroys_itself()
    {
        var live = Keeper.Instance;
        var copy = new GameObject("second").AddComponent<Keeper>();
        // The duplicate is checked after a frame, and the first instance stays the one in force.
        // The warning names the object that held the duplicate.
        _engine.Step();
        Assert.False(copy);
        Assert.Same(live, Keeper.Instance);
        Assert.Contains(_engine.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("second"));
    }

    [Fact]
    public void Destroying_a_component_singleton_removes_its_object_at_once()
    {
        var keeper = Keeper.Instance;
        Keeper.DestroySingleton();
        // No frame is stepped in between, so the object must be gone when DestroySingleton
        // returns.
        Assert.False(keeper.GameObject);
        Assert.False(Keeper.HasInstance);
    }

    [Fact]
    public void A_scene_found_singleton_is_never_created()
    {
        // Reading Instance with nothing placed gives null, and the search, which includes inactive
        // objects, proves that the read left no object behind.
        Assert.Null(Found.Instance);
        Assert.Empty(EngineObject.FindObjectsByType<Found>(true));
        var placed = new GameObject("found").AddComponent<Found>();
        // The earlier null must not be remembered: a component added later is found by the next
        // read.
        Assert.Same(placed, Found.Instance);
    }
}
