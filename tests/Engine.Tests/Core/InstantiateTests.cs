/*
 * Tests two sides of copying: where a copy stands when its creation hooks run, and what it shares
 * with its original. PlaceReader notes position, rotation and parent in Awake and OnEnable; its
 * list is static, so a test empties it just before making the copy. For shared state, the tests
 * change the copy and then read the original. Objects of Mover's Serializable class are copied by
 * value, while its unmarked ones stay as the copy's constructor made them.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>What a copy sees in its creation hooks, and which of the original's state it shares.</summary>
public class InstantiateTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class PlaceReader : Behaviour
    {
        public static readonly List<(Vector3 Position, Vector3 Euler, string? Parent)> Seen = new();

        protected override void Awake() => Note();
        protected override void OnEnable() => Note();

        private void Note() => Seen.Add((Transform.Position, Transform.EulerAngles, Transform.Parent?.Name));
    }

    /// <summary>
    /// Has the same content as Tuning but lacks the Serializable attribute, so any difference
    /// between the two in a copy comes from that attribute.
    /// </summary>
    public sealed class Settings
    {
        public float Speed = 1f;
    }

    [Serializable]
    public sealed class Tuning
    {
        public float Speed = 1f;
    }

    private sealed class Mover : Behaviour
    {
        public Settings Settings = new();
        public List<Settings> Steps = new() { new Settings() };
        public Tuning Tuning = new();
    }

    public static TheoryData<bool> WithAndWithoutParent => new() { false, true };

    [Theory]
    [MemberData(nameof(WithAndWithoutParent))]
    public void A_copy_placed_by_position_and_rotation_is_placed_before_its_creation_hooks_run(bool withParent)
    {
        var original = new GameObject("spawn");
        original.SetActive(false);
        original.AddComponent<PlaceReader>();
        original.SetActive(true);
        // Activating the original ran its own hooks, so their notes are dropped before the copy is
        // made.
        PlaceReader.Seen.Clear();
        var holder = new GameObject("holder");
        // A parent away from the origin tells world from local placement: if (3, 4, 5) were taken
        // as local, the hooks would see x at 103.
        holder.Transform.Position = new Vector3(100f, 0f, 0f);

        var copy = EngineObject.Instantiate(original, new Vector3(3f, 4f, 5f), Quaternion.Euler(0f, 0f, 90f), withParent ? holder.Transform : null);

        // One note comes from Awake and one from OnEnable.
        Assert.Equal(2, PlaceReader.Seen.Count);
        foreach (var (position, euler, parent) in PlaceReader.Seen)
        {
            Assert.True(position == new Vector3(3f, 4f, 5f), $"creation hooks saw {position}");
            // Compared to three decimals, because the angle has been through a quaternion and
            // back.
            Assert.Equal(90f, euler.Z, 3);
            Assert.Equal(withParent ? "holder" : null, parent);
        }
        Assert.True(copy.Transform.Position == new Vector3(3f, 4f, 5f));
    }

    [Fact]
    public void A_template_copy_with_a_position_is_placed_before_its_creation_hooks_run()
    {
        var source = new GameObject("source");
        source.AddComponent<PlaceReader>();
        source.IsTemplateAsset = true;
        var template = new Template("source", source);
        PlaceReader.Seen.Clear();

        template.Instantiate(new Vector3(-2f, 7f, 0f), Quaternion.Identity);

        // Assert.All passes on an empty list, so this first proves that the hooks ran at all.
        Assert.NotEmpty(PlaceReader.Seen);
        Assert.All(PlaceReader.Seen, seen => Assert.True(seen.Position == new Vector3(-2f, 7f, 0f), $"creation hooks saw {seen.Position}"));
    }

    [Fact]
    public void A_copy_never_shares_plain_objects_with_its_original_and_copies_serializable_ones_by_value()
    {
        var original = new GameObject("mover").AddComponent<Mover>();
        original.Settings.Speed = 5f;
        original.Steps[0].Speed = 6f;
        original.Tuning.Speed = 7f;

        var copy = EngineObject.Instantiate(original);
        copy.Settings.Speed = 50f;
        copy.Steps[0].Speed = 60f;
        copy.Tuning.Speed = 70f;

        // Plain objects are not copied: the copy keeps what its constructor made.
        Assert.NotSame(original.Settings, copy.Settings);
        // The list is checked as well as its element, since a list of unmarked objects must not be
        // shared either.
        Assert.NotSame(original.Steps, copy.Steps);
        Assert.Equal(5f, original.Settings.Speed);
        Assert.Equal(6f, original.Steps[0].Speed);
        // Serializable ones are copied field by field.
        Assert.Equal(7f, original.Tuning.Speed);
        Assert.NotSame(original.Tuning, copy.Tuning);
    }

    [Fact]
    public void A_plain_object_missing_from_a_copy_is_what_its_constructor_made()
    {
        var original = new GameObject("mover").AddComponent<Mover>();
        // The value 9 differs from the initial 1, so reading 1 in the copy shows that it was not
        // carried over.
        original.Settings = new Settings { Speed = 9f };

        var copy = EngineObject.Instantiate(original);

        Assert.Equal(1f, copy.Settings.Speed);
        // The single entry is the one Mover's field initialiser adds, so the copy is not left with
        // an empty list.
        Assert.Single(copy.Steps);
        Assert.Equal(9f, original.Settings.Speed);
    }

    [Fact]
    public void The_engine_own_settings_objects_are_copied_by_value()
    {
        var original = new GameObject("effects");
        var particles = original.AddComponent<ParticleSystem>();
        particles.StartSpeed = new MinMaxCurve(2f, 4f);
        particles.Bursts.Add(new ParticleBurst { Count = 3 });
        var layout = original.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset { Left = 12 };

        var copy = EngineObject.Instantiate(original);
        var copiedParticles = copy.GetComponent<ParticleSystem>()!;
        var copiedLayout = copy.GetComponent<HorizontalLayoutGroup>()!;
        // Only the upper end is changed, so the 2 found at the copy's lower end must have come
        // from the original. The original's upper end must still read 4.
        copiedParticles.StartSpeed.ConstantMax = 40f;
        // Bursts is a list, so this also checks that its elements were copied and not just the
        // list.
        copiedParticles.Bursts[0].Count = 30;
        copiedLayout.Padding.Left = 120;

        Assert.Equal((2f, 40f), (copiedParticles.StartSpeed.ConstantMin, copiedParticles.StartSpeed.ConstantMax));
        Assert.Equal(4f, particles.StartSpeed.ConstantMax);
        Assert.Equal(3, particles.Bursts[0].Count);
        Assert.Equal(12, layout.Padding.Left);
    }
}
