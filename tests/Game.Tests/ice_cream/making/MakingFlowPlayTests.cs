/*
 * Plays whole making flows by touch, from choosing a cone through digging, dressing and garnishing
 * to the add-on step. Each test repeats the earlier steps through the play helper, since a later
 * step is reached only by finishing the ones before it. The same cone object passes from step to
 * step with its balls, so the tests hold on to it and compare by reference. Frames advance only
 * when the test steps them, so each wait is a bounded StepUntil that ends as soon as its condition
 * holds.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>The making steps of a work flow played by touches: cone, balls, dress, garnish, then on to the add-on.</summary>
[Collection("IceCream")]
public sealed class MakingFlowPlayTests : IDisposable
{
    private readonly IceCreamMakingPlay _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void A_flow_runs_cone_then_balls_then_dress_then_garnish_and_the_balls_travel_in_slot_order()
    {
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var flavours = make._combineView!._completeSlots.Select(static _ => (string?)null).ToList();

        var dress = _play.MakeAllBalls(make);

        var containers = dress._dressIceCreamView!._containers;
        Assert.All(containers, c => Assert.NotNull(c!.GetBall()));
        Assert.NotNull(dress._dressIceCreamView._randomBallContainer!.GetBall());
        Assert.NotNull(dress.Cone);

        // DressBall aims higher for each ball already resting: 2.6, then 4.5, then 6.4 units above
        // the cone, so each is dropped from over the stack.
        for (int i = 0; i < 3; i++) _play.DressBall(dress, i);
        Assert.Equal(3, dress.Cone!.LandingBalls.Count);
        var cone = dress.Cone;

        var garnish = _play.FinishDressing(dress);

        // The garnish step must receive the very cone that was dressed, not a rebuilt one, or the
        // stacked balls would be lost.
        Assert.Same(cone, garnish.Cone);
        Assert.Equal(3, cone.GetBallCount());
        Assert.True(_play.Scene.StepUntil(() => garnish.GarnishBottles.Count == garnish._bottleParents.Length), _play.Trace);
        var bottle = garnish.GarnishBottles[0];
        _play.Scene.Step(65);
        var top = cone.Balls.OrderByDescending(static b => b.Transform.Position.Y).First();
        // Carried over the ice cream and shaken, it pours onto the balls.
        var above = new Vector3(top.Transform.Position.X, top.Transform.Position.Y + 3f, 0f);
        _play.Press(bottle.Transform.Position);
        _play.MoveTo(above, 14);
        // Swings the held bottle 0.6 units to either side, four frames per swing, with the finger
        // still down; lifting earlier would end the pour.
        for (int i = 0; i < 4; i++) _play.MoveTo(above + new Vector3(i % 2 == 0 ? 0.6f : -0.6f, 0f, 0f), 4);
        _play.Scene.StepSeconds(1.0);
        _play.Lift();
        // Garnish on any ball is enough, because the swinging bottle need not hit the top one.
        Assert.True(_play.Scene.StepUntil(() => top.Garnishes.Count > 0 || cone.Balls.Any(static b => b.Garnishes.Count > 0), 5), "the poured garnish stuck to no ball\n" + _play.Trace);

        Assert.True(_play.Scene.StepUntil(() => garnish.IsNextStepButtonShown), _play.Trace);
        _play.Scene.Step(65);
        _play.Tap(garnish._nextStepButton!.Transform.Position);
        // The making side hands the ice cream on to the add-on step.
        var addon = _play.WaitForStep<Wexa2AddonStep>();
        Assert.Same(cone, addon.Cone);
        // Digging, plops and squeezes all reached the job's sound lists.
        Assert.DoesNotContain(_play.Lines, static l => l.Contains("is not included on the playlists", StringComparison.Ordinal));
    }

    [Fact]
    public void A_garnish_earned_since_the_last_visit_is_offered_in_the_first_bottle_with_the_new_item_sign()
    {
        var make = _play.Open();
        // FindIndex gives -1 when nothing matches, hence the check below. The reward names its
        // garnish by this position in the list, and the same index looks up the expected config at
        // the end.
        int earned = Wexa.Configuration!.GarnishConfigs.ToList().FindIndex(static g => g.IsNeedUnlock);
        Assert.True(earned >= 0, "the catalogue has no garnish to earn");
        // Has to be stored before the garnish step is reached, since that step's bottles are what
        // the test inspects.
        Wexa2RewardSaveData.Instance.AddReward(new IceCreamReward(IceCreamRewardType.Garnish, earned, null));
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        for (int i = 0; i < 3; i++) _play.DressBall(dress, i);

        var garnish = _play.FinishDressing(dress);
        Assert.True(_play.Scene.StepUntil(() => garnish.GarnishBottles.Count == garnish._bottleParents.Length), _play.Trace);

        var first = garnish.GarnishBottles[0];
        Assert.Same(Wexa.Configuration.GarnishConfigs[earned], first.GetGarnishConfig());
        Assert.NotNull(first.NewSign);
        Assert.All(garnish.GarnishBottles.Skip(1), b => Assert.Null(b.NewSign));
        // As many distinct configs as bottles means that no garnish is offered twice.
        Assert.Equal(garnish.GarnishBottles.Count, garnish.GarnishBottles.Select(static b => b.GetGarnishConfig()).Distinct().Count());
    }

    [Fact]
    public void A_ball_dropped_beside_the_cone_is_lost_and_the_finish_button_shows_half_a_second_after_the_third_ball_rests()
    {
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        var view = dress._dressIceCreamView!;
        var cone = dress.Cone!;
        _play.DressBall(dress, 0);
        _play.DressBall(dress, 1);

        var source = view._containers[2]!.GetBall()!;
        _play.Press(source.Transform.Position);
        // The carried ball is a copy, and the bowl keeps its own. The reference is taken while the
        // finger is down so that this copy can be followed after the drop.
        var lost = view.DressingBall!;
        // Five units to the left of the cone, so the ball falls past it instead of resting.
        _play.MoveTo(cone.Transform.Position + new Vector3(-5f, 2f, 0f), 10);
        _play.Lift();
        // It lands along the bottom of the view, leaving a splash where it fell.
        var fall = dress.GetComponentInChildren<DestroyBallArea2D>()!;
        Assert.True(_play.Scene.StepUntil(() => !EngineObject.IsAlive(lost), 10), "the ball beside the cone never fell out\n" + _play.Trace);
        var splash = Assert.Single(fall.Effects);
        Assert.True(splash.Transform.Position.Y > fall.Transform.Position.Y - 1f, "the ball fell through the floor of the view");
        Assert.Equal(2, cone.LandingBalls.Count);
        Assert.False(dress.IsFinishButtonShown);

        // The same bowl serves a second copy after the first was lost, so three balls can still be
        // stacked.
        _play.Press(source.Transform.Position);
        var third = view.DressingBall!;
        _play.MoveTo(cone.Transform.Position + new Vector3(0f, 6.5f, 0f), 14);
        _play.Lift();
        Assert.True(_play.Scene.StepUntil(() => cone.LandingBalls.Contains(third), 10), _play.Trace);
        // Checks the delay from both sides: after 24 frames the button must still be hidden, and
        // within one more second it must show. A button that came with the ball's landing would
        // fail the first check.
        _play.Scene.StepSeconds(0.4);
        Assert.False(dress.IsFinishButtonShown);
        Assert.True(_play.Scene.StepUntil(() => dress.IsFinishButtonShown, 1), "the finish button did not follow half a second after the third ball\n" + _play.Trace);
        Assert.True(source._visualNode!.GameObject.ActiveSelf, "the source ball stayed hidden after its copy was dropped");
    }

    /// <summary>
    /// The bin takes the ball while the finger is still down, so the wait comes before Lift. Only
    /// after that are the bowl, the view and the cone checked: the bowl shows its ball, nothing is
    /// being dressed, and the cone holds no ball.
    /// </summary>
    [Fact]
    public void A_ball_carried_into_the_bin_is_thrown_away_and_its_bowl_shows_its_ball_again()
    {
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        var view = dress._dressIceCreamView!;
        var bin = dress.GetComponentInChildren<RecycleIceCreamBallArea>()!;
        var source = view._containers[0]!.GetBall()!;

        _play.Press(source.Transform.Position);
        var carried = view.DressingBall!;
        // While a copy is carried, the bowl hides its own ball, so the player sees a single one.
        Assert.False(source._visualNode!.GameObject.ActiveSelf);
        _play.MoveTo(bin.Transform.Position, 16);
        Assert.True(_play.Scene.StepUntil(() => !EngineObject.IsAlive(carried), 2), "the bin did not take the ball\n" + _play.Trace);
        _play.Lift();

        Assert.True(source._visualNode.GameObject.ActiveSelf, "the bowl's ball stayed hidden after its copy went into the bin");
        Assert.Null(view.DressingBall);
        Assert.Equal(0, dress.Cone!.GetBallCount());
        // The bowl's ball can be taken again.
        _play.DressBall(dress, 0);
        Assert.Single(dress.Cone.LandingBalls);
    }

    [Fact]
    public void A_ball_held_before_the_customers_eyes_makes_the_customer_peek()
    {
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        var watch = dress._dressIceCreamView!._behindWatch!;
        var customer = dress.CustomRole!;
        var animator = customer.GetAnimator()!;
        var eyes = watch._checkPoints[0]!.Position;

        var source = dress._dressIceCreamView._containers[1]!.GetBall()!;
        _play.Press(source.Transform.Position);
        _play.MoveTo(eyes, 16);
        // The ball is held in place during the wait, as the customer reacts to what blocks the
        // view; the finger lifts only after the peek.
        Assert.True(_play.Scene.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Peek"), 4),
            "the customer never peeked round the ball\n" + _play.Trace);
        _play.Lift();
    }

    /// <summary>
    /// Pours twice, because the first pour has no old picture and only the second can show one
    /// replacing the other. DrawnRect is read as the part of the picture on show, with Y as its
    /// lower and W as its upper edge, so (0, 0, 1, 1) is the whole picture and W minus Y is the
    /// visible height.
    /// </summary>
    [Fact]
    public void Pouring_a_flavour_rolls_the_roller_over_the_tub_and_a_new_flavour_wipes_in_from_the_top_over_the_old()
    {
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var table = make._workTable!;
        var bucket = table._ingredientBucket!;
        var wipe = table._bucketTransition!;
        var roller = table._rollerPositionTransform!;
        var pin = roller.Transform.Find("Pin")!;
        var parked = pin.LocalPosition;
        // The second texture holds the outgoing picture and the first the incoming one.
        var oldSurface = wipe._texture2!.GetComponent<QuadSurface>()!;
        var newSurface = wipe._texture1!.GetComponent<QuadSurface>()!;
        // The empty tub shows no ice cream.
        Assert.Equal(Vector4.Zero, newSurface.DrawnRect);

        _play.Scene.Step(65);
        _play.Tap(bucket._baseLayerApplyButton!.Transform.Position);
        Assert.True(table.HasInitializeBucket);
        // The pin returns to no fixed time here, so the test looks for any frame within two
        // seconds in which it is more than 2 units from its parked place.
        Assert.True(_play.Scene.StepUntil(() => (pin.LocalPosition - parked).Magnitude > 2f, 2), "the roller stayed parked");
        Assert.True(_play.Scene.StepUntil(() => wipe._progress >= 1f, 2), "the first wipe never finished: " + wipe._progress);
        _play.Scene.Step(2);
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), newSurface.DrawnRect);
        // Before a second flavour there was no old picture to wipe away.
        Assert.Equal(0f, oldSurface.DrawnRect.W - oldSurface.DrawnRect.Y, 3);

        // The next flavour on offer: the new picture comes in from the top over the old one.
        Assert.True(_play.Scene.StepUntil(() => !bucket.IsInApplyFlow, 3), _play.Trace);
        _play.Scene.Step(65);
        _play.Tap(bucket._baseLayerApplyButton!.Transform.Position);
        // Catches the wipe in mid-course. The range checked on the rectangle below is wider, 0.1
        // to 0.9, because one more frame passes before it is read.
        Assert.True(_play.Scene.StepUntil(() => wipe._progress is > 0.2f and < 0.8f, 2), "the second wipe never ran: " + wipe._progress);
        _play.Scene.Step(1);
        Assert.InRange(newSurface.DrawnRect.Y, 0.1f, 0.9f);
        // Both pictures meet at one seam: if the new one reaches down to 0.6, the old one ends at
        // 0.6, leaving neither gap nor overlap.
        Assert.Equal(newSurface.DrawnRect.Y, oldSurface.DrawnRect.W, 3);
        Assert.True(_play.Scene.StepUntil(() => wipe._progress >= 1f, 2), "the second wipe never finished: " + wipe._progress);
    }

    [Fact]
    public void A_ball_being_dug_rolls_its_pattern_under_its_outline()
    {
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var ball = _play.StartDigging(make);
        var roll = ball._mixture!._patternScrollRepeat!;
        Assert.Equal(9, ball._mixture._patternRenderers.Length);
        var area = make._workTable!._dragBallPlaneCollider!.Bounds;
        // Read after digging has begun but before the long stroke, so the change found below comes
        // from that stroke.
        var start = roll.GetPosition();
        _play.MoveTo(new Vector3(area.Max.X - 0.6f, area.Center.Y - 0.5f, 0f), 10);
        Assert.NotEqual(start, roll.GetPosition());
        // The roll wraps within one tile, so the grid always covers the scoop.
        var size = roll.GetScrollSize();
        // The offset may have either sign but stays within one scroll size; the extra 0.001 only
        // absorbs rounding.
        Assert.InRange(roll.GetPosition().X, -Math.Abs(size.X) - 0.001f, Math.Abs(size.X) + 0.001f);
        _play.Lift();
    }
}
