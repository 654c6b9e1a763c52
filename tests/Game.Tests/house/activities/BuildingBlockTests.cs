/*
 * Follows the building blocks from zero scale through their flight to the stage where they can be
 * played with, then through dragging and stopping. StartBlocks starts the activity and returns its
 * controller, whose Legos list the tests inspect. Waits are worked out from the number of blocks,
 * so a longer construction needs no new numbers. One test leaves the activity out and calls
 * LegoBuilder with a small library of its own.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The building blocks: built in construction order, flown in one after another, physical two seconds after the last one started.</summary>
public sealed class BuildingBlockTests : IDisposable
{
    private readonly ActivityScene _scene = new();
    private readonly HouseActivityContent.Templates _templates;

    public BuildingBlockTests()
    {
        _templates = HouseActivityContent.Build();
        // Lets the camera's raycasts reach all layers, the "Lego" layer of the blocks included, so
        // that a simulated press can pick one up.
        _scene.Play.Camera.GetComponent<KezRaycastCamera>()!.mask = new LayerMask { Value = Physics2D.AllLayers };
    }

    public void Dispose() => _scene.Dispose();

    private LegoController StartBlocks()
    {
        ActivityScene.Start(_templates.Blocks);
        return ActivityScene.Running<LegoActivity>().Controller!;
    }

    /// <summary>
    /// Needs both a dynamic body and an enabled collider, so a block with only one of the two still
    /// counts as not playable.
    /// </summary>
    private static bool Playable(Lego lego) => lego.PhysicalItem!.ItemRigidbody2D!.BodyType == RigidbodyType2D.Dynamic && lego.PhysicalItem._collider2D!.Enabled;

    [Fact]
    public void The_blocks_fly_to_their_places_and_turn_physical_two_seconds_after_the_last_one_started()
    {
        var controller = StartBlocks();
        var legos = controller.Legos.ToList();
        Assert.NotEmpty(legos);
        Assert.All(legos, lego => Assert.Equal(Vector3.Zero, lego.Transform.LocalScale));
        // Each block is followed by the 0.3 s gap, the last one too, then the 2 s wait.
        double physical = legos.Count * 0.3 + 2.0;

        // With 10 blocks the last starts at 2.7 s and physical is 5.0 s. The checks then fall at
        // 4.55 s, when the blocks are in place but not yet playable, at 4.95 s, still not
        // playable, and at 5.05 s, playable.
        _scene.Seconds(physical - 0.45);
        foreach (var lego in legos)
        {
            Assert.False(Playable(lego));
            Assert.Equal(lego.Entry!.LocalPosition.X, lego.Transform.LocalPosition.X, 2);
            Assert.Equal(lego.Entry.LocalPosition.Y, lego.Transform.LocalPosition.Y, 2);
            Assert.Equal(lego.Entry.LocalScale.X, lego.Transform.LocalScale.X, 2);
            Assert.Equal(lego.Entry.LegoColor, lego.GetLegoColor());
        }
        _scene.Seconds(0.4);
        Assert.DoesNotContain(legos, Playable);
        _scene.Seconds(0.1);
        Assert.All(legos, lego => Assert.True(Playable(lego)));
        float y = legos[0].Transform.Position.Y;
        _scene.Seconds(1.0);
        Assert.True(legos[0].Transform.Position.Y < y - 0.5f, "the blocks fall as toys");
        Assert.All(legos, lego => Assert.True(lego.Transform.Position.Y > ActivityScene.FloorY - 0.2f, "and land on the floor"));
        Assert.Equal(LayerMask.NameToLayer("Lego"), legos[0].GameObject.Layer);
    }

    [Fact]
    public void An_entry_whose_shape_has_no_block_is_skipped_and_the_others_keep_their_order()
    {
        var library = new LegoTemplateLibrary();
        var full = _templates.Blocks.Controller!._legoLibrary!;
        // The templates go into a new library, so leaving out the cone does not alter the one the
        // activity uses.
        library.Templates.AddRange(full.Templates.Where(static t => t.Shape != LegoShape.Cone));
        var construction = new LegoConfiguration
        {
            Entries =
            [
                new LegoEntry { Shape = LegoShape.Square, LocalPosition = new Vector3(0, 0, 0) },
                new LegoEntry { Shape = LegoShape.Cone, LocalPosition = new Vector3(1, 0, 0) },
                new LegoEntry { Shape = LegoShape.Sphere, LocalPosition = new Vector3(2, 0, 0) },
            ],
        };
        var built = new LegoBuilder(library, construction, null, new Vector3(5, 5, 0), Vector3.Zero).Build();

        Assert.Equal(new[] { LegoShape.Square, LegoShape.Sphere }, built.Select(static l => l.Shape));
        // The sphere keeps its own x of 2: the gap the cone leaves is not closed up. The blocks
        // themselves still stand at the start point (5, 5, 0), since Build does not move them to
        // their entries' places.
        Assert.Equal(new[] { 0f, 2f }, built.Select(static l => l.Entry!.LocalPosition.X));
        Assert.All(built, static l => Assert.Equal(new Vector3(5, 5, 0), l.Transform.Position));
    }

    [Fact]
    public void Stopping_while_they_fly_in_starts_no_further_block_removes_every_block_one_by_one_then_the_activity()
    {
        var controller = StartBlocks();
        var activity = ActivityScene.Running<LegoActivity>();
        // A copy of the list, so the blocks can still be checked after the stop, whatever the
        // controller does with its own list.
        var legos = controller.Legos.ToList();
        // With 0.3 s between starts, only the first two blocks can have begun to grow by 0.35 s.
        _scene.Seconds(0.35);
        var flying = legos.Count(static l => l.Transform.LocalScale.X > 0f);

        activity.StopActivity();
        _scene.Seconds(0.6);

        // Proves that the stop came in mid-flight; with too few blocks in the construction this
        // would fail.
        Assert.True(flying < legos.Count);
        Assert.All(legos, static l => Assert.True(l == null, "every block is gone"));
        Assert.True(activity == null, "then the activity goes");
    }

    [Fact]
    public void A_block_destroyed_before_it_turns_physical_is_skipped()
    {
        var controller = StartBlocks();
        var legos = controller.Legos.ToList();
        EngineObject.Destroy(legos[0].GameObject);
        _scene.Seconds(legos.Count * 0.3 + 2.2);
        // The first block is left out because it is destroyed and has no body left to read. The
        // empty error list shows that the controller passed over it without a failure.
        Assert.All(legos.Skip(1), lego => Assert.True(Playable(lego)));
        Assert.Empty(_scene.Play.Errors);
    }

    [Fact]
    public void Picking_up_and_dropping_a_block_plays_the_pick_and_the_drop_sound_once_each()
    {
        var controller = StartBlocks();
        _scene.Seconds(controller.Legos.Count * 0.3 + 2.2);
        // Gives the blocks time to drop and settle, so the position read below is still right when
        // the press lands.
        _scene.Seconds(1.5);
        var lego = controller.Legos[0];
        var played = new List<string>();
        void Record(string name) => played.Add(name);
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when the drag throws. A named local function lets the removal match the same
        // handler.
        ActivitySounds.Played += Record;
        try
        {
            var at = lego.Transform.Position;
            _scene.Play.Drag(new Vector2(at.X, at.Y), new Vector2(at.X + 1f, at.Y + 1f));
        }
        finally
        {
            ActivitySounds.Played -= Record;
        }
        // Compares the whole list, so a repeated sound, a swapped order or another activity sound
        // during the drag fails the test.
        Assert.Equal(new[] { Lego.SFX_LEGO_PICK, Lego.SFX_LEGO_DROP }, played);
    }
}
