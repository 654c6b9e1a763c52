namespace BravikWorld.Platform.NativeTextInput;

/// <summary>
/// The platform's text-input overlay attached to one field while it is edited: the keyboard, caret and editing are
/// the platform's, the field keeps the result.
/// </summary>
public interface INativeTextInput : IDisposable
{
    /// <summary>Pushes the field's text into the overlay.</summary>
    void SetText(string text);

    /// <summary>Puts the overlay's caret at this character index.</summary>
    void SyncCaret(int caretPosition);

    /// <summary>Takes the focus away from the overlay, which hides its keyboard.</summary>
    void SetFocus(bool focused);
}
