using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Templates;

/// <summary>A template held by a test template: a part and a sound, both named by asset references.</summary>
public sealed class PartsHolder : Behaviour
{
    public GameObject? Part;
    public AudioClip? Sound;
    public WeatherTable? Notes;
}

/// <summary>A template loaded over frames, its sounds and the templates it names read ahead into the cache.</summary>
public sealed class TemplateLoadingInPartsTests : IDisposable
{
    private readonly AssetFolder _assets = new();
    private readonly TestEngine _engine;

    public TemplateLoadingInPartsTests()
    {
        _assets.Write("Sounds/Bell.wav", TestSounds.SineWav(0.1f));
        Write("Parts/Wheel.json", Holder("Wheel", "\"Sound\": " + Reference("Sounds/Bell")));
        Write("Parts/Cart.json", Holder("Cart", "\"Part\": " + Reference("Parts/Wheel")));
        // A data asset named by a template is not a template: it is left for the template's own read.
        Write("Parts/Notes.json", "{\"Season\": \"winter\"}");
        Write("Parts/Broken.json", "{\"name\": \"Broken\", \"components\": [{\"type\": \"NoSuchComponent\"}]}");
        Write("Parts/Crate.json", Holder("Crate", "\"Part\": " + Reference("Parts/Broken")));
        _engine = new TestEngine(_assets.Root);
    }

    public void Dispose()
    {
        _engine.Dispose();
        _assets.Dispose();
    }

    private void Write(string path, string text) => _assets.Write(path, text);

    private static string Holder(string name, string fields)
        => "{\"name\": \"" + name + "\", \"components\": [{\"type\": \"PartsHolder\", \"fields\": {" + fields + ", \"Notes\": " + Reference("Parts/Notes") + "}}]}";

    private static string Reference(string asset) => "{\"$asset\": \"" + asset + "\"}";

    [Fact]
    public void A_template_loaded_in_parts_is_read_with_its_parts_and_sounds_before_anyone_asks_for_it()
    {
        Assert.True(AssetFolder.RunOut(Resources.LoadTemplateInParts("Parts/Cart")));
        // From here the files are gone: what the load takes comes from the cache.
        Directory.Delete(Path.Combine(_assets.Root, "Parts"), recursive: true);
        Directory.Delete(Path.Combine(_assets.Root, "Sounds"), recursive: true);

        var cart = Resources.Load<Template>("Parts/Cart")!;
        var wheel = Resources.Load<Template>("Parts/Wheel")!;
        Assert.Same(wheel.Root, cart.Root.GetComponent<PartsHolder>()!.Part);
        Assert.Same(Resources.Load<AudioClip>("Sounds/Bell"), wheel.Root.GetComponent<PartsHolder>()!.Sound);
        Assert.NotNull(wheel.Root.GetComponent<PartsHolder>()!.Sound);
        Assert.Equal("winter", cart.Root.GetComponent<PartsHolder>()!.Notes!.Season);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_part_that_cannot_be_read_is_reported_by_the_template_s_own_load_only()
    {
        Assert.True(AssetFolder.RunOut(Resources.LoadTemplateInParts("Parts/Crate")));
        Assert.Empty(_engine.Log.Errors);

        Assert.Null(Resources.Load<Template>("Parts/Crate"));
        Assert.Single(_engine.Log.Errors, e => e.Contains("Parts/Broken") && e.Contains("NoSuchComponent"));
        Assert.Single(_engine.Log.Errors, e => e.Contains("Parts/Crate"));
    }

    [Fact]
    public void A_name_with_no_template_file_loads_nothing_and_reports_nothing()
    {
        Assert.True(AssetFolder.RunOut(Resources.LoadTemplateInParts("Parts/Nowhere")));
        Assert.True(AssetFolder.RunOut(Resources.LoadTemplateInParts("Sounds/Bell")));

        Assert.Empty(_engine.Log.Errors);
    }
}
