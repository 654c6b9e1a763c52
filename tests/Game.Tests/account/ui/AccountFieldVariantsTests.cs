/*
 * Exercises the variants of the account input field: one with a title, one for dial codes and one
 * for passwords, plus the static keyboard listener that supplies the keyboard height. A single
 * profile-name controller serves the tests, each of which adds the field it needs. Looks and
 * buttons are assigned before the page opens, and input follows after that. The keyboard
 * listener's state is static, so Dispose resets it for the tests that come later.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The titled, dial-code and password account fields, typed into and tapped as a parent does.</summary>
public sealed class AccountFieldVariantsTests : IDisposable
{
    private readonly AccountFieldsPage _page = new();
    private readonly KezAccountUIInputFieldController _controller;

    public AccountFieldVariantsTests() => _controller = _page.AddController<KezAccountUIInputFieldControllerProfileName>();

    public void Dispose()
    {
        KezAccountUIInputFieldKeyboardListener.Reset();
        _page.Dispose();
    }

    /// <summary>
    /// Stricter than the clean-up at the end of an edit: blanks, hyphens and underscores go as
    /// well, so "ab-12 c" is left as "ab12c", while Chinese letters still count as letters.
    /// </summary>
    [Theory]
    [InlineData("ab-12 c", "ab12c")]
    [InlineData("小明_7!", "小明7")]
    public void A_field_that_cleans_special_characters_keeps_letters_and_digits_while_typing(string typed, string kept)
    {
        var field = _page.AddField<KezAccountUIInputFieldDynamicTitle>(_controller);
        field._cleanSpecialCharacters = true;
        _page.Open(_controller);

        _page.Tap(field);
        // One character per frame, so the cleaning has to cope with text that it has already
        // changed. No Return is pressed, which shows that it does not wait for the end of the
        // edit.
        foreach (char c in typed) _page.Type(c.ToString());

        Assert.Equal(kept, field.GetInputFieldText());
    }

    [Fact]
    public void A_titled_field_colours_its_image_and_hides_its_title_while_selected_and_restores_them_when_left_empty()
    {
        var field = _page.AddField<KezAccountUIInputFieldDynamicTitle>(_controller);
        var image = field.GetComponent<Image>()!;
        var title = UiBuilder.CreateObject("Title", field.Transform);
        field._imageToChangeColor = image;
        field._selectedColor = new Color32(0, 128, 255, 255);
        field._unselectedColor = new Color32(200, 200, 200, 255);
        field._toggleObjectsOnSelect.Add(title);
        _page.Open(_controller);

        _page.Tap(field);
        // The Color32 is cast so that both sides are compared as Color, the type the image holds.
        Assert.Equal((Color)new Color32(0, 128, 255, 255), image.Color);
        Assert.False(title.ActiveSelf);
        // Nothing was typed, so leaving the field counts as leaving it empty and both the colour
        // and the title come back.
        _page.Press(KeyCode.Return);

        Assert.Equal((Color)new Color32(200, 200, 200, 255), image.Color);
        Assert.True(title.ActiveSelf);
    }

    [Fact]
    public void A_prefilled_titled_field_looks_selected_without_raising_selected()
    {
        var field = _page.AddField<KezAccountUIInputFieldDynamicTitle>(_controller);
        var title = UiBuilder.CreateObject("Title", field.Transform);
        var look = UiBuilder.CreateObject("Selected", field.Transform);
        field._toggleObjectsOnSelect.Add(title);
        field._selectedVisualObject = look;
        _page.Open(_controller);
        // Counting starts after Open, so only an event caused by SetText would show.
        int selected = 0;
        field.OnSelected += () => selected++;

        // Text set from code takes on the selected look and hides the title, as a tap would, but
        // must not raise the event, since nobody has chosen the field.
        _controller.SetText("Mobo");

        Assert.True(look.ActiveSelf);
        Assert.False(title.ActiveSelf);
        Assert.Equal(0, selected);
        Assert.True(_controller.HasTextInputted());
    }

    [Fact]
    public void The_plus_of_a_dial_code_lights_up_while_a_code_is_typed()
    {
        var field = _page.AddField<KezAccountUIInputFieldDialCode>(_controller);
        var plus = UiBuilder.CreateText(field.Transform, "+", 32f);
        plus.Color = Color.White;
        field.plusText = plus;
        field.plusTextSelectedColor = Color.Black;
        _page.Open(_controller);

        _page.Tap(field);
        _page.Type("86");
        Assert.Equal(Color.Black, plus.Color);
        _page.Press(KeyCode.Backspace);
        // Two digits need two deletions; the plus returns to the colour it had before only once
        // the field is empty.
        _page.Press(KeyCode.Backspace);

        Assert.Equal(Color.White, plus.Color);
    }

    [Fact]
    public void A_password_loses_pasted_spaces_and_its_button_switches_between_masked_and_clear()
    {
        var field = _page.AddField<KezAccountUIInputFieldPassword>(_controller);
        var button = UiBuilder.CreateButton(_page.Canvas.Transform, "eye");
        ((RectTransform)button.Transform).AnchoredPosition = new Vector2(0f, -400f);
        field.showHidePasswordButton = button;
        _page.Open(_controller);
        var input = field.GetComponent<InputField>()!;
        Assert.Equal(ContentType.Password, input.ContentType);

        // The text arrives in one assignment, as a paste does, and the blank is dropped: eleven
        // characters become ten.
        input.Text = "open sesame";
        Assert.Equal("opensesame", field.GetInputFieldText());
        _page.Tap(button);

        Assert.Equal(ContentType.Standard, input.ContentType);
        // The visible text is checked as well as the content type, because the mask has to be gone
        // from what is drawn.
        Assert.Equal("opensesame", input.TextComponent!.Text);
    }

    /// <summary>
    /// A reported height above zero wins, so 600 beats the platform's 300. A report of 0 falls back
    /// to the platform's 300, and with nothing from either the height is 0.
    /// </summary>
    [Theory]
    [InlineData(600, 300f, 600f)]
    [InlineData(0, 300f, 300f)]
    [InlineData(0, 0f, 0f)]
    public void The_keyboard_height_is_the_reported_one_else_the_platform_one(int reported, float platform, float expected)
    {
        KezAccountUIInputFieldKeyboardListener.PlatformKeyboardHeight = () => platform;
        KezAccountUIInputFieldKeyboardListener.OnShowKeyboard(false, reported);

        Assert.Equal(expected, KezAccountUIInputFieldKeyboardListener.GetKeyboardHeight());
    }
}
