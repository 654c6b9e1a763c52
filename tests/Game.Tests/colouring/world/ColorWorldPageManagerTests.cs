/*
 * Checks which page the manager calls current as pages are added and removed, using a stub page
 * that counts how often it is hidden.
 */
using BravikWorld.Colouring;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ColorWorldPageManagerTests : IDisposable
{
    private sealed class Page : IUIPage
    {
        public int Hidden;

        public void ShowPage() { }

        public void HidePage() => Hidden++;
    }

    /// <summary>
    /// The manager is a process-wide singleton, so it is dropped before and after each test;
    /// otherwise pages from one test would still be open in the next.
    /// </summary>
    public ColorWorldPageManagerTests() => ColorWorldPageManager.DestroySingleton();

    public void Dispose() => ColorWorldPageManager.DestroySingleton();

    [Fact]
    public void Removing_a_page_below_the_top_or_one_never_added_keeps_the_last_page_current()
    {
        var pages = ColorWorldPageManager.Instance;
        var (a, b, stranger) = (new Page(), new Page(), new Page());
        pages.AddPage(a);
        pages.AddPage(b);
        pages.RemovePage(stranger);
        Assert.Same(b, pages.CurrentPage);
        pages.RemovePage(a);
        Assert.Same(b, pages.CurrentPage);
        Assert.Single(pages.Pages);
        Assert.True(pages.CheckCurrentPageIsOpening());
        // The count spans the whole test: two additions, two removals and the check together hide
        // this page exactly once.
        Assert.Equal(1, b.Hidden);
    }

    [Fact]
    public void With_no_page_open_the_back_key_closes_nothing()
    {
        Assert.False(ColorWorldPageManager.Instance.CheckCurrentPageIsOpening());
        ColorWorldPageManager.Instance.RemovePage(new Page());
        Assert.Null(ColorWorldPageManager.Instance.CurrentPage);
    }
}
