/*
 * Checks that AddToVideoFadablesOnStart hands the controls with a listed tag to the video UI and
 * enables them, and that destroying its holder disables only those it had enabled itself.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

public sealed class VideoSceneComponentsTests
{
    private static KezVideoFadeable Tagged(string name, string tag, bool enabled)
    {
        var go = new GameObject(name) { Tag = tag };
        var fadeable = go.AddComponent<KezVideoFadeable>();
        fadeable.Enabled = enabled;
        return fadeable;
    }

    [Fact]
    public void TaggedControlsJoinTheUiAndOnlyThoseItEnabledAreDisabledAgain()
    {
        using var engine = new TestEngine();
        var wasOn = Tagged("Back", "BackButton", true);
        var wasOff = Tagged("Home", "BackButton", false);
        var other = Tagged("Other", "Untagged", false);
        var holder = new GameObject("Video UI");
        // The holder stays inactive until its tag is added, so the component starts with a filled
        // list when the engine steps.
        holder.SetActive(false);
        var ui = holder.AddComponent<KezStreamUIVideoController>();
        holder.AddComponent<AddToVideoFadablesOnStart>().Tags.Add("BackButton");
        holder.SetActive(true);
        engine.Step();

        // Both sides are sorted by name because the order in which tagged objects are found is not
        // part of the rule.
        Assert.Equal(new[] { wasOn, wasOff }.OrderBy(static f => f.GameObject.Name), ui.videoFadeables.Cast<KezVideoFadeable>().OrderBy(static f => f.GameObject.Name));
        Assert.True(wasOff.Enabled);
        Assert.False(other.Enabled);

        EngineObject.Destroy(holder);
        engine.Step();

        // Back was enabled beforehand and stays so; Home was switched on by joining and goes back
        // to disabled.
        Assert.True(wasOn.Enabled);
        Assert.False(wasOff.Enabled);
    }
}
