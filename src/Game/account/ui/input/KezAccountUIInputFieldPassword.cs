/*
 * Masks or reveals a password and strips spaces from it. showPassword holds the state: the button
 * flips it, and Refresh turns it into the icon and the field's content type, also once during
 * Initialize.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A password field that refuses spaces, with a button that shows or masks the password.</summary>
public sealed class KezAccountUIInputFieldPassword : KezAccountUIInputFieldDynamicTitle
{
    [SerializeField] internal Button? showHidePasswordButton;
    [SerializeField] internal Image? showHidePasswordImage;
    [SerializeField] internal Sprite? showPasswordSprite;
    [SerializeField] internal Sprite? hidePasswordSprite;
    [SerializeField] internal bool showPassword;
    private bool _buttonHooked;

    public override void Initialize()
    {
        base.Initialize();
        if (showHidePasswordButton != null && !_buttonHooked)
        {
            // The flag keeps a repeated Initialize from adding a second listener, which would flip
            // showPassword twice per tap and leave it unchanged.
            _buttonHooked = true;
            showHidePasswordButton.OnClick.AddListener(() =>
            {
                showPassword = !showPassword;
                Refresh();
            });
        }
        Refresh();
    }

    protected override void HandleOnInputFieldValueChanged(string text)
    {
        base.HandleOnInputFieldValueChanged(text);
        if (InputField != null && text.Contains(' ')) InputField.Text = text.Replace(" ", "");
    }

    private void Refresh()
    {
        // The icon offers the next action, so a visible password gets the hide sprite.
        if (showHidePasswordImage != null) showHidePasswordImage.Sprite = showPassword ? hidePasswordSprite : showPasswordSprite;
        if (InputField != null) InputField.ContentType = showPassword ? ContentType.Standard : ContentType.Password;
    }
}
