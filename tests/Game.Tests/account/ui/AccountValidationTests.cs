/*
 * Drives account field controllers with simulated taps, typing and key presses, then checks their
 * verdicts and the order of their events. Each test adds a controller to the page, gives it
 * whatever fields it needs and opens it before sending input. Verdicts are read in two ways: from
 * the controller's properties after a step, and from inside its event handlers, where the moment
 * of the change matters. xUnit builds a new instance of the class for every test case, so no page,
 * field or recorded event carries over.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The verdicts of the account field controllers, reached by tapping and typing into the fields.</summary>
public sealed class AccountValidationTests : IDisposable
{
    private readonly AccountFieldsPage _page = new();

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// The accepted cases show how loose the rule is: "mum.home@org" passes with its dot before the
    /// at sign, and "@." passes with nothing else. "mum@home" fails for want of a dot.
    /// </summary>
    [Theory]
    [InlineData("mum@home.org", true)]
    [InlineData("mum.home@org", true)]
    [InlineData("@.", true)]
    [InlineData("mum@home", false)]
    [InlineData("   ", false)]
    [InlineData("", false)]
    public void An_email_is_judged_when_editing_ends(string typed, bool valid)
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerEmail>();
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        _page.Open(controller);
        // The verdict is read inside the handler, so it must already be settled when OnEndEdit is
        // raised. Comparing the whole list also proves that the event came exactly once.
        var verdictsAtEnd = new List<bool>();
        controller.OnEndEdit += () => verdictsAtEnd.Add(controller.IsEmailInputValid);

        _page.Tap(field);
        _page.Type(typed);
        Assert.False(controller.IsEmailInputValid);
        _page.Press(KeyCode.Return);

        Assert.Equal([valid], verdictsAtEnd);
        Assert.Equal(typed, field.GetInputFieldText());
    }

    [Fact]
    public void The_length_verdict_changes_only_when_crossing_the_minimum_and_before_the_end_of_editing()
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerLengthValidation>();
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        controller._minValidLength = 4;
        controller._inputFieldChangedListener = field;
        _page.Open(controller);
        var events = new List<string>();
        controller.OnInputValidChanged += () => events.Add("valid=" + controller.IsInputValid);
        controller.OnEndEdit += () => events.Add("end");

        _page.Tap(field);
        _page.Type("abc");
        Assert.Empty(events);
        // With a minimum of 4, "d" takes the length from 3 to 4 and raises the event; "e" makes it
        // 5, which crosses nothing and stays silent.
        _page.Type("d");
        _page.Type("e");
        Assert.Equal(["valid=True"], events);
        _page.Press(KeyCode.Backspace);
        // The first Backspace goes from 5 to 4 and is still valid; this one reaches 3 and turns
        // the verdict before Return ends the edit.
        _page.Press(KeyCode.Backspace);
        _page.Press(KeyCode.Return);

        Assert.Equal(["valid=True", "valid=False", "end"], events);
    }

    [Fact]
    public void A_closed_page_no_longer_judges_its_field()
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerLengthValidation>();
        var field = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        controller._minValidLength = 2;
        controller._inputFieldChangedListener = field;
        _page.Open(controller);
        // Four characters would satisfy the minimum of 2, so the verdict can stay false only if
        // the disposed controller no longer follows its field.
        controller.Dispose();

        _page.Tap(field);
        _page.Type("abcd");
        _page.Press(KeyCode.Return);

        Assert.False(controller.IsInputValid);
    }

    [Fact]
    public void A_mobile_number_joins_plus_dial_code_and_number_and_is_measured_on_the_number_only()
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerMobileNumber>();
        var dialCode = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        var number = _page.AddField<KezAccountUIInputFieldValueChangedListener>(controller);
        controller._dialCodeText = dialCode.GetComponent<InputField>()!.TextComponent;
        controller._mobileNumberText = number.GetComponent<InputField>()!.TextComponent;
        controller._minValidLength = KezAccountUIInputFieldControllerMobileNumber.MinNumberLength;
        controller._inputFieldChangedListener = number;
        _page.Open(controller);

        _page.Tap(dialCode);
        _page.Type("12345");
        Assert.False(controller.IsInputValid);
        _page.Tap(number);
        // Two digits must count as too few, although the joined text "+1234523" has eight
        // characters and the dial code alone has five.
        _page.Type("23");
        _page.Step();

        Assert.Equal("+1234523", controller.GetText());
        Assert.Equal("12345", controller.DialCode);
        Assert.False(controller.IsInputValid);
        Assert.False(controller.IsMobileNumberInputValid);
    }

    [Fact]
    public void A_controller_without_fields_has_no_text_and_ignores_set_text()
    {
        var controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();
        _page.Open(controller);

        // Neither call may throw when no field is wired, and the text read afterwards is an empty
        // string, not null.
        controller.SetText("Mobo");
        controller.SetContentType(ContentType.Password);

        Assert.Equal("", controller.GetText());
        Assert.False(controller.HasTextInputted());
    }
}
