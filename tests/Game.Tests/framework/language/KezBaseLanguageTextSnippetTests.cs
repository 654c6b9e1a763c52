/*
 * Checks that a snippet component replaces the text of its neighbouring text element with its
 * module's translation. The constructor writes a small "Shop" module and starts an engine on it,
 * and the tests then vary whether labels are created before or after the module is loaded. Both
 * orders must give the same result: waiting labels change when the load completes, later ones when
 * they start.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseLanguageTextSnippetTests : IDisposable
{
    private readonly string _systemLanguage = Application.SystemLanguage;
    private readonly LanguageAssets _assets = new();
    private readonly TestEngine _engine;

    /// <summary>
    /// The files are written before the engine starts on their folder. The language sources are
    /// fixed to English so that the machine's own language has no influence.
    /// </summary>
    public KezBaseLanguageTextSnippetTests()
    {
        _assets.Write("Shop/Language/English.po", "msgid \"Buy\"\nmsgstr \"Buy now\"\nmsgid \"Back\"\nmsgstr \"Go back\"");
        _assets.Write("Shop/LanguageCustom/English.po", "msgid \"Buy\"\nmsgstr \"Get it\"");
        _engine = new TestEngine(_assets.Root);
        Application.SystemLanguage = "English";
        RuntimeBuildInformation.SupportedLanguagesSource = static () => new[] { "English" };
        RuntimeBuildInformation.DefaultLanguageSource = static () => "English";
    }

    public void Dispose()
    {
        // The engine goes first, so that it no longer uses the folder when the files are deleted.
        _engine.Dispose();
        _assets.Dispose();
        Application.SystemLanguage = _systemLanguage;
        RuntimeBuildInformation.ResetSources();
    }

    private static KezBaseLanguageManager Manager => KezBaseLanguageManager.Instance;

    private void LoadShop()
    {
        Manager.LoadModuleLanguage("Shop", null);
        Assert.True(_engine.StepUntil(() => Manager.IsModuleLanguageLoaded("Shop")));
    }

    /// <summary>
    /// The label's initial text doubles as its translation key. Both flags are set before a frame
    /// is stepped, so the snippet starts with them.
    /// </summary>
    private static UiText Label(string key, bool autoLocalize = true, bool custom = false)
    {
        var go = new GameObject("Label " + key);
        var text = go.AddComponent<UiText>();
        text.Text = key;
        var snippet = go.AddComponent<ShopSnippet>();
        snippet.AutoLocalize = autoLocalize;
        snippet.IsCustomLocalization = custom;
        return text;
    }

    [Fact]
    public void Auto_localised_labels_change_when_their_modules_texts_arrive_and_not_for_another_module()
    {
        var buy = Label("Buy");
        var back = Label("Back");
        var manual = Label("Back", autoLocalize: false);
        // Lets the snippets start while no module is loaded, so the later change must come from
        // the load itself.
        _engine.Step();
        // "Other" has no files but still reaches the loaded state, and that must leave the Shop
        // labels alone.
        Manager.LoadModuleLanguage("Other", null);
        Assert.True(_engine.StepUntil(() => Manager.IsModuleLanguageLoaded("Other")));
        Assert.Equal("Buy", buy.Text);

        LoadShop();

        Assert.Equal(("Buy now", "Go back", "Back"), (buy.Text, back.Text, manual.Text));
        // With AutoLocalize off, the load left the key in place; an explicit call still translates
        // it.
        manual.GetComponent<ShopSnippet>()!.Localize();
        Assert.Equal("Go back", manual.Text);
    }

    [Fact]
    public void A_label_made_after_the_load_localises_when_it_starts_and_custom_texts_come_first()
    {
        LoadShop();
        var custom = Label("Buy", custom: true);
        var plain = Label("Buy");
        var unknown = Label("Sell");
        _engine.Step();
        // "Buy" exists in both files, so the flag alone decides between "Get it" and "Buy now".
        // "Sell" is in neither and keeps its key as text.
        Assert.Equal(("Get it", "Buy now", "Sell"), (custom.Text, plain.Text, unknown.Text));
    }

    [Fact]
    public void A_world_space_text_mesh_is_localised_too()
    {
        var go = new GameObject("Sign");
        var mesh = go.AddComponent<TextMesh>();
        mesh.Text = "Back";
        go.AddComponent<ShopSnippet>().AutoLocalize = true;
        LoadShop();
        Assert.Equal("Go back", mesh.Text);
    }

    [Fact]
    public void A_snippet_without_a_text_element_names_its_object()
    {
        // The object has neither text component; the error is expected within the first frame and
        // must name the object.
        new GameObject("Bare").AddComponent<ShopSnippet>();
        _engine.Step();
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("ShopSnippet on 'Bare' needs a UiText or TextMesh"));
    }

    /// <summary>
    /// The module key ties the snippet to the "Shop" files written in the constructor.
    /// </summary>
    private sealed class ShopSnippet : KezBaseLanguageTextSnippet
    {
        public override string GetModuleKey() => "Shop";
    }
}
