/*
 * Checks feeding from the drag to the mouth through to the mascot's reaction. Some tests place
 * Bravik in a PlayScene and drag real food to the mouth area, then step time and see whether the
 * food was destroyed, dropped or taken back. The others call OnConsumed on a bare food item, which
 * isolates the choice of reaction from the eating. Reactions arrive as messages addressed to an
 * actor id, and the shared _barks list collects the ones sent to Bravik.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.HousePlay;

public sealed class FeedingTests : IDisposable
{
    private readonly PlayScene _scene = new();
    private readonly List<int> _barks = new();

    /// <summary>
    /// The mascot defaults are registered before each test, as xUnit creates a new instance of the
    /// class for each one.
    /// </summary>
    public FeedingTests() => MascotDefaults.Register();

    public void Dispose() => _scene.Dispose();

    private (ActorDecision Mascot, MouthArea Mouth) Bravik()
    {
        var (mascot, _) = _scene.Mascot(MascotKind.Bravik, MascotDefaults.BravikActorId, new Vector2(2, -3));
        // The listener is tied to Bravik's id, so barks addressed to another mascot do not reach
        // the list.
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_Bark, _barks.Add, MascotDefaults.BravikActorId);
        return (mascot, mascot.GetComponentInChildren<MouthArea>()!);
    }

    private static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Drags the item from where it is to the point and holds it there until it has caught up, then lets go.</summary>
    private void Feed(DraggableItem food, Vector2 to)
    {
        _scene.Press(At(food));
        // The starting point is read again on each pass, so the pointer closes in on the target
        // from wherever the food has got to, and the tenth pass lands exactly on it. The 40
        // further moves give a trailing item time to arrive before the release.
        for (int i = 1; i <= 10; i++) _scene.MoveTo(Vector2.Lerp(At(food), to, i / 10f));
        for (int i = 0; i < 40; i++) _scene.MoveTo(to);
        _scene.Lift();
    }

    [Fact]
    public void Food_dragged_to_the_mouth_opens_it_is_eaten_with_the_eaters_bark_and_frees_the_mouth()
    {
        var (_, mouth) = Bravik();
        var apple = HouseItemFactory.Create("Apple", new Vector3(-4, 2, 0), _scene.Camera);
        var ground = _scene.Ground(-3f);
        _scene.Step();

        Feed(apple, At(mouth));
        // This is read right after the release, before any time is stepped, so the mouth closes to
        // other food as soon as it takes the apple.
        Assert.False(mouth.AreaCollider!.Enabled, "no second food while one is eaten");
        _scene.Seconds(1.5);

        Assert.True(apple.IsDestroyed);
        Assert.Equal(new[] { 1 }, _barks);
        Assert.True(mouth.AreaCollider.Enabled);
        Assert.Empty(mouth.AttachItems);
        Assert.Empty(ground.ItemDraggableSequences);
    }

    [Fact]
    public void A_food_taken_back_on_its_way_into_the_mouth_leaves_the_mouth_open_for_the_next_try()
    {
        var (_, mouth) = Bravik();
        var cupcake = HouseItemFactory.Create("Cupcake", new Vector3(-4, 2, 0), _scene.Camera);
        _scene.Ground(-3f);
        _scene.Step();
        int interrupted = 0;
        mouth._onInterrupted.AddListener(() => interrupted++);

        // The food is let go slightly beside the mouth, so it still has a way to travel and can be
        // grabbed during that move.
        Feed(cupcake, At(mouth) + new Vector2(0.3f, 0.2f));
        Assert.Single(mouth.AttachItems);
        _scene.Press(At(cupcake));
        // Confirms that the press caught the cupcake; otherwise the later checks would not be
        // testing an interruption.
        Assert.Equal("Cupcake", DraggingItemManager.LastDraggable?.Name);
        _scene.MoveTo(At(cupcake) + new Vector2(-3, 2));
        _scene.Lift();
        _scene.Seconds(1.5);
        Assert.Equal(1, interrupted);
        Assert.False(cupcake.IsDestroyed);
        Assert.True(mouth.AreaCollider!.Enabled);

        // The second try must succeed, and the single bark at the end shows that the interrupted
        // first try caused no reaction.
        Feed(cupcake, At(mouth));
        _scene.Seconds(1.5);
        Assert.True(cupcake.IsDestroyed);
        Assert.Equal(new[] { 1 }, _barks);
    }

    [Fact]
    public void Food_dropped_on_a_closed_mouth_falls_through_to_the_floor_below()
    {
        var (mascot, mouth) = Bravik();
        // The idle state is replaced by one on an unrelated object, which the mascot is not in, so
        // the mouth stays closed. It still announces the food it detects.
        mascot.Bridge!._idleState = new GameObject("Elsewhere").AddComponent<ActorState>();
        int detected = 0;
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_FoodInMouthDectected, () => detected++, MascotDefaults.BravikActorId);
        var milk = HouseItemFactory.Create("Milk", new Vector3(-4, 2, 0), _scene.Camera);
        var ground = _scene.Ground(-3f);
        _scene.Step();

        Feed(milk, At(mouth));
        _scene.Seconds(1.5);

        Assert.True(detected > 0);
        Assert.False(milk.IsDestroyed);
        Assert.Same(ground.Transform, milk.Transform.Parent);
        Assert.Empty(_barks);
    }

    /// <summary>
    /// Bark 1 belongs to Bravik and 5 to the other mascot. An expected value of -1 means that no
    /// bark may be sent.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 1 }, true, 1)] // the other mascot's bark is skipped
    [InlineData(new int[0], true, -1)]   // no reactions at all
    [InlineData(new[] { 1 }, false, -1)]  // a disabled food says nothing
    public void A_food_makes_only_the_eater_react_and_only_when_enabled(int[] barks, bool enabled, int expectedBark)
    {
        var go = new GameObject("Snack");
        var food = go.AddComponent<FoodItem>();
        food._barks.AddRange(barks);
        food.Enabled = enabled;
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_Bark, _barks.Add, MascotDefaults.BravikActorId);

        food.OnConsumed(MascotDefaults.BravikActorId);

        Assert.Equal(expectedBark < 0 ? Array.Empty<int>() : new[] { expectedBark }, _barks);
    }

    [Fact]
    public void A_food_with_a_dialogue_of_the_eater_asks_for_that_dialogue_rather_than_a_bark()
    {
        var graph = new DialogueGraph();
        // Both ids share one graph, so the single entry in the list shows that only one of them
        // was asked for. The bark added below could also be used, and its absence shows that a
        // dialogue goes first.
        MascotContent.AddDialogue(900, graph, MascotDefaults.MoboActorId);
        MascotContent.AddDialogue(901, graph, MascotDefaults.BravikActorId);
        var food = new GameObject("Soup").AddComponent<FoodItem>();
        food._dialogues.AddRange(new[] { 900, 901 });
        food._barks.Add(1);
        var asked = new List<DialogueGraph>();
        MessageCenter.Instance.AddEventListener<DialogueGraph>(MessageID.Gameplay_DialogueRequired, asked.Add, MascotDefaults.BravikActorId);
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_Bark, _barks.Add, MascotDefaults.BravikActorId);

        food.OnConsumed(MascotDefaults.BravikActorId);

        Assert.Equal(new[] { graph }, asked);
        Assert.Empty(_barks);
    }
}
