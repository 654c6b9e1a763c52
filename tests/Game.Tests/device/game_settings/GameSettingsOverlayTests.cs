/*
 * Tests the settings page itself: custom entries, error reports, scrolling, icon loading, the back
 * key and the close button. Entries are added through the module or straight on the page, then
 * tapped through CustomButtons, which is keyed by entry id. Taps travel from the button through
 * analytics and the module's events into the rig's Journal, whereas state set from code does not.
 * Wrong requests are judged by the engine's error log, not by exceptions.
 */
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class GameSettingsOverlayTests
{
    /// <summary>
    /// Calling this without labels gives an empty Settings array, the "doesn't have any data" case.
    /// The id stays "Eye", so tests can find the entry under that key.
    /// </summary>
    private static KezGameSettingsMutiOptionConfig EyeRest(int defaultIndex, params string[] labels)
        => new() { Id = "Eye", Title = "Eye rest", Settings = labels, DefaultSelectedSettingIndex = defaultIndex };

    /// <summary>
    /// Each case pairs calls on a fresh page with the error they must log. Where a case makes two
    /// calls, the first is valid and sets up the clash. Ids are shared by all kinds of entry, so a
    /// plain button can block a toggle with the same id.
    /// </summary>
    public static TheoryData<Action<KezGameSettingsOverlay>, string> WrongRequests => new()
    {
        { p => { p.AddCustomButton("a", "A", ""); p.AddCustomButton("a", "A", ""); }, "A custom button with the id: a already exists." },
        { p => { p.AddCustomButton("a", "A", ""); p.AddCustomToggleButton("a", "A", "", true); }, "A custom toggle button with the id: a already exists." },
        { p => { p.AddCustomButton("Eye", "A", ""); p.AddCustomMultiOptionToggle(EyeRest(0, "x")); }, "A custom multi-option toggle with the id: Eye already exists." },
        { p => p.AddCustomMultiOptionToggle(EyeRest(0)), "A custom multi-option toggle doesn't have any data!" },
        { p => p.AddCustomMultiOptionToggle(null), "A custom multi-option toggle doesn't have any data!" },
        { p => { p.AddCustomButton("a", "A", ""); p.SetCustomToggleButtonState("a", true); }, "Button with the id: a is not a toggle button." },
        { p => p.SetCustomToggleButtonState("b", true), "No custom button with the id: b found." },
        { p => { p.AddCustomButton("a", "A", ""); p.SetCustomMultiOptionToggleState("a", 0); }, "Button with the id: a is not a multi-option toggle." },
        { p => p.SetCustomMultiOptionToggleState("b", 0), "No custom multi-option toggle with the id: b found." },
    };

    [Theory]
    [MemberData(nameof(WrongRequests))]
    public void A_wrong_custom_entry_request_logs_its_error_and_leaves_the_page_as_it_was(Action<KezGameSettingsOverlay> request, string error)
    {
        using var rig = new SettingsRig().Start();
        request(rig.Page);
        // The log line carries more text before the message, so only its end is compared,
        // including the red colour tag.
        Assert.Contains(rig.Engine.Log.Errors, l => l.EndsWith("<color=red>" + error + "</color>", StringComparison.Ordinal));
        // Cases with a valid first call leave one entry and the others none; two would mean that a
        // refused entry was added.
        Assert.True(rig.Page.CustomButtons.Count <= 1);
    }

    [Fact]
    public void Custom_entries_report_taps_with_analytics_first_and_the_module_passes_them_on()
    {
        using var rig = new SettingsRig().Start();
        rig.Module.AddCustomSettingButton("ResetProgress", "Reset Progress", "");
        rig.Module.AddCustomToggleableSettingButton("Vegetarian", "Vegetarian", false, "");
        // Index 1 selects the second label, so the entry starts on "15分钟".
        rig.Module.AddCustomMultiOptionSettingToggle(EyeRest(1, "45分钟", "15分钟", "无"));
        var eye = (KezGameSettingsMultiOptionButton)rig.Page.CustomButtons["Eye"];
        Assert.Equal(("15分钟", 1), (eye.CurrentSetting, eye.CurrentButtonIndex));

        rig.Page.CustomButtons["ResetProgress"].Tap();
        rig.Page.CustomButtons["Vegetarian"].Tap();
        // The second tap hits the option that is already chosen. It is reported again and the
        // option stays on, unlike a toggle, which would flip back.
        eye.Options[2].Tap();
        eye.Options[2].Tap();

        Assert.Equal(["tapped ResetProgress", "toggled Vegetarian True", "chose Eye 2", "chose Eye 2"], rig.Journal);
        // A plain tap has no parameters and so gets no suffix. The multi-option entry sends the
        // option's label to analytics, while the module's event carries its index.
        Assert.Equal(["GameSettings_ResetProgress_Tap", "GameSettings_Vegetarian_Toggle:On", "GameSettings_Eye_Toggle:无", "GameSettings_Eye_Toggle:无"],
            rig.Analytics.Select(e => e.Name + (e.Parameters == null ? "" : ":" + e.Parameters["State"])));
        Assert.Equal([false, false, true], eye.Options.Select(o => o.IsToggledOn));

        // Both values really change here, Vegetarian from on to off and Eye from 2 to 0, yet the
        // journal stays at four lines: setting a state from code is not announced.
        rig.Module.SetCustomToggleButtonState("Vegetarian", false);
        rig.Module.SetCustomMultiOptionToggleState("Eye", 0);
        Assert.False(((KezGameSettingsToggleButton)rig.Page.CustomButtons["Vegetarian"]).IsToggledOn);
        Assert.Equal(0, eye.CurrentButtonIndex);
        Assert.Equal(4, rig.Journal.Count);
    }

    /// <summary>
    /// With three labels the valid indexes are 0 to 2. Index 3 falls back to 0 and logs an error,
    /// while -1 is accepted as "nothing chosen" and logs none.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(-1, -1, false)]
    public void A_default_option_out_of_range_falls_back_to_the_first_and_a_negative_one_chooses_none(int defaultIndex, int chosen, bool logs)
    {
        using var rig = new SettingsRig().Start();
        rig.Page.AddCustomMultiOptionToggle(EyeRest(defaultIndex, "a", "b", "c"));
        var eye = (KezGameSettingsMultiOptionButton)rig.Page.CustomButtons["Eye"];
        Assert.Equal(chosen, eye.CurrentButtonIndex);
        Assert.Equal(logs, rig.Engine.Log.Errors.Any(l => l.Contains("Default setting index is out of bounds!", StringComparison.Ordinal)));

        // A later request out of range does not fall back to the first option as a default does;
        // the current choice, 0 or -1, is kept.
        rig.Page.SetCustomMultiOptionToggleState("Eye", 3);
        Assert.Equal(chosen, eye.CurrentButtonIndex);
        Assert.Contains(rig.Engine.Log.Errors, l => l.Contains("Current setting index is out of bounds!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_back_key_closes_only_a_showing_page_and_a_page_shown_again_starts_at_the_top()
    {
        using var rig = new SettingsRig().Start();
        int closes = 0;
        rig.Page.OnCloseButtonTapped += () => closes++;
        PressBack(rig);
        Assert.Equal(0, closes);

        // The entries make the list long enough to scroll, and the two frames after opening let it
        // be laid out before a position is set.
        for (int i = 0; i < 8; i++) rig.Module.AddCustomSettingButton("entry" + i, "Entry " + i, "");
        rig.Module.OpenSettingsPage();
        rig.Step(2);
        // Position 1 is the top, so 0.3 is well down the list, and the final check for 1 proves
        // that reopening reset it.
        rig.Page.ScrollView!.VerticalNormalizedPosition = 0.3f;
        Assert.Equal(0.3f, rig.Page.ScrollView.VerticalNormalizedPosition, 3);
        PressBack(rig);
        Assert.Equal(1, closes);
        Assert.False(rig.Page.IsShowing);
        rig.Module.OpenSettingsPage();
        rig.Step();
        Assert.Equal(1f, rig.Page.ScrollView.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Icons_load_only_while_the_entry_shows_and_a_missing_one_is_hidden_with_an_error()
    {
        using var rig = new SettingsRig().Start();
        // The page is opened before the entries are added, so they miss this showing: no icon is
        // loaded and the wrong path is not reported yet.
        rig.Module.OpenSettingsPage();
        rig.Page.AddCustomButton("blank", "No icon", "");
        rig.Page.AddCustomButton("sound", "Sound", "KezGameSettings/Pictures/SoundIcon");
        rig.Page.AddCustomButton("missing", "Missing", "KezGameSettings/Pictures/NoSuchIcon");
        Assert.Null(rig.Page.CustomButtons["sound"].Icon);
        Assert.Empty(rig.Engine.Log.Errors);

        // Hiding and showing again makes the entries load their icons, and only now does the
        // missing asset reach the error log.
        rig.Page.Hide();
        rig.Page.Show();

        Assert.NotNull(rig.Page.CustomButtons["sound"].Icon);
        Assert.Null(rig.Page.CustomButtons["blank"].Icon);
        Assert.Null(rig.Page.CustomButtons["missing"].Icon);
        var error = Assert.Single(rig.Engine.Log.Errors, l => l.Contains("doesn't have any asset", StringComparison.Ordinal));
        Assert.Contains("BravikWorld.Device.KezGameSettingsButton", error);
        Assert.Contains("Path (KezGameSettings/Pictures/NoSuchIcon) doesn't have any asset", error);
    }

    [Fact]
    public void The_close_button_takes_its_pressed_colour_while_held()
    {
        using var rig = new SettingsRig().Start();
        rig.Module.OpenSettingsPage();
        var close = rig.Page.CloseButton!;
        var image = close.GetComponent<SvgImage>()!;
        // The colour at rest is remembered rather than written as a constant, since the release
        // has to restore whatever the template set.
        var before = image.Color;
        close.OnPointerDown(new PointerEventData(null));
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), image.Color);
        close.OnPointerUp(new PointerEventData(null));
        Assert.Equal(before, image.Color);
    }

    /// <summary>
    /// Press and release each get their own frame, so the page sees a full key stroke. Without the
    /// release the key would remain held for the next call.
    /// </summary>
    private static void PressBack(SettingsRig rig)
    {
        InputSimulator.PressKey(KeyCode.Escape);
        rig.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        rig.Step();
    }
}
