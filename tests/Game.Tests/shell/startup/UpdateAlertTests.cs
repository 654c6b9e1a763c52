/*
 * Checks the update alert: which store addresses it opens, when it quits the app, how it lays out
 * its message, and the one-time flags of UpdateAppTipsManager. The popup takes its content from
 * that manager's static GameCustomisableData, so each test fills it before the popup comes to
 * life. Opened addresses and quit requests are read back from Application, and warnings from the
 * lines ShellTestState collects.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ShellStartup;

[Collection("Engine")]
public sealed class UpdateAlertTests : IDisposable
{
    private readonly ShellTestState _state = new();

    public UpdateAlertTests()
    {
        KezBase.Initialize();
        // The gate stand-in passes only when the runtime switch turns the gate off.
        KezBase.Instance!.RuntimeCoreData.BaseInformationData.KillParentsLock = true;
    }

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Fills the static data first and adds the component second, as the popup would otherwise
    /// start with whatever data was there before. The object is active from the start and no text
    /// is attached, which is enough for tests that only press its buttons.
    /// </summary>
    private static UpdateAppPopUp Popup(string url, bool required, string message = "Update")
    {
        UpdateAppTipsManager.GameCustomisableData = new KezUpdaterData.AlertData { message = message, appStoreUrl = url, isRequired = required, title = "New" };
        return new GameObject("UpdateAppPopUp").AddComponent<UpdateAppPopUp>();
    }

    [Theory]
    [InlineData("https://store.example/app", true, true)]
    [InlineData("https://store.example/app", false, false)]
    [InlineData("http://store.example/app", false, false)]
    [InlineData("market://details?id=game", false, false)]
    [InlineData("javascript:alert(1)", false, false)]
    public void Only_an_absolute_https_store_address_opens_and_a_required_alert_quits_after_it(string url, bool required, bool quits)
    {
        var popup = Popup(url, required);

        popup.OKClick();

        bool opened = Application.OpenedUrls.Contains(url);
        // The expectation comes from the address itself: of the five rows only the two starting
        // with https open, and of those only the required one quits.
        Assert.Equal(url.StartsWith("https://", StringComparison.Ordinal), opened);
        if (!opened) Assert.Contains(_state.Lines, l => l.Contains("not an absolute https address"));
        Assert.Equal(quits, Application.QuitRequested);
    }

    [Fact]
    public void An_empty_store_address_only_warns()
    {
        // Two spaces count as empty. The alert is required, yet the app keeps running because
        // there was no address to open.
        Popup("  ", true).OKClick();

        Assert.Contains("UpdateAppPopUp: App Store url is empty. Skipping.", _state.Lines);
        Assert.False(Application.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cancel_closes_and_quits_only_a_required_alert(bool required)
    {
        // Cancelling a required alert quits, so an update that is demanded cannot be waved away;
        // an optional one just closes.
        Popup("https://store.example/app", required).CancelClick();

        Assert.Equal(required, Application.QuitRequested);
    }

    [Fact]
    public void A_dash_in_the_message_becomes_three_line_breaks_and_the_popup_is_offered_once()
    {
        var go = new GameObject("Popup");
        // The object stays inactive until SetTexts has handed over the text field, so the message
        // has somewhere to go when activation fills it in.
        go.SetActive(false);
        UpdateAppTipsManager.GameCustomisableData = new KezUpdaterData.AlertData { message = "New-version" };
        var content = UiBuilder.CreateText(UiBuilder.CreateCanvas("C", new Vector2(1920, 1080)).Transform, "", 20);
        var popup = go.AddComponent<UpdateAppPopUp>();
        popup.SetTexts(content);
        go.SetActive(true);

        // The dash itself disappears: "New-version" becomes "New", three line breaks and
        // "version".
        Assert.Equal("New\n\n\nversion", content.Text);
        Assert.True(UpdateAppTipsManager.ShowUpdateAppTips);
    }

    [Fact]
    public void First_enter_is_true_only_on_the_first_read_ever()
    {
        // Reading the property changes it: the first read gives true and uses it up, so any extra
        // read before this line would make the test fail.
        Assert.True(UpdateAppTipsManager.FirstEnter);
        Assert.False(UpdateAppTipsManager.FirstEnter);
    }
}
