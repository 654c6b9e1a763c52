/*
 * Checks that pictures referenced by the assets named in PicturesAhead are read while the host
 * starts, so that loading them later parses nothing. The constructor writes a small assets folder
 * with a scene and a list that reference one picture each, and a spare picture that neither
 * mentions. The test waits for the background reads before it loads anything, since the result
 * would otherwise depend on timing.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>The pictures a host's options name for its first scene, read on workers as the host starts.</summary>
public sealed class EngineHostPicturesAheadTests : IDisposable
{
    private const string Sun = "<svg xmlns='http://www.w3.org/2000/svg' width='30' height='20'><rect width='30' height='20' fill='#ffcc00'/></svg>";
    private readonly AssetFolder _assets = new();
    private readonly string _data = Directory.CreateTempSubdirectory("bw-host-ahead-").FullName;

    public EngineHostPicturesAheadTests()
    {
        _assets.Write("Pictures/Sun.svg", Sun);
        // Replacing "30" changes both widths and gives a 12 by 20 picture, which the size check
        // can tell from Sun.
        _assets.Write("Pictures/Button.svg", Sun.Replace("30", "12"));
        _assets.Write("Pictures/Spare.svg", Sun);
        _assets.Write("Scenes/Title.json", "{\"roots\": [{\"$asset\": \"Pictures/Sun\"}]}");
        _assets.Write("Title/PicturesAhead.json", "{\"Pictures\": [{\"$asset\": \"Pictures/Button\"}]}");
    }

    public void Dispose()
    {
        _assets.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_first_scenes_pictures_named_in_the_options_are_read_as_the_host_starts_and_its_loads_parse_none()
    {
        // No file is written for Title/Missing, so a name without an asset must not stop the start
        // or the other reads.
        using var host = EngineHost.StartHeadless(new EngineOptions
        {
            DataDirectory = _data,
            AssetsDirectory = _assets.Root,
            PicturesAhead = ["Scenes/Title", "Title/PicturesAhead", "Title/Missing"],
        });
        Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)));
        var parsed = new List<string>();
        Action<string> heard = parsed.Add;
        // The event is static, so the handler is removed in the finally block or it would go on
        // listening in later tests.
        Resources.PictureParsedInLoad += heard;
        try
        {
            var sun = Resources.Load<SvgPicture>("Pictures/Sun")!;
            var button = Resources.Load<SvgPicture>("Pictures/Button")!;

            Assert.Empty(parsed);
            Assert.Equal((new Vector2(30f, 20f), new Vector2(12f, 20f)), (sun.NaturalSize, button.NaturalSize));
            // A picture no named asset references is read when it is loaded, as without the options.
            Assert.NotNull(Resources.Load<SvgPicture>("Pictures/Spare"));
            // Hearing the spare picture proves that the event fires, which gives the empty list
            // above its meaning.
            Assert.Equal(["Pictures/Spare"], parsed);
        }
        finally { Resources.PictureParsedInLoad -= heard; }
    }
}
