/*
 * Fills clones of an episode grid with numbered episodes and reads back the cells, numbers, titles
 * and widths. The constructor gives each test a new engine, template grid and canvas, and Dispose
 * ends the engine. Tests that need tiles go through Fill, which takes a clone through data,
 * initialisation and showing in that order, while the measuring tests change the template grid
 * itself.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>The episode grid of a series: its cells and numbering by episode count, its width, and the one grid kind it can measure.</summary>
[Collection("Engine")]
public sealed class VideoMenuTileGroupTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the engine exists by the time the
    /// first GameObject is made there.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly Transform _templates;
    private readonly VideoMenuTileGroup _grid;

    public VideoMenuTileGroupTests()
    {
        // The templates hang under an inactive parent, so they do not show in the scene; Fill puts
        // its clone under the canvas and switches it on.
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        _templates = templates.Transform;
        _grid = VideoMenuTemplates.CreateEpisodeGrid(_templates, VideoMenuTemplates.CreateEpisodeTile<VideoMenuTile>(_templates));
        UiBuilder.CreateCanvas("Canvas", MenuSceneBuilder.Reference);
    }

    public void Dispose() => _engine.Dispose();

    private static MenuTileEntry Episode(int i) => new()
    {
        StageCategory = StageCategory.Tv,
        MinigameType = MinigameType.MoboTimeTv,
        VideoInfo = new VideoInfo { Title = "Song " + i, TitleEn = "Song " + i },
    };

    private VideoMenuTileGroup Fill(int count, VideoMenuTileGroup? template = null)
    {
        var canvas = EngineObject.FindFirstObjectByType<Canvas>()!;
        var group = EngineObject.Instantiate((template ?? _grid).GameObject, canvas.Transform).GetComponent<VideoMenuTileGroup>()!;
        group.GameObject.SetActive(true);
        // The data goes in before Initialize and Show, and two frames then pass before a test
        // reads the group. A count of 0 gives an empty list, since Range(1, 0) yields nothing.
        group.SetMenuTilesData(Vector2.Zero, Enumerable.Range(1, count).Select(Episode).ToList(), new Vector3[4]);
        group.Initialize();
        group.Show();
        _engine.Step(2);
        return group;
    }

    [Theory]
    [InlineData(4, "1 2 3 4")]
    [InlineData(5, "1 2 3 _ 4 5")]
    [InlineData(6, "1 2 3 4 5 6")]
    public void The_cells_hold_the_numbered_episodes_and_five_get_a_spacer_after_the_third(int count, string cells)
    {
        var group = Fill(count);
        // Inactive children are left out, and a cell without a VideoMenuTile reads as an
        // underscore, so five episodes fill six cells: 1 2 3 _ 4 5.
        var order = group.TileContainer!.Transform.Children.Where(static c => c.GameObject.ActiveSelf)
            .Select(static c => c.GetComponent<VideoMenuTile>() is { } tile ? tile.CurrentVideoIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) : "_");
        Assert.Equal(cells, string.Join(' ', order));
        Assert.Equal(Enumerable.Range(1, count).Select(static i => i + ". Song " + i), group.VideoMenuTiles.Select(static t => t.TitleText!.Text));
    }

    [Fact]
    public void The_numbering_starts_again_at_one_in_the_next_grid()
    {
        // This group stays in the scene, so a count carried over from it would make the next one
        // read 4 5 instead of 1 2.
        Fill(3);
        var second = Fill(2);
        Assert.Equal([1, 2], second.VideoMenuTiles.Select(static t => t.CurrentVideoIndex));
    }

    [Fact]
    public void Seven_episodes_in_two_rows_of_300_wide_cells_20_apart_take_1330_units()
    {
        var grid = _grid.TileContainer!;
        grid.CellSize = new Vector2(300f, 250f);
        grid.Spacing = new Vector2(20f, 20f);
        _grid.PaddingX = 50f;
        // Seven episodes in two rows need 4 columns, and 4 x (300 + 20) + 50 of padding = 1330.
        Assert.Equal(1330f, _grid.CalculateSize(7));
        Assert.Equal(0f, Fill(0).SizeX);
    }

    [Fact]
    public void A_grid_without_a_fixed_row_count_cannot_be_measured()
    {
        // The width follows from the number of columns, which needs a fixed number of rows;
        // Flexible gives none, so the call throws instead of returning a width.
        _grid.TileContainer!.Constraint = GridConstraint.Flexible;
        var error = Assert.Throws<NotImplementedException>(() => _grid.CalculateSize(3));
        Assert.Equal(VideoMenuTileGroup.FixedRowOnlyMessage, error.Message);
    }
}
