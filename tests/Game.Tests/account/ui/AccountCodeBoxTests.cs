/*
 * Drives the four-box code field through an AccountFieldsPage and compares the boxes, the
 * controller's state and the codes it raises. The constructor builds one controller with one
 * field, opens them and collects each raised code in a list, so a second raise would show as a
 * second entry. Every test then taps the field first, since typed keys need a focused field.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The SMS code boxes: one digit per box, the filled code passed on once, letters ignored.</summary>
public sealed class AccountCodeBoxTests : IDisposable
{
    private readonly AccountFieldsPage _page = new();
    private readonly KezAccountUIInputFieldControllerNumberValidation _controller;
    private readonly KezAccountUIInputFieldNumberValidation _field;
    private readonly InputField _input;
    private readonly List<string> _codes = new();

    public AccountCodeBoxTests()
    {
        _controller = _page.AddController<KezAccountUIInputFieldControllerNumberValidation>();
        _field = _page.AddField<KezAccountUIInputFieldNumberValidation>(_controller);
        _input = _field.GetComponent<InputField>()!;
        // The four texts stand in for the boxes and must be there before Open initialises the
        // controller. Their number sets the code's length: with four, "123" is unfinished and
        // "1234" is complete.
        _field._inputFieldTexts = Enumerable.Range(0, 4).Select(i => UiBuilder.CreateText(_field.Transform, "", 32f)).ToArray();
        _controller.numberValidationInputField = _field;
        _page.Open(_controller);
        _controller.OnValidationCodeFilled += _codes.Add;
    }

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// Empty boxes still leave their commas, so "1,2,," means two filled and two empty boxes.
    /// </summary>
    private string Boxes => string.Join(",", _field._inputFieldTexts.Select(static t => t.Text));

    [Fact]
    public void Digits_typed_one_by_one_fill_the_boxes_and_the_code_is_passed_on_once_and_editing_ends()
    {
        _page.Tap(_field);
        foreach (char digit in "123") _page.Type(digit.ToString());
        Assert.Equal("1,2,3,", Boxes);
        Assert.False(_controller.IsAllInputFieldsFilled);
        Assert.Empty(_codes);

        InputSimulator.Type("4");
        _page.Step();

        Assert.Equal("1,2,3,4", Boxes);
        Assert.Equal(["1234"], _codes);
        Assert.True(_controller.IsAllInputFieldsFilled);
        // The code is already raised at this point; the end of editing is checked one frame later.
        _page.Step();
        Assert.False(_input.IsFocused);
    }

    [Fact]
    public void Deleting_the_last_digit_empties_its_box()
    {
        _page.Tap(_field);
        // Three characters typed within one frame are still taken one at a time, so boxes one to
        // three fill and Backspace then empties only the third.
        _page.Type("123");
        _page.Press(KeyCode.Backspace);

        Assert.Equal("12", _input.Text);
        Assert.Equal("1,2,,", Boxes);
        Assert.False(_controller.IsAllInputFieldsFilled);
    }

    [Fact]
    public void A_pasted_code_shows_in_the_last_box_and_is_still_passed_on()
    {
        _page.Tap(_field);
        // Setting the text at once makes a single change from nothing to four characters. Only the
        // box at the new length, the fourth, receives a digit, while the raised code is read from
        // the whole text.
        _input.Text = "1234";
        _page.Step();

        Assert.Equal(",,,4", Boxes);
        Assert.Equal(["1234"], _codes);
    }

    [Fact]
    public void A_letter_changes_no_box_and_is_logged_without_the_code()
    {
        _page.Tap(_field);
        _page.Type("12");
        _page.Type("x");

        Assert.Equal("1,2,,", Boxes);
        Assert.Empty(_codes);
        Assert.Contains(_page.Log.Entries, static e => e.Text.Contains("Input is not a number ....will not be accepted"));
        // This looks through every log entry, so the typed digits may not appear in any message,
        // not just in the refusal.
        Assert.DoesNotContain(_page.Log.Entries, static e => e.Text.Contains("12"));
    }

    [Fact]
    public void Clearing_empties_every_box()
    {
        _page.Tap(_field);
        _page.Type("12");
        _controller.ClearAllText();

        Assert.Equal(",,,", Boxes);
        Assert.Equal("", _controller.GetText());
    }
}
