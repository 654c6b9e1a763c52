/*
 * Runs two headless hosts one after the other in one process and checks that the first one's
 * assets folder does not linger in the static DataPaths. The second host, given no folder, must
 * use the one beside the program.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests;

/// <summary>The assets folder a host's options name holds for that host only.</summary>
public class EngineHostAssetsTests
{
    [Fact]
    public void A_host_after_one_with_its_own_assets_folder_reads_the_default_assets_again()
    {
        string fixtures = Directory.CreateTempSubdirectory("bw-host-assets-").FullName;
        string data = Directory.CreateTempSubdirectory("bw-host-data-").FullName;
        try
        {
            using (EngineHost.StartHeadless(new EngineOptions { DataDirectory = data, AssetsDirectory = fixtures }))
                Assert.Equal(Path.TrimEndingDirectorySeparator(fixtures), Path.TrimEndingDirectorySeparator(DataPaths.AssetsRoot));

            using var next = EngineHost.StartHeadless(new EngineOptions { DataDirectory = data });
            Assert.Equal(Path.TrimEndingDirectorySeparator(Path.Combine(AppContext.BaseDirectory, "assets")), Path.TrimEndingDirectorySeparator(DataPaths.AssetsRoot));
            // Loading a default asset shows that Resources really reads from that folder, beyond
            // the path being right.
            Assert.NotNull(Resources.Load<TextAsset>(SoundFontBank.DefaultAssetName));
        }
        finally
        {
            // The second host is disposed as the try block ends, before its data folder is
            // deleted.
            Directory.Delete(fixtures, recursive: true);
            Directory.Delete(data, recursive: true);
        }
    }
}
