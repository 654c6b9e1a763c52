/*
 * Tests one sprayer by sending it the messages a touch would cause, without a job around it. The
 * order matters: Click_Sprayer selects a sprayer, Update_Spray then turns and stretches it towards
 * a screen point, and Stop_Spray ends that. Sprayer builds an initialized copy and Screen converts
 * world points, as the update message carries screen coordinates. Effects of a click or an update
 * are checked at once, those of a stop or a return after stepping time.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>How the chosen sprayer turns and stretches towards the painting finger, and how it stops.</summary>
public sealed class SprayPaintItemTests
{
    private static SprayPaintItem Sprayer(BlockStage stage)
    {
        var copy = Resources.Load<Template>("Jobs/Kitchen/IcingSprayer")!.Instantiate();
        var sprayer = copy.GetComponent<SprayPaintItem>()!;
        var library = Resources.Load<PaintItemLibrary>("Jobs/Kitchen/PaintLibrary")!;
        sprayer.Initialize(library.PaintItemEntries[0]);
        stage.Step();
        return sprayer;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    // finger below the sprayer, in nozzle lengths; the turn about z; the stretch along y
    [InlineData(0.0, 90f, 1f)]
    [InlineData(0.5, 0f, 1f)]
    [InlineData(1.05, 0f, 1.1025f)]
    [InlineData(2.0, 0f, SprayPaintItem.STRETCHING_SIZE)]
    public void The_chosen_sprayer_points_its_nozzle_at_the_finger_and_stretches_by_the_ratio_of_squared_distances(double below, float angle, float stretch)
    {
        using var stage = new BlockStage();
        var sprayer = Sprayer(stage);
        // The distance from pivot to nozzle is the unit for the finger's distance, measured while
        // the sprayer is still unturned and unstretched.
        float nozzle = (sprayer.Transform.Position - sprayer._nozzlePoint!.Position).Magnitude;
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Click_Sprayer, sprayer);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Update_Spray, Screen(sprayer.Transform.Position + new Vector3(0f, -(float)below * nozzle, 0f)));
        // Adding 360 and taking the remainder brings a negative angle into the range from 0 to
        // 360.
        Assert.Equal(angle, (sprayer.Transform.EulerAngles.Z + 360f) % 360f, 1);
        // The stretch is the squared ratio, held between 1 and STRETCHING_SIZE: 1.05 lengths give
        // 1.1025, 0.5 would give 0.25 but stays at 1, and 2.0 would give 4 but stops at the limit.
        Assert.Equal(stretch, sprayer.StretchingPivot.LocalScale.Y, 2);
    }

    [Fact]
    public void A_stop_turns_the_sprayer_back_and_a_touch_on_another_sprayer_sends_this_one_home()
    {
        using var stage = new BlockStage();
        var sprayer = Sprayer(stage);
        var other = Sprayer(stage);
        other.Transform.Position = new Vector3(3f, 0f, 0f);
        // The helper gave both sprayers the first entry, so this one is initialized again with the
        // second, after its move.
        other.Initialize(Resources.Load<PaintItemLibrary>("Jobs/Kitchen/PaintLibrary")!.PaintItemEntries[1]);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Click_Sprayer, sprayer);
        // Moved away from its origin by hand, so that the return at the end is a real movement.
        sprayer.Transform.Position += new Vector3(0.5f, 0.5f, 0f);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Update_Spray, Screen(new Vector3(4f, -4f, 0f)));
        Assert.True(sprayer._isSpraying);

        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);
        stage.StepSeconds(0.6);
        Assert.False(sprayer._isSpraying);
        Assert.Equal(0f, (sprayer.Transform.EulerAngles.Z + 360f) % 360f, 1);
        Assert.Equal(1f, sprayer.StretchingPivot.LocalScale.Y, 3);

        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Click_Sprayer, other);
        stage.StepSeconds(1);
        Assert.True(other.IsSelected);
        Assert.False(sprayer.IsSelected);
        // Selecting the other sprayer is enough to send this one back; no message addresses it
        // directly.
        Assert.Equal(sprayer.OriginPosition, sprayer.Transform.Position);
    }
}
