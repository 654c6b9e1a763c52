/*
 * Checks how a TemplateHolder looks up its parts by name, index and type, and how it runs a frame
 * callback. Each test starts its own TestEngine, then has Make load a template by name,
 * instantiate it and return the holder found on the new object.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class TemplateHolderLookupTests
{
    private static TemplateHolder Make(string name)
        => Resources.Load<Template>("ColorWorldTests/" + name)!.Instantiate().GetComponent<TemplateHolder>()!;

    [Fact]
    public void The_first_description_of_a_name_wins_and_a_part_of_another_type_or_past_the_end_is_none()
    {
        using var engine = new TestEngine();
        var holder = Make("PlainView");
        Assert.Equal("A", holder.GetElement<GameObject>("Label")!.Name);
        Assert.Equal("A", holder.GetElement<GameObject>("Other")!.Name);
        Assert.Null(holder.GetElement<UiText>("Label"));
        // A lookup answers null instead of throwing, whether the cause is a type mismatch, a part
        // past the end, a name in another case or an index too high.
        Assert.Null(holder.GetElement<GameObject>("PastTheEnd"));
        Assert.Null(holder.GetElement<GameObject>("label"));
        Assert.Null(holder.GetElement<GameObject>(7));
    }

    [Fact]
    public void A_holder_without_meta_answers_none_for_every_lookup()
    {
        using var engine = new TestEngine();
        var holder = Make("NoMetaView");
        Assert.Null(holder.GetElement<GameObject>(0));
        Assert.Null(holder.GetElement<GameObject>("A"));
    }

    [Fact]
    public void The_frame_callback_holder_runs_the_latest_callback_each_frame_and_the_plain_holder_none()
    {
        using var engine = new TestEngine();
        var frame = Make("FrameView");
        var plain = Make("PlainView");
        int first = 0, second = 0, plainCalls = 0;
        frame.RegisterUpdate(() => first++);
        frame.RegisterUpdate(() => second++);
        plain.RegisterUpdate(() => plainCalls++);
        engine.Step(3);
        // The second registration replaces the first, so three frames give 0 and 3 calls.
        Assert.Equal((0, 3, 0), (first, second, plainCalls));
        frame.RegisterUpdate(null);
        engine.Step(2);
        // Registering null ends the calls, so the count stays at 3 through two more frames.
        Assert.Equal(3, second);
    }
}
