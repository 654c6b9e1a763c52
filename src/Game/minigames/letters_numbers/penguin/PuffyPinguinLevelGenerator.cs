/*
 * Offers one designer-made parameter set to a session and builds the level from it.
 * GetRandomParameters hands the set out until an equal one has been played; ConfigureLevel then
 * fills the level template. For each group it ties together the penguin at the same index, a
 * random letter, a colour not yet used, a copy of the food group and that group's obstacles. The
 * score handler starts checking only when all groups are in place. Missing templates, penguins or
 * letters stop the build with an exception.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>
/// The penguin letter game's generator: one parameter set, played once with each level template in a session;
/// it gives every group a letter and a colour of its own, its penguin, its food and its obstacles.
/// </summary>
public sealed class PuffyPinguinLevelGenerator : LevelGenerator
{
    public new const string AssetName = "PuffyPinguin";
    public static new readonly string CLASS_NAME = nameof(PuffyPinguinLevelGenerator);

    [SerializeField] private PuffyPinguinParameters _parameters = new();

    public PuffyPinguinParameters Parameters => _parameters;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        // Equality goes by content, so a different object with the same templates, cost and groups
        // also counts as played. Null tells the caller that this generator has nothing more to
        // give.
        if (played.MinigameParameters.Any(p => _parameters.Equals(p)))
        {
            KezLogger.LogError(CLASS_NAME, "level recycled ( not enough level made by designer ) scriptable: " + GeneratorName);
            return null;
        }
        return _parameters;
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var set = parameters as PuffyPinguinParameters ?? _parameters;
        KezLogger.Log(CLASS_NAME, "LOADING: " + GeneratorName);
        var root = cache.Transform;
        var loader = cache.GameObject.AddComponent<TemplateLoader>();
        var score = cache.GetComponentInChildren<PointScoreHandler>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(PointScoreHandler)}.");
        score.CreateHints();
        var penguins = cache.CountUpdater?.Objects
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no count updater holding its penguins.");
        // Hides all the penguins first; the loop below shows one per group, so with 4 penguins and
        // 3 groups the fourth stays hidden.
        foreach (var penguin in penguins)
            if (penguin != null) penguin.SetActive(false);
        var itemTemplate = set.ItemTemplate ?? throw new InvalidOperationException($"Generator '{GeneratorName}' has no food template.");
        // A copy, because each drawn colour is removed to keep it from being drawn twice; the
        // parameter set must stay whole for later levels. There must be at least as many colours
        // as groups.
        var colours = new List<ColorConfig>(set.ColorConfig);
        var intro = cache.IntroIn.Length > 0 ? cache.IntroIn[0] as GroupMove : null;
        for (int i = 0; i < set.Groups.Count; i++)
        {
            var group = set.Groups[i];
            if (group.Group == null || group.Letters.Count == 0)
                throw new InvalidOperationException($"Generator '{GeneratorName}' group {i} has no food group or no letters.");
            var letter = group.Letters[Engine.Random.Range(0, group.Letters.Count)];
            int colourIndex = Engine.Random.Range(0, colours.Count);
            var colour = colours[colourIndex];
            colours.RemoveAt(colourIndex);
            var pinguin = (i < penguins.Length ? penguins[i]?.GetComponent<Pinguin>() : null)
                ?? throw new InvalidOperationException($"Level '{cache.Name}' has no penguin for group {i}.");
            pinguin.InjectConfig(letter.PinguinLetter, colour.ClothTexture, letter.LetterSound);
            pinguin.GameObject.SetActive(true);
            score.AddPinguin(pinguin);
            var copy = loader.Create(group.Group);
            // The group is attached before its PinguinDestination is read, as the world position
            // of that point depends on the root.
            copy.Transform.SetParent(root, false);
            if (intro != null && copy.PinguinDestination != null)
            {
                var parent = pinguin.Transform.Parent;
                var destination = copy.PinguinDestination.Position;
                // The intro takes the end point in the space of the penguin's parent, so the world
                // position is converted; without a parent the two are the same.
                intro.SetDestination(i, parent != null ? parent.InverseTransformPoint(destination) : destination);
            }
            copy.SetupGroup(itemTemplate, pinguin, letter.GroupLetter, colour.Color);
            PlaceObstacles(set, loader, root, copy);
        }
        score.StartChecking();
    }

    private static void PlaceObstacles(PuffyPinguinParameters set, TemplateLoader loader, Transform root, FoodGroup group)
    {
        if (set.ObstacleTemplate == null) return;
        foreach (var position in group.BuildObstacleList())
        {
            var obstacle = loader.Create(set.ObstacleTemplate);
            obstacle.Transform.SetParent(root, false);
            // Set after SetParent, which keeps local values and would otherwise shift the obstacle
            // by the root's own placement.
            obstacle.Transform.Position = position;
            var pictures = set.ObstacleAsset;
            var picture = pictures.Count == 0 ? null : pictures[PuffyPinguinRules.ObstaclePictureIndex(pictures.Count, Engine.Random.Range)];
            obstacle.Setup(set.MaxLostOnCollision, picture);
        }
    }
}
