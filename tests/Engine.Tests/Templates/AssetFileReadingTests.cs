/*
 * Checks both what reading template files yields and what it costs, taking the cost as the bytes
 * allocated on the test's thread around a call. The constructor writes a chain in which Cart
 * refers to Wheel and Wheel to the Bell sound, and then opens the engine on that folder. Some
 * tests follow the references through TemplatePreparation and SvgPreparation, which are given the
 * root and file paths; others load templates by name through Resources. Dispose closes the engine
 * before the folder is removed.
 */
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Templates;

/// <summary>
/// Template files read from their bytes, and the references of a chain of them followed again at each level
/// without reading the files again, as long as they have not changed.
/// </summary>
public sealed class AssetFileReadingTests : IDisposable
{
    // Whitespace a designer's tool leaves: what a text of the file costs shows against the few objects in it.
    private static readonly string Padding = new(' ', 24 * 1024);

    private readonly AssetFolder _assets = new();
    private readonly TestEngine _engine;

    public AssetFileReadingTests()
    {
        _assets.Write("Sounds/Bell.wav", TestSounds.SineWav(0.1f));
        Write("Parts/Wheel.json", Holder("Wheel", "\"Sound\": " + Reference("Sounds/Bell")));
        Write("Parts/Cart.json", Holder("Cart", "\"Part\": " + Reference("Parts/Wheel")));
        // Has neither a name nor components. Each holder refers to it, yet the tests expect it in
        // neither the template list nor the sound list.
        Write("Parts/Notes.json", "{\"Season\": \"winter\"}");
        _engine = new TestEngine(_assets.Root);
    }

    public void Dispose()
    {
        _engine.Dispose();
        _assets.Dispose();
    }

    private void Write(string path, string text) => _assets.Write(path, text);

    /// <summary>
    /// Gives the full path with the platform's separators. Its name hides System.IO.File inside
    /// this class, which is why the tests write that one out in full.
    /// </summary>
    private string File(string path) => Path.Combine(_assets.Root, path.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>
    /// The padding sits between two members, where JSON allows whitespace, so it adds size without
    /// changing the content. The fields text must hold at least one field and no trailing comma,
    /// because the Notes reference is joined on after a comma.
    /// </summary>
    private static string Holder(string name, string fields)
        => "{\"name\": \"" + name + "\"," + Padding + "\"components\": [{\"type\": \"PartsHolder\", \"fields\": {" + fields + ", \"Notes\": " + Reference("Parts/Notes") + "}}]}";

    private static string Reference(string asset) => "{\"$asset\": \"" + asset + "\"}";

    [Fact]
    public void The_references_of_a_chain_followed_again_read_none_of_its_files()
    {
        // This first call pays for reading the files, so the measured one after it shows what
        // following unchanged files costs.
        var first = TemplatePreparation.References(_assets.Root, File("Parts/Cart.json"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = TemplatePreparation.References(_assets.Root, File("Parts/Cart.json"));
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["Parts/Wheel"], first.Templates);
        // Cart names no sound itself: Bell is reached through Wheel, which shows that the walk
        // goes on into the templates it finds.
        Assert.Equal(["Sounds/Bell"], first.Sounds);
        Assert.Equal(first.Templates, again.Templates);
        Assert.Equal(first.Sounds, again.Sounds);
        // Each of the two 24 KB files was read as text (about 100 KB each) and matched again.
        Assert.InRange(made, 0, 8 * 1024);
        // The picture walk gets an unmeasured first call of its own. In the measured one, the
        // path, the array and the comparison count towards the 8 KB as well.
        var pictures = SvgPreparation.ReferencedPictures(_assets.Root, [File("Parts/Cart.json")]);
        before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(pictures, SvgPreparation.ReferencedPictures(_assets.Root, [File("Parts/Cart.json")]));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 * 1024);
    }

    [Fact]
    public void A_level_of_many_references_followed_again_makes_no_path_for_any()
    {
        const int Pictures = 120;
        var fields = new StringBuilder("\"Part\": " + Reference("Parts/Wheel"));
        for (int i = 0; i < Pictures; i++)
        {
            // Three digits make the order of names and the order of references agree, so the item
            // at index 7 is Piece_007 by either.
            _assets.Write($"Pictures/Scenery/Piece_{i:D3}.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>");
            fields.Append($", \"Piece{i}\": ").Append(Reference($"Pictures/Scenery/Piece_{i:D3}"));
        }
        Write("Levels/Meadow.json", Holder("Meadow", fields.ToString()));
        string level = File("Levels/Meadow.json");
        var pictures = SvgPreparation.ReferencedPictures(_assets.Root, [level]);
        var references = TemplatePreparation.References(_assets.Root, level);

        // Both walks have been run once above, so neither has a file to read for the first time
        // within the measured span.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var picturesAgain = SvgPreparation.ReferencedPictures(_assets.Root, [level]);
        var referencesAgain = TemplatePreparation.References(_assets.Root, level);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Pictures, pictures.Count);
        Assert.Equal(File("Pictures/Scenery/Piece_007.svg"), pictures[7]);
        Assert.Equal(pictures, picturesAgain);
        Assert.Equal(["Parts/Wheel"], references.Templates);
        Assert.Equal(["Sounds/Bell"], references.Sounds);
        Assert.Equal(references.Templates, referencesAgain.Templates);
        Assert.Equal(references.Sounds, referencesAgain.Sounds);
        // The lists and sets of the walk (19 KB); a path put together for each reference, as before, made 209 KB.
        Assert.InRange(made, 0, 32 * 1024);
    }

    [Fact]
    public void A_file_written_again_is_followed_as_it_now_stands()
    {
        Assert.Equal(["Parts/Wheel"], TemplatePreparation.References(_assets.Root, File("Parts/Cart.json")).Templates);
        Write("Parts/Axle.json", Holder("Axle", "\"Sound\": " + Reference("Sounds/Bell")));
        Write("Parts/Cart.json", Holder("Cart", "\"Part\": " + Reference("Parts/Axle")));
        // Puts the write time well past that of the first version; two writes close together could
        // otherwise carry the same time on a file system that keeps it coarsely.
        System.IO.File.SetLastWriteTimeUtc(File("Parts/Cart.json"), DateTime.UtcNow.AddMinutes(1));

        Assert.Equal(["Parts/Axle"], TemplatePreparation.References(_assets.Root, File("Parts/Cart.json")).Templates);
        // A file that has gone refers to nothing.
        System.IO.File.Delete(File("Parts/Cart.json"));
        Assert.Empty(TemplatePreparation.References(_assets.Root, File("Parts/Cart.json")).Templates);
    }

    [Fact]
    public void A_template_is_read_from_its_bytes_without_a_text_of_the_file()
    {
        // Loading the wheel first keeps its reading, and first-use costs such as compiling the
        // loader, out of the figure for the cart that refers to it.
        Assert.NotNull(Resources.Load<Template>("Parts/Wheel"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        var cart = Resources.Load<Template>("Parts/Cart");
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(cart);
        Assert.Equal("Cart", cart!.Name);
        // The 24 KB file as a string and the builder that read it came to about 100 KB.
        Assert.InRange(made, 0, 32 * 1024);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the raw bytes of the file and the name they
    /// must give. In the Latin-1 row, 0xE9 would open a three-byte UTF-8 sequence but a quote
    /// follows it, so that single byte becomes one U+FFFD and the quote still ends the string.
    /// </summary>
    public static TheoryData<string, byte[], string> Encodings => new()
    {
        { "a byte order mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"name\": \"Café\"}")], "Café" },
        { "no mark", Encoding.UTF8.GetBytes("{\"name\": \"Café\"}"), "Café" },
        // Bytes that are not UTF-8 are read with the replacement character, as a text read of the file does.
        { "a Latin-1 byte", [.. Encoding.UTF8.GetBytes("{\"name\": \"Caf"), 0xE9, .. Encoding.UTF8.GetBytes("\"}")], "Caf\uFFFD" },
        { "UTF-16 with its mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("{\"name\": \"Café\"}")], "Café" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void A_template_reads_as_its_text_did_whatever_its_encoding(string why, byte[] bytes, string name)
    {
        // Written after the engine has opened the folder, so the load has to find a file added
        // since.
        _assets.Write("Parts/Sign.json", bytes);
        var sign = Resources.Load<Template>("Parts/Sign");
        // Assert.True is used in place of Assert.NotNull because it takes the label that tells
        // which encoding failed.
        Assert.True(sign != null, why);
        Assert.Equal(name, sign!.Name);
    }

    [Fact]
    public void A_template_that_is_not_json_fails_with_its_reason_and_loads_nothing()
    {
        // Cut off with the array and the outer object still open, so the parser meets the end of
        // the file too early.
        Write("Parts/Torn.json", "{\"name\": \"Torn\", \"components\": [");
        Assert.Null(Resources.Load<Template>("Parts/Torn"));
        // One entry must hold both the asset's name and the reason; two errors with one each would
        // not pass.
        Assert.Contains(_engine.Log.Errors, e => e.Contains("Parts/Torn") && e.Contains("not valid JSON"));
    }
}
