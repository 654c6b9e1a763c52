/*
 * Drives the selected look of an account field and can strip characters from its text. Selecting
 * the field or setting non-empty text recolours the image and hides the toggle objects; ending an
 * edit on empty text undoes both. The dial-code and password fields call this change handler
 * first, so their own steps follow the filtering.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// An account field whose image takes a selected colour and whose title objects hide while it is selected or holds
/// text; optionally keeps only letters and digits.
/// </summary>
public class KezAccountUIInputFieldDynamicTitle : KezAccountUIInputField
{
    [SerializeField] internal Image? _imageToChangeColor;
    [SerializeField] internal Color32 _selectedColor = new(255, 255, 255, 255);
    [SerializeField] internal Color32 _unselectedColor = new(255, 255, 255, 255);
    [SerializeField] internal List<GameObject> _toggleObjectsOnSelect = new();
    [SerializeField] internal bool _cleanSpecialCharacters;

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ShowSelectedTitle();
    }

    public override void SetText(string text)
    {
        base.SetText(text);
        // Empty text leaves the look as it was; it is an edit ending empty that restores the
        // title.
        if (!string.IsNullOrEmpty(text)) ShowSelectedTitle();
    }

    protected override void HandleOnEndEdit(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            if (_imageToChangeColor != null) _imageToChangeColor.Color = _unselectedColor;
            foreach (var toggle in _toggleObjectsOnSelect) toggle.SetActive(true);
        }
        base.HandleOnEndEdit(text);
    }

    protected override void HandleOnInputFieldValueChanged(string text)
    {
        if (!_cleanSpecialCharacters || InputField == null) return;
        string kept = string.Concat(text.Where(char.IsLetterOrDigit));
        // Writes only when something was removed: "a-b 1" becomes "ab1", and a second pass over
        // "ab1" changes nothing, so the rewriting cannot repeat endlessly.
        if (kept != InputField.Text) InputField.Text = kept;
    }

    private void ShowSelectedTitle()
    {
        if (_imageToChangeColor != null) _imageToChangeColor.Color = _selectedColor;
        foreach (var toggle in _toggleObjectsOnSelect) toggle.SetActive(false);
    }
}
