/*
 * Feeds JSON override strings into a GameRemoteSettings component and asks the
 * ContentRemoteSettings singleton which games are hidden or featured. The singleton is destroyed
 * before and after, so lists from one test cannot leak into another.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.House.Databases;

public sealed class ContentRemoteSettingsTests
{
    [Fact]
    public void Hidden_and_featured_names_are_read_ignoring_case_and_an_unknown_name_is_skipped()
    {
        using var state = new ShellTestState();
        ContentRemoteSettings.DestroySingleton();
        try
        {
            // Syncing before any settings component exists must work and leave nothing hidden.
            ContentRemoteSettings.Instance.SyncGameRemoteSettings();
            Assert.False(ContentRemoteSettings.Instance.IsHiddenContent(MinigameType.GameTangram));

            var settings = new GameObject("remote").AddComponent<GameRemoteSettings>();
            settings.Initialize();
            // Setting the string is enough, with no further sync call here. The unknown name
            // stands before GameShapes to show that it does not end the reading early.
            settings.ContentOverridesString = "{\"Featured\":[\"GameMemory\"],\"Hidden\":[\"gametangram\",\"NoSuchGame\",\"GameShapes\"]}";
            Assert.True(ContentRemoteSettings.Instance.IsHiddenContent(MinigameType.GameTangram));
            Assert.True(ContentRemoteSettings.Instance.IsHiddenContent(MinigameType.GameShapes));
            Assert.True(ContentRemoteSettings.Instance.IsFeaturedContent(MinigameType.GameMemory));
            Assert.True(ContentRemoteSettings.Instance.HasFeaturedContentOverrides);

            // New lists replace the old ones instead of adding to them: the tangram game is
            // visible again, and an empty featured list counts as no override.
            settings.ContentOverridesString = "{\"Featured\":[],\"Hidden\":[\"GameShapes\"]}";
            Assert.False(ContentRemoteSettings.Instance.IsHiddenContent(MinigameType.GameTangram));
            Assert.False(ContentRemoteSettings.Instance.HasFeaturedContentOverrides);
        }
        finally
        {
            ContentRemoteSettings.DestroySingleton();
        }
    }
}
