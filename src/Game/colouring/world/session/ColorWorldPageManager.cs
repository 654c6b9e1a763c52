/*
 * Tracks open pages as a list whose last element is the top one. Pages enter through AddPage and
 * leave through RemovePage, and both keep _currentPage equal to that last element, or null when
 * the list is empty. The back key reaches the top page through CheckCurrentPageIsOpening.
 */
using BravikWorld.Core;

namespace BravikWorld.Colouring;

/// <summary>The open pages of the colouring world, in open order; the back key closes the top one.</summary>
public sealed class ColorWorldPageManager : Singleton<ColorWorldPageManager>
{
    private readonly List<IUIPage> _colorWorldPages = new();
    private IUIPage? _currentPage;

    public IUIPage? CurrentPage => _currentPage;

    public IReadOnlyList<IUIPage> Pages => _colorWorldPages;

    protected override void Initialize() { }

    protected override void Unintialize()
    {
        _colorWorldPages.Clear();
        _currentPage = null;
    }

    public void AddPage(IUIPage? page)
    {
        if (page == null) return;
        _colorWorldPages.Add(page);
        _currentPage = page;
    }

    public void RemovePage(IUIPage? page)
    {
        if (_colorWorldPages.Count == 0) return;
        if (ReferenceEquals(_colorWorldPages[^1], page)) _colorWorldPages.RemoveAt(_colorWorldPages.Count - 1);
        else
        {
            // A page below the top can go too: with A, B, C open, removing B leaves C current. An
            // unknown page changes nothing.
            int index = _colorWorldPages.FindIndex(p => ReferenceEquals(p, page));
            if (index >= 0) _colorWorldPages.RemoveAt(index);
        }
        _currentPage = _colorWorldPages.Count == 0 ? null : _colorWorldPages[^1];
    }

    /// <summary>Closes the top page; false when none is open.</summary>
    public bool CheckCurrentPageIsOpening()
    {
        if (_currentPage == null) return false;
        // Only asks the page to hide; it stays in the list until RemovePage is called for it.
        _currentPage.HidePage();
        return true;
    }
}
