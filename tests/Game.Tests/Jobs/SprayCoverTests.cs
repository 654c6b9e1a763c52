/*
 * Sprays icing at chosen points and checks how many places of a surface count as covered and when
 * the cover event is raised. CakeTop links the area, the sprayed surface and the counter, and
 * returns the last two with a list that collects the event. The counter hears of sprays through
 * the surface's OnCompleteSpray, so it must be initialized before the first spray.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Tests.Jobs;

/// <summary>A cake top sprayed with icing: ten places 1 apart along x, from -4.5 to 4.5, must be covered.</summary>
public sealed class SprayCoverTests : IDisposable
{
    private readonly BlockStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private (SprayPaintReceiver Surface, ItemsCoverOtherPercentage Cover, List<string> Events) CakeTop()
    {
        var go = new GameObject("CakeTop");
        // The object stays off while the components are linked, so none of them starts with a
        // missing area or receiver.
        go.SetActive(false);
        var area = go.AddComponent<ItemArea>();
        area._itemCount = 10;
        area._size = new Vector2(10f, 1f);
        area._itemSize = Vector2.One;
        var surface = go.AddComponent<SprayPaintReceiver>();
        var cover = go.AddComponent<ItemsCoverOtherPercentage>();
        cover._feakItemArea = area;
        cover._sprayPaintReceivers = new SprayPaintReceiver?[] { surface };
        var events = new List<string>();
        cover._onCompleteCover.AddListener(() => events.Add("covered"));
        go.SetActive(true);
        cover.Initialized();
        return (surface, cover, events);
    }

    /// <summary>
    /// A missing decoration set fails here with a clear message instead of later inside a spray.
    /// </summary>
    private static PaintEntry Icing() => new()
    {
        PaintConfig = Resources.Load<SpawningStepConfig>("Minigames/Tracing/Decorations/SpawningStepConfig_Flowers")
            ?? throw new InvalidOperationException("no decoration set to spray with"),
    };

    /// <summary>
    /// A spray is written as "x" or "x:y". Points -4, -3 and 1 each lie 0.5 from the nearest place
    /// and cover nothing, while 0.44 counts and exactly 0.45 does not. Nine of ten places is
    /// exactly nine tenths and not yet complete.
    /// </summary>
    [Theory]
    [InlineData("-4.5 -3.5 -2.5 -1.5 -0.5 0.5 1.5 2.5 3.5", 9, false)]
    [InlineData("-4.5 -3.5 -2.5 -1.5 -0.5 0.5 1.5 2.5 3.5 4.5", 10, true)]
    [InlineData("4.5 3.5 2.5 1.5 0.5 -0.5 -1.5 -2.5 -3.5 -4.5 0", 10, true)]
    [InlineData("-4.5:0.45", 0, false)]
    [InlineData("-4.5:0.44", 1, false)]
    [InlineData("-4 -3 1", 0, false)]
    [InlineData("2.5 2.5 2.52", 1, false)]
    public void Places_count_once_when_a_stamp_lands_closer_than_0_45_and_the_cover_is_complete_past_nine_tenths(string sprays, int covered, bool complete)
    {
        var (surface, cover, events) = CakeTop();
        var icing = Icing();

        foreach (var spray in sprays.Split(' '))
        {
            var xy = spray.Split(':').Select(static s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            surface.Spray(icing, new Vector3(xy[0], xy.Length > 1 ? xy[1] : 0f, 0f));
            surface.StopSpray();
            _stage.Step();
        }

        Assert.Equal(10, cover.PlacesCount);
        Assert.Equal(covered, cover.CoveredCount);
        Assert.Equal(complete ? new[] { "covered" } : Array.Empty<string>(), events);
    }

    [Fact]
    public void The_cover_event_is_raised_once_and_a_removed_counter_hears_no_more_sprays()
    {
        var (surface, cover, events) = CakeTop();
        var icing = Icing();
        // The points run from -4.5 to 4.5 in one unbroken spray, without StopSpray or an engine
        // step, and the event has still been raised.
        for (int i = 0; i < 10; i++) surface.Spray(icing, new Vector3(i - 4.5f, 0f, 0f));
        surface.Spray(icing, new Vector3(0f, 0f, 0f));
        Assert.Equal(new[] { "covered" }, events);

        EngineObject.DestroyImmediate(cover);
        surface.StopSpray();
        surface.Spray(icing, new Vector3(1f, 0f, 0f));
        // A null delegate means that no handler is left, so destroying the counter removed its
        // subscription.
        Assert.Null(surface.OnCompleteSpray);
    }
}
