/*
 * Checks a plate that carries two cookies in three situations: dragged as a whole, broken into
 * separate cookies, and moving by itself until the spray stops. PlateOn builds a block with one
 * holder, launches it and hands back the plate that appears there, with dragging switched on or
 * off. The tests then steer the plate through DragTable's pointer, its own methods, or messages
 * sent over the shared MessageCenter.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs;

/// <summary>The plate of two cookies on the holder of a collector block launched alone.</summary>
public sealed class GroupItemTests : IDisposable
{
    private readonly DragTable _table = new();

    public void Dispose() => _table.Dispose();

    private GroupDraggableItem PlateOn(bool draggable)
    {
        var block = _table.Block<CreateItemFromCollectorBlock>("PlateBlock");
        var holder = new GameObject("Holder0");
        holder.Transform.SetParent(block.Transform, false);
        holder.Transform.Position = new Vector3(-2f, -1f, 0f);
        block._itemHolders = new Transform?[] { holder.Transform };
        block._itemScale = 1f;
        block._isActiveDraggable = draggable;
        block._debugItemPrefab = Resources.Load<Template>("JobFixtures/Drag/CookiePlate");
        // The fields above are filled in before the block is activated and launched, because the
        // plate is made from them.
        block.GameObject.SetActive(true);
        block.LaunchBlock(GenericJob.INITIAL_INPUT, null);
        _table.StepSeconds(0.5);
        return holder.Transform.Children.Single().GetComponent<GroupDraggableItem>()!;
    }

    private static Transform Cookie(GroupDraggableItem plate, int i) => plate.Transform.Find("Cookie" + i)!;

    [Theory]
    [InlineData(true, GroupDraggableState.Enable)]
    [InlineData(false, GroupDraggableState.Disable)]
    public void A_plate_on_a_block_whose_items_may_be_dragged_moves_as_one_with_its_cookies(bool draggable, GroupDraggableState state)
    {
        var plate = PlateOn(draggable);
        Assert.Equal(state, plate.State);
        Assert.False(plate._plate!.ActiveSelf);
        var cookieStart = Cookie(plate, 0).Position;
        var offset = cookieStart - plate.Transform.Position;

        // Pressed on the plate's rim, below the cookies.
        _table.Press(plate.Transform.Position + new Vector3(0f, -0.5f, 0f));
        _table.MoveTo(new Vector3(2f, 1.5f, 0f));
        var during = plate.Transform.Position;
        _table.Lift();

        // The pointer travels from (-2, -1.5) to (2, 1.5), which is 5 units, so a plate that
        // follows it ends well beyond the limit of 2, and one that may not be dragged stays within
        // it.
        Assert.Equal(draggable, Vector3.Distance(new Vector3(-2f, -1f, 0f), during) > 2f);
        // The plate was read before the lift and the cookie after it, so the cookie must still be
        // where the drag left it. With dragging off, the second half lets the check pass.
        Assert.True(Vector3.Distance(during + offset, Cookie(plate, 0).Position) < 0.01f || !draggable);
        Assert.False(Cookie(plate, 0).GetComponent<DraggableToContainer>()!.Enabled);
    }

    [Fact]
    public void Breaking_the_plate_shows_it_and_sends_each_cookie_to_its_break_point_on_its_own()
    {
        var plate = PlateOn(false);

        plate.SetGroupState(GroupDraggableState.Break);
        plate.SetAllParts(0.5f);

        Assert.True(plate._plate!.ActiveSelf);
        Assert.False(plate.Enabled);
        // No frame is stepped after the break, so positions, scale and components must have
        // changed within the two calls.
        for (int i = 0; i < 2; i++)
        {
            var cookie = Cookie(plate, i);
            Assert.Equal(plate.Transform.Find("Break" + i)!.Position, cookie.Position);
            Assert.Equal(0.5f, cookie.LossyScale.X, 4);
            Assert.True(cookie.GetComponent<DraggableToContainer>()!.Enabled);
            Assert.True(cookie.GetComponent<BoxCollider2D>()!.Enabled);
        }
    }

    [Fact]
    public void A_plate_moving_by_itself_reports_its_completion_to_the_job_once_when_the_spray_stops()
    {
        var plate = PlateOn(false);
        var reports = new List<GroupDraggableItem>();
        Action<GroupDraggableItem> onReport = reports.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Pizzeria_Automatic_Complete, onReport, MessageReceiverID.JOB);
        try
        {
            // A stop before AutomaticMove must report nothing; of the two that follow it, only one
            // may report.
            MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);
            Assert.Empty(reports);

            plate.AutomaticMove();
            MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);
            MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);

            Assert.Equal(new[] { plate }, reports);
        }
        finally
        {
            // The message centre is shared, so a listener left behind after a failed assertion
            // would still be registered in later tests.
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Pizzeria_Automatic_Complete, onReport, MessageReceiverID.JOB);
        }
    }
}
