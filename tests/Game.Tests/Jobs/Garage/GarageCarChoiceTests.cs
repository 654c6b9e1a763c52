/*
 * Starts the garage job from the menu with its path swapped for a fixture job, so the first block
 * is the car choice over two known cars. The constructor swaps the path, launches and keeps that
 * block; the tests then read its icons or play on through GaragePlay. Dispose puts the shipped
 * paths back, because the menu entries are reached through World and not owned by the scene.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>
/// The car choice over a fixture list of two cars (the racer, and a plain car without detail, extra or outline
/// pictures) offered on the garage's three icons, then the shipped paint block.
/// </summary>
public sealed class GarageCarChoiceTests : IDisposable
{
    private const string TwoCarJobPath = "JobFixtures/Garage/TwoCarJob";
    private const int PlainCarId = 7;

    private readonly JobScene _scene = new();
    private readonly List<MinigameData> _entries;
    private readonly List<string> _paths;
    private readonly GarageSelectCar _block;

    public GarageCarChoiceTests()
    {
        _entries = World.CategoriesDatas.SelectMany(static i => i.Minigames).Where(static m => m.MinigameType == MinigameType.JobGarage).ToList();
        // The old paths are kept in the order of _entries, since Dispose pairs the two lists by
        // index. They must be read before the loop below overwrites them.
        _paths = _entries.Select(static m => m.MinigamePath).ToList();
        foreach (var entry in _entries) entry.MinigamePath = TwoCarJobPath;
        _scene.LaunchFromMenu(MinigameType.JobGarage);
        _block = (GarageSelectCar)_scene.Job!.CurrentBlock!;
    }

    public void Dispose()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].MinigamePath = _paths[i];
        _scene.Dispose();
    }

    [Fact]
    public void Three_icons_over_two_cars_show_both_cars_and_one_of_them_again()
    {
        var ids = _block.carItems.Select(static i => i.InstanceId).ToList();
        Assert.Equal(3, ids.Count);
        // Draws such as 1, 7, 1 or 7, 1, 7 pass, while 7, 7, 1 has both ids but fails the
        // comparison of the first two.
        Assert.Equal(new[] { 1, PlainCarId }, ids.Distinct().Order());
        // The first two draws empty the bag, so they are the two different cars.
        Assert.NotEqual(ids[0], ids[1]);
        foreach (var item in _block.carItems)
            Assert.Same(_block._carDataManager!.GetCarPaintConfigById(item.InstanceId)!.FinalTexture, item._renderer!.Picture);
    }

    [Fact]
    public void A_car_without_detail_extra_or_outline_pictures_paints_and_keeps_those_layers_hidden()
    {
        var play = new GaragePlay(_scene);
        // The plain car may be on a different icon in another run, so its icon is looked up; if it
        // is shown twice, the first is used.
        int icon = _block.carItems.FindIndex(static i => i.InstanceId == PlainCarId);
        var chosen = play.ChooseCar(icon);
        Assert.Equal(PlainCarId, chosen.InstanceId);
        Assert.Null(chosen.DetailTexture);
        var painted = play.PaintAndFinish();
        Assert.True(painted.RedPixels > 0, "the stroke left no colour on the plain car");
        var paint = _scene.Job!.CurrentBlock!.GetComponentInChildren<GaragePaintCar>(true)!;
        Assert.False(paint._extraRenderer!.GameObject.ActiveSelf);
        Assert.False(paint._outlineRenderer!.GameObject.ActiveSelf);
        var model = paint._carModelRoot!.GetChild(0).GetComponent<GarageCar>()!;
        // The model must carry the very texture that the painting saved, not an equal copy.
        Assert.Same(paint.SavedTexture, model.BodyTexture);
        Assert.True(!_scene.State.Engine.Log.Errors.Any(), string.Join("\n", _scene.State.Engine.Log.Errors));
    }
}
