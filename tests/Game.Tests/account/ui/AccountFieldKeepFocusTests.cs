/*
 * Puts one input field and three buttons on a page and checks who wins when a button is tapped in
 * mid-edit. ShowPassword is configured to keep the focus, Continue to release it, and Close has no
 * entry at all. The constructor counts clicks per button and the field's selected and deselected
 * events, and each test starts with StartTyping, so one deselection means that this edit has
 * ended. The buttons sit well apart and below the field, so a tap reaches just one of them.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI.Controls;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>
/// A field being edited and the page's buttons: a configured button either keeps the field in editing (and is not
/// pressed) or ends the edit and is pressed once; any other button ends the edit as usual. Tapped and typed as a parent does.
/// </summary>
public sealed class AccountFieldKeepFocusTests : IDisposable
{
    private readonly AccountControlsPage _page = new();
    private readonly KezAccountUIInputFieldValueChangedListener _field;
    /// <summary>
    /// Clicks by button name; Button() puts in the zero, so a button that was never pressed reads
    /// as 0 instead of throwing.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = new();
    private int _selected;
    private int _deselected;

    public AccountFieldKeepFocusTests()
    {
        var input = UiBuilder.CreateInputField(_page.Canvas.Transform, "Mobile number");
        ((RectTransform)input.Transform).AnchoredPosition = new Vector2(0f, 250f);
        _field = input.GameObject.AddComponent<KezAccountUIInputFieldValueChangedListener>();
        // Both entries are added before Initialize, so the field knows its buttons when it sets
        // itself up.
        _field._inputFieldButtonFocusConfig.Add(new InputFieldSelectableFocusConfig { selectable = Button("ShowPassword", -400f).GameObject, keepFocusOnInputField = true });
        _field._inputFieldButtonFocusConfig.Add(new InputFieldSelectableFocusConfig { selectable = Button("Continue", 0f).GameObject, keepFocusOnInputField = false });
        Button("Close", 400f);
        _field.Initialize();
        _field.OnSelected += () => _selected++;
        _field.OnDeselected += () => _deselected++;
        _page.Step();
    }

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// The object is named as well as labelled, because Find looks the button up by that name
    /// later.
    /// </summary>
    private Button Button(string name, float x)
    {
        var button = UiBuilder.CreateButton(_page.Canvas.Transform, name);
        button.GameObject.Name = name;
        ((RectTransform)button.Transform).AnchoredPosition = new Vector2(x, -200f);
        _clicks[name] = 0;
        button.OnClick.AddListener(() => _clicks[name]++);
        return button;
    }

    private Button Find(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    private InputField Input => _field.InputField!;

    /// <summary>
    /// Asserts the focus at once, so a tap that missed the field fails here and not in a later
    /// check that would be harder to read.
    /// </summary>
    private void StartTyping(string text)
    {
        _page.Tap(_field);
        _page.Type(text);
        Assert.True(Input.IsFocused);
    }

    [Fact]
    public void A_button_that_keeps_the_focus_is_not_pressed_and_typing_goes_on_in_the_field()
    {
        StartTyping("138");
        // Taken after the first tap, so the later check measures only what the button's tap adds.
        int selectedBefore = _selected;

        _page.Tap(Find("ShowPassword"));
        _page.Type("00");

        Assert.Equal(0, _clicks["ShowPassword"]);
        Assert.True(Input.IsFocused);
        Assert.Same(_field.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.Equal("13800", _field.GetInputFieldText());
        // The caret stands after all five characters of "13800", so the new digits were appended.
        // Had the field selected its text on regaining focus, they would have replaced "138".
        Assert.Equal(5, Input.CaretPosition);
        // Keeping the focus goes through selecting the field again, which raises selected once
        // more but never deselected.
        Assert.Equal(selectedBefore + 1, _selected);
        Assert.Equal(0, _deselected);
    }

    [Fact]
    public void A_button_that_releases_the_focus_ends_the_edit_and_is_pressed_once()
    {
        StartTyping("138");

        _page.Tap(Find("Continue"));
        // Typed after the edit has ended, the 9 must not reach the field, whose text stays "138".
        _page.Type("9");

        Assert.Equal(1, _clicks["Continue"]);
        Assert.False(Input.IsFocused);
        Assert.Equal(1, _deselected);
        Assert.Equal("138", _field.GetInputFieldText());
    }

    [Fact]
    public void A_button_without_a_setting_ends_the_edit_and_takes_its_own_tap()
    {
        StartTyping("138");

        _page.Tap(Find("Close"));

        Assert.Equal(1, _clicks["Close"]);
        Assert.Equal(0, _clicks["Continue"] + _clicks["ShowPassword"]);
        Assert.False(Input.IsFocused);
        Assert.Equal(1, _deselected);
    }

    [Fact]
    public void The_return_key_ends_the_edit_when_no_configured_button_is_under_the_pointer()
    {
        StartTyping("138");
        // The pointer still rests where the field was tapped, away from both configured buttons,
        // so Return ends the edit in the usual way.
        InputSimulator.PressKey(KeyCode.Return);
        _page.Step();
        InputSimulator.ReleaseKey(KeyCode.Return);
        _page.Step();

        Assert.False(Input.IsFocused);
        Assert.Equal(1, _deselected);
        // Summed over all three buttons, so Return may not press any of them.
        Assert.Equal(0, _clicks.Values.Sum());
    }
}
