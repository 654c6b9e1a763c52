/*
 * Checks how a data asset and a plain file present themselves as resources: the name they report,
 * what access they allow, and that their bytes come through.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>The two resource adapters the bank and song loaders read through.</summary>
public class MidiResourceTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_data_asset_reads_under_its_name_without_bytes_and_cannot_be_written_through()
    {
        byte[] bytes = [1, 2, 3];
        var resource = new TextAssetResource(new TextAsset("Songs/Tune.bytes", bytes));
        // The folder stays and only the extension goes, whereas the plain file below reports its
        // last path segment with the extension kept.
        Assert.Equal("Songs/Tune", resource.GetName());
        Assert.Equal((true, false, false), (resource.ReadAllowed(), resource.WriteAllowed(), resource.DeleteAllowed()));

        // Opening for write succeeds; it is the write itself that throws. Deleting is silently
        // ignored, which the read afterwards proves by finding all three bytes.
        using (var write = resource.OpenResourceForWrite())
            Assert.Throws<NotSupportedException>(() => write.Write([9, 9, 9]));
        resource.DeleteResource();
        using var read = resource.OpenResourceForRead();
        var copy = new byte[3];
        read.ReadExactly(copy);
        Assert.Equal([1, 2, 3], copy);
    }

    [SkippableFact]
    public void A_plain_file_under_the_assets_folder_loads_as_a_bank()
    {
        Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");
        var resource = new StreamingAssetResource("Midi/TimGM6mb.sf2.bytes");
        Assert.Equal("TimGM6mb.sf2.bytes", resource.GetName());
        Assert.True(SoundFontBank.FromResource(resource).PresetCount > 100);
    }
}
