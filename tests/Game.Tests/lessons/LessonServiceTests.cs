/*
 * Checks when the lesson service publishes its parent-centre button, what a tap does without a
 * report page, and how the button's label reads and fits. Publishing is observed by subscribing to
 * OnSecondaryServiceInitialized before registering. The service singleton remembers that it has
 * published, so the tests that register the button destroy it before and after. The label tests
 * instantiate the button template directly and step frames until its texts are loaded.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

public sealed class LessonServiceTests
{
    [Fact]
    public void The_report_button_is_published_once_per_run_for_Simplified_Chinese_and_again_after_a_restart()
    {
        using var state = new ShellTestState("ChineseSimplified", "zh_CN");
        // An instance left by an earlier test could already have published its button, and the
        // first count would then be wrong.
        InteractVideoService.DestroySingleton();
        var published = new List<(string Name, RectTransform? Button)>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((name, _, button, _) => published.Add((name, button)));

        InteractVideoService.Instance.RegisterKezMyCenterButton();
        // The second call on the same instance must publish nothing, so the list still holds one
        // item.
        InteractVideoService.Instance.RegisterKezMyCenterButton();
        Assert.Single(published);
        Assert.Equal("InteractVideoService", published[0].Name);
        Assert.NotNull(published[0].Button);

        InteractVideoService.DestroySingleton();
        // Destroying the service stands for a restart: the new instance publishes again, which
        // brings the count to 2.
        InteractVideoService.Instance.RegisterKezMyCenterButton();
        Assert.Equal(2, published.Count);
        InteractVideoService.DestroySingleton();
    }

    [Fact]
    public void Outside_Simplified_Chinese_no_button_is_published_and_without_a_report_page_nothing_opens()
    {
        using var state = new ShellTestState();
        InteractVideoService.DestroySingleton();
        int published = 0;
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((_, _, _, _) => published++);
        // The shipped database names its report page; this one names none.
        InteractVideoDatabaseSingleton.Instance.LoadNow("LessonFixtures/interactVideo_database");

        InteractVideoService.Instance.RegisterKezMyCenterButton();
        // The tap handler is called directly, because no button was published that could be
        // tapped.
        InteractVideoService.Instance.HandleOnOpenModuleButtonTapped();

        Assert.Equal(0, published);
        Assert.False(InteractVideoService.Instance.IsShowing);
        // A page that does not open must leave multi-touch enabled, or the rest of the game would
        // lose it.
        Assert.True(Input.MultiTouchEnabled);
        Assert.Contains(state.Lines, l => l.Contains("lesson report page cannot open"));
        InteractVideoService.DestroySingleton();
    }
    [Theory]
    [InlineData("ChineseSimplified", "zh_CN", "学习报告")]
    [InlineData("English", "en_US", "Study Report")]
    [InlineData("German", "de_DE", "Lernbericht")]
    public void The_report_button_s_label_comes_from_the_language_files(string language, string locale, string expected)
    {
        using var state = new ShellTestState(language, locale);
        var button = Resources.Load<Template>(InteractVideoService._accountButtonTemplatePath)!.Instantiate();
        var label = button.Transform.Find("Label")!.GetComponent<UiText>()!;

        // The loop ends as soon as the expected text appears, or after 300 frames, when the
        // assertion shows the text that is there instead.
        for (int frame = 0; frame < 300 && label.Text != expected; frame++) state.Engine.StepSettled();

        Assert.Equal(expected, label.Text);
    }
    /// <summary>
    /// The cases come from the .po files, so a new language file is tested without a change here.
    /// Its name must be a KezBaseLanguage member, or Enum.Parse throws in the test.
    /// </summary>
    public static TheoryData<string> GameLanguages()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "assets", "ContentLocalization"), "*.po").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(GameLanguages))]
    public void The_report_button_s_label_fits_its_box_in_every_language(string language)
    {
        using var state = new ShellTestState();
        var translator = LanguageManager.GetResourceTranslator(LocalizeStringManager.LANGUAGE_PATH);
        bool loaded = false;
        // The translator loads the language of the case directly, so the language of the shell
        // state does not matter.
        translator.Load(Enum.Parse<KezBaseLanguage>(language), () => loaded = true);
        for (int frame = 0; frame < 300 && !loaded; frame++) state.Engine.StepSettled();
        string text = translator.Translate("IV_StudyReport");
        // A text equal to its key would mean that the language has no translation for it.
        Assert.NotEqual("IV_StudyReport", text);
        var button = Resources.Load<Template>(InteractVideoService._accountButtonTemplatePath)!.Instantiate();
        var label = button.Transform.Find("Label")!.GetComponent<UiText>()!;
        label.Text = text;

        var box = label.RectTransform.Rect;
        // The label may wrap once. Width is then checked line by line and height for all lines
        // together: two lines of height 20 need a box at least 40 high.
        Assert.InRange(label.Lines.Count, 1, 2);
        Assert.All(label.Lines, line => Assert.True(UiText.Renderer.Measure(line, label.FontSize).X <= box.Width, $"'{line}' overflows"));
        Assert.True(label.Lines.Count * label.LineHeight <= box.Height, $"'{text}' is too tall");
    }
}
