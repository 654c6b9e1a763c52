namespace BravikWorld.Account;

/// <summary>
/// The account pages' clickable link text: the framework's link label, whose &lt;a href=name&gt;text&lt;/a&gt; links
/// show in the link colour and raise <see cref="FrameworkUI.UIClickableText.OnLinkClicked"/> with the name as written.
/// The pages compare the name with their own link ids; <see cref="KezAccountLinkOpener"/> opens the web page of one.
/// </summary>
public class UIClickableText : FrameworkUI.UIClickableText
{
}
