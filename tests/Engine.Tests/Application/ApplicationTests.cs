/*
 * Tests the engine's application layer: network reachability, minimise and restore events, opening
 * of web addresses, key state per frame, messages to named objects and the language lookup. xUnit
 * builds a new instance of the class for each test, so a test has its own headless engine and
 * event list. Input and messages are queued first and take effect on a later `_engine.Step()`, so
 * the tests act, step and then look. Application, Input and ObjectMessenger are reached through
 * static members, not through the engine instance.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class ApplicationTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// Field initialisers run before this body, so the engine is already up when the handlers are
    /// attached. Both handlers write to one list, which lets a test check the order across the two
    /// events.
    /// </summary>
    public ApplicationTests()
    {
        Application.FocusChanged += f => _events.Add($"focus:{f}");
        Application.PauseChanged += p => _events.Add($"pause:{p}");
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Reachability_comes_from_its_source_and_can_be_taken_offline()
    {
        // The source is static and would outlive this test, so the old one is put back even when
        // an assertion fails.
        var previous = Application.ReachabilitySource;
        try
        {
            Assert.True(Enum.IsDefined(Application.InternetReachability));
            Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
            Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        }
        finally
        {
            Application.ReachabilitySource = previous;
        }
    }

    [Fact]
    public void Minimising_loses_focus_before_pausing_and_restoring_unpauses_before_focusing()
    {
        Application.SetMinimized(true);
        Application.SetMinimized(false);
        Assert.Equal(new[] { "focus:False", "pause:True", "pause:False", "focus:True" }, _events);
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("relative/page.html", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool opened)
    {
        // With no launcher set, an accepted address is still recorded in OpenedUrls, so the count
        // shows the decision without opening a browser.
        Application.UrlLauncher = null;
        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, Application.OpenedUrls.Count);
    }

    [Fact]
    public void The_back_key_is_escape_released_and_key_flags_last_one_frame()
    {
        // The press becomes visible at the next step. The down flag holds for that one frame,
        // while GetKey stays true until the release; BackPressed follows the release, not the
        // press.
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Input.BackPressed);
        _engine.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
        Assert.True(Input.BackPressed);
        _engine.Step();
        Assert.False(Input.BackPressed);
    }

    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();

        public void OnNativeReply(string text) => Got.Add(text);
    }

    [Fact]
    public void A_message_to_a_named_object_arrives_next_frame_on_the_main_thread()
    {
        var receiver = new GameObject("NativeBridge").AddComponent<Receiver>();
        var worker = new Thread(() => ObjectMessenger.Send("NativeBridge", "OnNativeReply", "granted"));
        worker.Start();
        // Joining makes sure Send has returned before the check, so the empty list shows that
        // delivery waits for the step.
        worker.Join();
        Assert.Empty(receiver.Got);

        _engine.Step();
        Assert.Equal(new[] { "granted" }, receiver.Got);

        // A message to a name no object has does not throw; the next step logs a warning holding
        // that name.
        ObjectMessenger.Send("Nobody", "OnNativeReply", "lost");
        _engine.Step();
        Assert.Contains(_engine.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("Nobody"));
    }

    private sealed class Sender : Behaviour
    {
        protected override void Update()
        {
            // Sends once, from inside a frame, with the frame number in the text so the test can
            // tell when it was sent.
            if (Time.FrameCount == 2) ObjectMessenger.Send("NativeBridge", "OnNativeReply", "frame " + Time.FrameCount);
        }
    }

    [Fact]
    public void A_message_sent_during_a_frame_arrives_in_the_next_frame_not_later_in_the_same_one()
    {
        var receiver = new GameObject("NativeBridge").AddComponent<Receiver>();
        new GameObject("sender").AddComponent<Sender>();
        var arrivals = new List<int>();
        // The send happens in the second of these two steps, so the count is still 0 after them;
        // the third step delivers "frame 2".
        _engine.Step(2);
        arrivals.Add(receiver.Got.Count);

        _engine.Step();

        Assert.Equal(new[] { 0 }, arrivals);
        Assert.Equal(new[] { "frame 2" }, receiver.Got);
    }

    /// <summary>
    /// The region matters for Chinese, where TW and CN give different names, but not for nl-BE,
    /// which is plain Dutch. A language outside the known set, such as hu-HU, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("th-TH", "Thai")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("nl-BE", "Dutch")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("hu-HU", "English")]
    public void The_system_language_names_every_language_the_game_has_texts_for(string culture, string expected)
        => Assert.Equal(expected, Application.LanguageOf(new System.Globalization.CultureInfo(culture)));
}
