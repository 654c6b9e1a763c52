/*
 * Checks how the news page picks one entry per start and moves on at the next. Applying the
 * backend data reads an index from Preferences, shows that entry and stores the index plus one; an
 * index outside the list counts as 0. The first test checks single steps on the manager, the
 * second a run of starts through the page, and the last the getters before data arrives.
 */
using BravikWorld.Engine;
using BravikWorld.ParentCentre;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class NewsPageRotationTests
{
    /// <summary>
    /// Each address ends in its entry's index, so the address returned tells which entry was
    /// picked.
    /// </summary>
    private static KezMyCenterNewsPageData Entries(int count) => new()
    {
        NewsPageList = Enumerable.Range(0, count).Select(static i => new KezMyCenterNewsPageSingleData { WebsiteUrl = "https://news/" + i }).ToList(),
    };

    /// <summary>
    /// The wrap happens on reading, not on storing: with 3 entries a stored 2 shows entry 2 and
    /// stores 3, and that 3 is out of range at the next start, which shows 0 and stores 1. An empty
    /// list still stores 1.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 0, 1)]
    [InlineData(1, 3, 1, 2)]
    [InlineData(2, 3, 2, 3)]
    [InlineData(3, 3, 0, 1)]
    [InlineData(5, 3, 0, 1)]
    [InlineData(-2, 3, 0, 1)]
    [InlineData(null, 0, 0, 1)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(0, 1, 0, 1)]
    public void The_stored_index_picks_the_entry_and_the_next_index_is_stored(int? stored, int entries, int shown, int storedAfter)
    {
        using var engine = new TestEngine();
        if (stored != null) Preferences.SetInt(NewsPageDataManager.NewsPageOrderIndexKey, stored.Value);
        var manager = new NewsPageDataManager();
        manager.Initialize();

        manager.ApplyBackendData(Entries(entries));

        Assert.Equal(shown, manager.OrderIndex);
        Assert.Equal(storedAfter, Preferences.GetInt(NewsPageDataManager.NewsPageOrderIndexKey));
        Assert.Equal(entries == 0 ? "" : "https://news/" + shown, manager.GetWebsiteUrl());
        Assert.Contains(engine.Log.Entries, e => e.Text.EndsWith("NewsPage index to show : " + shown, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_start_shows_the_next_entry_and_wraps_round()
    {
        using var engine = new TestEngine();
        var shown = new List<int>();
        var stored = new List<int>();
        // One engine serves the whole loop, so the stored index is what carries over from one
        // start to the next.
        for (int start = 0; start < 5; start++)
        {
            // Every start makes a new parent centre that reads the section once.
            var page = new KezMyCenterNewsPage();
            page.ApplyBackendData(Entries(3));
            shown.Add(page.DataManager.OrderIndex);
            stored.Add(Preferences.GetInt(NewsPageDataManager.NewsPageOrderIndexKey));
        }
        Assert.Equal([0, 1, 2, 0, 1], shown);
        Assert.Equal([1, 2, 3, 1, 2], stored);
    }

    [Fact]
    public void Without_entries_the_getters_give_empty_texts_and_no_gate()
    {
        using var engine = new TestEngine();
        var manager = new NewsPageDataManager();
        manager.Initialize();
        Assert.Equal(("", false, false, false, "", ""), (manager.GetWebsiteUrl(), manager.GetParentsLockOnEnter(), manager.GetHideAfterVisit(),
            manager.GetStickerEnable(), manager.GetStickerTitle(), manager.GetSpeechBubbleText()));
    }
}
