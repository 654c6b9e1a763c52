/*
 * Reads a page's texts in array order as a chain: Show starts the first, and a text that has been
 * read calls ShowNextText to start the following one. Initialize comes first, as it prepares the
 * texts and listens for a loaded book language, which restarts the chain; Dispose ends both.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Video.Books;

/// <summary>A mini book page's texts, read one after the other, and read again from the first when the book language changes.</summary>
public sealed class MiniBooksTextHandler : Behaviour
{
    [SerializeField] private MiniBooksText?[] _texts = Array.Empty<MiniBooksText?>();
    private bool _initialized;
    private int _nextText;
    private bool _shown;
    private List<Coroutine?> _routines = new();

    public bool IsInitialized => _initialized;

    public IReadOnlyList<MiniBooksText?> Texts => _texts;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var text in _texts) text?.Initialize();
        LocalizeStringManager.OnCompleteLoadBookLanguage += OnBookLanguageLoaded;
        _routines = new List<Coroutine?>();
    }

    public void Show()
    {
        _shown = true;
        _nextText = 0;
        ShowNextText();
    }

    private void ShowNextText()
    {
        if (_nextText >= _texts.Length) return;
        var text = _texts[_nextText++];
        if (text == null) return;
        // The routine runs on this component, so it is kept here to be stopped; resetting the text
        // does not end it.
        _routines.Add(StartCoroutine(text.ShowTheText(ShowNextText)));
    }

    private void OnBookLanguageLoaded()
    {
        if (!_shown) return;
        // The old routines must end before the restart, or a completion from one would advance the
        // new chain too.
        StopRoutines();
        foreach (var text in _texts) text?.OnChangeBookLanguage();
        Show();
    }

    public void Hide()
    {
        foreach (var text in _texts) text?.Hide();
    }

    public void Dispose()
    {
        foreach (var text in _texts) text?.Dispose();
        StopRoutines();
        if (_initialized) LocalizeStringManager.OnCompleteLoadBookLanguage -= OnBookLanguageLoaded;
    }

    private void StopRoutines()
    {
        foreach (var routine in _routines) StopCoroutine(routine);
        _routines.Clear();
    }
}
