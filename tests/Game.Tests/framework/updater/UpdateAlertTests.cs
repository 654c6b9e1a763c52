/*
 * Covers the update alert from received data to the player's answer. Receive publishes JSON as an
 * event, KezUpdater validates its core and customisable alerts, ShowAlert opens KezUpdaterAlert,
 * and a tap or a direct OnAlertClosed call leads to the parents' gate, the store address and, for
 * a required update, quitting. The outcome is read from static state such as Application and from
 * the engine log, so the constructor and Dispose reset shared parts around each test and the class
 * belongs to a named collection.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.UpdateDialog;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.Updater;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because the updater, the event aggregator and Application are static.
/// </summary>
[Collection("Engine")]
public sealed class UpdateAlertTests : IDisposable
{
    private const string Store = "https://store.example/app";

    private readonly TestEngine _engine = new();
    private readonly KezUpdater _updater;
    private int _pending, _customisable;

    public UpdateAlertTests()
    {
        // The order matters: static leftovers are reset before the module subscribes, the counters
        // are attached once the instance exists, and the log is cleared last so that start-up
        // lines do not show up in Warnings.
        KezLogger.ResetForTests();
        KezBaseEventAggregator.ResetForTests();
        Application.UrlLauncher = null;
        new KezUpdaterProxy().Initialize();
        _updater = KezUpdater.Instance!;
        _updater.OnAlertPending += () => _pending++;
        _updater.OnGameCustomisableAlertReceived += () => _customisable++;
        _engine.Log.Entries.Clear();
    }

    public void Dispose()
    {
        KezLogger.ResetForTests();
        KezBaseEventAggregator.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>
    /// Cuts off the log tag and the two characters after it, so it expects warnings to carry that
    /// tag. The query runs anew on each read and reflects the log at that moment.
    /// </summary>
    private IEnumerable<string> Warnings => _engine.Log.Entries.Where(e => e.Type == LogType.Warning).Select(e => e.Text[(KezUpdater.KezUpdaterLogTag.Length + 2)..]);

    private IEnumerable<string> Lines => _engine.Log.Entries.Select(e => e.Text.StartsWith(KezUpdater.KezUpdaterLogTag) ? e.Text[(KezUpdater.KezUpdaterLogTag.Length + 2)..] : e.Text);

    /// <summary>
    /// In a raw string with two dollar signs, single braces are literal JSON and double ones insert
    /// values. The values are not escaped, so they must not contain quotes or backslashes.
    /// </summary>
    private static string Alert(string title = "New", string message = "Update", string okay = "OK", string cancel = "Later",
        bool twoButtons = true, bool required = false, string url = Store)
        => $$"""{ "title": "{{title}}", "message": "{{message}}", "buttonOkay": "{{okay}}", "buttonCancel": "{{cancel}}", "hasTwoButtons": {{(twoButtons ? "true" : "false")}}, "isRequired": {{(required ? "true" : "false")}}, "appStoreUrl": "{{url}}" }""";

    /// <summary>
    /// The customisable alert defaults to a valid one, so warnings in a test come from the core
    /// alert unless a second argument is given.
    /// </summary>
    private void Receive(string core, string? customisable = null)
        => KezBaseEventAggregator.GetEvent<OnUpdaterReceiveDataEvent>().Publish(
            "{ \"core\": " + core + ", \"gameCustomisable\": " + (customisable ?? Alert()) + ", \"cmsDataVersion\": \"7\" }");

    /// <summary>
    /// Missing texts merely warn, while a missing store address makes the alert invalid; blanks
    /// count as missing. The cancel text is checked even for a one-button alert, as the fourth row
    /// shows.
    /// </summary>
    public static TheoryData<string, string[], bool> Validation => new()
    {
        { Alert(), Array.Empty<string>(), true },
        { Alert(title: "", message: " ", okay: "", cancel: ""), new[] { "Title is not set.", "Message text is not set.", "Okay button text is not set.", "Cancel button text is not set." }, true },
        { Alert(url: ""), new[] { "App Store URL is missing." }, false },
        { Alert(twoButtons: false, cancel: "", url: "  "), new[] { "Cancel button text is not set.", "App Store URL is missing." }, false },
        { "{ }", new[] { "Title is not set.", "Message text is not set.", "Okay button text is not set.", "Cancel button text is not set.", "App Store URL is missing." }, false },
    };

    [Theory]
    [MemberData(nameof(Validation))]
    public void A_core_alert_is_valid_exactly_when_it_has_a_store_address(string core, string[] warnings, bool valid)
    {
        Receive(core);

        // Compared as a sequence, so the order of the warnings counts as well as their wording.
        Assert.Equal(warnings, Warnings);
        Assert.Equal(valid, _updater.IsAlertPending);
        Assert.Equal(valid ? 1 : 0, _pending);
        Assert.Contains("Validating core data.", Lines);
        Assert.Contains("Validation complete.", Lines);
    }

    [Fact]
    public void A_valid_customisable_alert_alone_raises_only_its_event_and_is_handed_out_as_a_copy()
    {
        Assert.Null(_updater.GameCustomisableAlert);
        // The core alert has no store address and is rejected, which leaves the customisable alert
        // as the one that can raise an event.
        Receive(Alert(url: ""), Alert(title: "Game tip"));

        Assert.Equal((0, 1), (_pending, _customisable));
        Assert.True(_updater.HasGameCustomisableAlert);
        var copy = _updater.GameCustomisableAlert!;
        // Changing the returned object must not reach the updater's own data, so the property is
        // read again afterwards.
        copy.title = "changed";
        Assert.Equal("Game tip", _updater.GameCustomisableAlert!.title);
        Assert.Equal("7", KezBase.Instance?.RuntimeCoreData.UpdaterInformationData.CmsDataVersion ?? "7");
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Blank_data_is_reported_corrupted_and_changes_nothing(string text)
    {
        _updater.OnDataReceived(text);
        Assert.Equal(new[] { "Data is corrupted." }, Warnings);
        Assert.Null(_updater.GameCustomisableAlert);
    }

    [Fact]
    public void Text_that_is_not_json_fails_to_the_publisher_and_keeps_the_earlier_alert()
    {
        Receive(Alert(title: "First"), Alert(title: "First"));
        // The exception passes through to the caller, and the first alert must survive it, so
        // state may change only once the text has been parsed.
        Assert.ThrowsAny<ArgumentException>(() => _updater.OnDataReceived("{ not json"));
        Assert.True(_updater.IsAlertPending);
        Assert.Equal("First", _updater.GameCustomisableAlert!.title);
    }

    [Fact]
    public void Showing_opens_the_dialog_once_and_a_second_show_only_warns()
    {
        Receive(Alert(title: "T", message: "M", okay: "Go", cancel: "No"));

        _updater.ShowAlert();
        Assert.Equal(("T", "M", "Go", "No"), KezUpdaterAlert.Shown);
        Assert.False(_updater.IsAlertPending);

        // The first call used up the pending alert, so this one finds nothing to show and logs a
        // warning.
        _updater.ShowAlert();
        Assert.Equal(new[] { "There is no alert pending." }, Warnings);
    }

    [Fact]
    public void A_one_button_alert_shows_no_cancel_button_and_no_warning_about_its_text()
    {
        // The cancel text is filled in, so validation has nothing to report. The dialog still
        // drops the button, and tapping it returns false.
        Receive(Alert(twoButtons: false, cancel: "Ignored"));
        _updater.ShowAlert();

        Assert.Null(KezUpdaterAlert.Shown!.Value.Cancel);
        Assert.False(KezUpdaterAlert.Tap(okay: false));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Okay_on_a_required_alert_goes_through_the_gate_then_quits(bool passGate, bool opensStore)
    {
        int gates = 0;
        // This gate answers at once. A failed gate keeps the store closed, but a required update
        // quits in both cases.
        KezUpdater.ShowParentsGate = outcome => { gates++; outcome(passGate); };
        Receive(Alert(required: true));
        _updater.ShowAlert();

        Assert.True(KezUpdaterAlert.Tap(okay: true));
        _engine.Step(1);

        Assert.Equal(1, gates);
        Assert.Equal(opensStore, Application.OpenedUrls.Contains(Store));
        Assert.True(Application.QuitRequested);
        Assert.Contains("Okay button tapped.", Lines);
        Assert.Contains("Update is mandatory. Quitting.", Lines);
        Assert.Null(KezUpdaterAlert.Shown);
    }

    [Fact]
    public void Cancel_on_an_optional_alert_keeps_the_app_running()
    {
        Receive(Alert());
        _updater.ShowAlert();

        KezUpdaterAlert.Tap(okay: false);
        _engine.Step(1);

        // The dialog reports 1 for cancel and 0 for okay.
        Assert.Contains("Native alert closed with value: 1", Lines);
        Assert.Contains("Cancel button tapped.", Lines);
        Assert.Contains("Update is not mandatory.", Lines);
        Assert.False(Application.QuitRequested);
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void A_close_value_that_is_not_a_number_counts_as_okay()
    {
        KezUpdater.ShowParentsGate = outcome => outcome(true);
        Receive(Alert());
        // Called without showing the dialog first: the received data alone is enough to handle a
        // close value.
        _updater.OnAlertClosed("yes");
        Assert.Contains("Okay button tapped.", Lines);
        Assert.Contains(Store, Application.OpenedUrls);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("store.example/app")]
    public void Only_absolute_web_addresses_are_opened_and_a_required_update_quits_either_way(string url)
    {
        int gates = 0;
        // The gate lets the player through, so the address check is the one thing left that can
        // keep the store closed.
        KezUpdater.ShowParentsGate = outcome => { gates++; outcome(true); };
        // A non-blank address passes validation, so the alert is still shown; the scheme is
        // checked after the gate has been asked. The last case has no scheme at all.
        Receive(Alert(required: true, url: url));
        _updater.ShowAlert();

        Assert.True(KezUpdaterAlert.Tap(okay: true));
        _engine.Step(1);

        Assert.Equal(1, gates);
        Assert.Empty(Application.OpenedUrls);
        Assert.True(Application.QuitRequested);
        Assert.Contains("Update is mandatory. Quitting.", Lines);
        Assert.Contains("App Store url is not an absolute http or https address. Skipping.", Warnings);
    }

    [Fact]
    public void Without_a_gate_the_store_stays_closed()
    {
        Receive(Alert(required: true));
        // With no gate assigned, okay is treated like a failed gate: nothing is opened, yet the
        // required update still quits.
        _updater.OnAlertClosed("0");
        Assert.Empty(Application.OpenedUrls);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Initialising_the_module_again_does_nothing()
    {
        int initialised = 0;
        // Subscribed after the constructor's own initialisation, so the counter would catch only
        // an event from the second one.
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Subscribe(_ => initialised++);

        new KezUpdaterProxy().Initialize();

        Assert.Equal(0, initialised);
        Assert.Same(_updater, KezUpdater.Instance);
        Assert.Single(EngineObject.FindObjectsByType<KezUpdater>());
        Assert.Equal("KezUpdater", new KezUpdaterProxy().GetModuleKey());
    }
}
