using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>Turns the intro book to a page: the objects of that page show, every other page's hide.</summary>
public class ChangeBookPage : Behaviour
{
    [SerializeField] private List<BookPageData> _pages = new();

    public List<BookPageData> Pages { get => _pages; set => _pages = value; }
    public int CurrentPage { get; private set; } = -1;

    public void ChangePage(int pageIndex)
    {
        CurrentPage = pageIndex;
        foreach (var page in _pages)
            foreach (var item in page.Pages)
                if (EngineObject.IsAlive(item)) item!.SetActive(page.PageIndex == pageIndex);
    }
}
