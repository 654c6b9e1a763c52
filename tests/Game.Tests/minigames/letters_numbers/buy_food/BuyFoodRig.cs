using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.BuyFood;

/// <summary>
/// A shipped food-buying level on a headless engine with the game's camera, a goal tracker and skill points that
/// count only wrong actions (one each), built for one price with a chosen table: the random draw is seeded until
/// the table holds exactly the pieces asked for. The level starts as the frame would start it, and waits until
/// the price shows and the customer's paw is done.
/// </summary>
public sealed class BuyFoodRig : IDisposable
{
    public const string Game = "Minigames/BuyFood/";
    private readonly TestEngine _engine = new();

    public BuyFoodRig(int price, int answerCount, (int Ones, int Twos, int Fives) table, string templateName = "BuyFoodLevelMarket")
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        var root = new GameObject("GameBuyFood");
        Tracker = root.AddComponent<LevelGoalTracker>();
        Tracker.Initialize();
        Skills = root.AddComponent<PlayerSkillPointsToAdd>();
        Skills.Load(new DifficultySettings { _addWhenCorrect = 0, _removeWhenWrong = 1, _maxToAdd = 100, _maxToRemove = 100 });
        var generator = DataAssets.Load<BuyFoodLevelGenerator>(Game + "Generators/BuyFood_Easy_Small")
            ?? throw new InvalidOperationException(string.Join("\n", _engine.Log.Errors));
        var template = Resources.Load<Template>(Game + "Levels/" + templateName)!;
        int[] wanted = [table.Ones, table.Twos, table.Fives];
        var data = generator.PriceLevel(price) with { MoneyCount = wanted.Sum(), AnswerCount = answerCount };
        for (int seed = 0; Level == null; seed++)
        {
            if (seed > 2000) throw new InvalidOperationException($"no draw gives the table {table} for {price}");
            Random.InitState(seed);
            var level = template.Instantiate(root.Transform);
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, data);
            var controller = level.GetComponent<BuyFoodController>()!;
            if (controller.RightResult.SequenceEqual(wanted)) Level = controller;
            else EngineObject.DestroyImmediate(level);
        }
        Level.DoStartLevel();
        Finger = Finger.Touch(3, Step);
        Assert.True(BuyFoodPlay.WaitForPrice(Level, StepUntil), "the price never showed");
        // The piles are spread apart so that a finger picks the piece it presses on.
        var pieces = Level.MoneyTable!.RemindMoneyItems;
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Transform.Position = new Vector3(-7.5f + i * 2.6f, -4f, 0f);
            pieces[i].ItemDraggable!.CachePosition!.CachePosition();
        }
        Step(2);
    }

    public BuyFoodController Level { get; }

    public LevelGoalTracker Tracker { get; }

    public PlayerSkillPointsToAdd Skills { get; }

    public int WrongActions => -Skills.SkillChange;

    public Finger Finger { get; }

    public RecordingLog Log => _engine.Log;

    public IReadOnlyList<int> Tray => BuyFoodPlay.TrayValues(Level);

    /// <summary>The values of the pieces lying on the table, in no order.</summary>
    public IEnumerable<int> Table => Level.MoneyTable!.GetComponentsInChildren<BuyFoodMoney>(true).Select(static m => m.MoneyValue);

    public void Step(int frames = 1) => _engine.Step(frames);

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    public bool StepUntil(Func<bool> condition) => StepUntil(condition, 10);

    public bool StepUntil(Func<bool> condition, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A finger drags a piece of <paramref name="value"/> from the table onto the tray.</summary>
    public BuyFoodMoney Pay(int value)
    {
        var piece = BuyFoodPlay.OnTable(Level, value) ?? throw new InvalidOperationException($"no {value} on the table");
        BuyFoodPlay.ToTray(Finger, Level, piece, Step);
        Assert.True(StepUntil(() => Level.MoneyPallet!.AddMoney.Contains(piece), 3), $"the {value} did not reach the tray");
        return piece;
    }

    public void Dispose() => _engine.Dispose();
}
