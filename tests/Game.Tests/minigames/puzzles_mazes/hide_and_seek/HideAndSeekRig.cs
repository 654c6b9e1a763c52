/*
 * Loads a generator, instantiates the game root, puts the generator's level template under it and
 * initializes the level with the chosen layout and counts. Tests thereby reach a built level
 * without menu, session or taps; they create a TestEngine before constructing it.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.HideAndSeek;

namespace BravikWorld.Tests.Minigames.HideSeek;

/// <summary>The shipped game root with one shipped level under it, built from a layout without the frame.</summary>
public sealed class HideAndSeekRig
{
    public const string Base = "Minigames/HideAndSeek/";

    public HideAndSeekRig(string generator = "HideAndSeek_Easy", int layout = 0, int roles = 2, int runners = 0)
    {
        Generator = DataAssets.Load<HideAndSeekLevelGenerator>(Base + "Generators/" + generator)!;
        var root = Resources.Load<Template>(Base + "GameHideAndSeek")!.Instantiate();
        Parent = root.GetComponent<HideAndSeek>()!;
        // Single also guards the asset: a second level template would fail here, since the rig
        // could not tell which to build.
        var levelObject = Resources.Load<Template>(Assert.Single(Generator.LevelTemplates))!.Instantiate();
        levelObject.Transform.SetParent(root.Transform, false);
        Level = levelObject.GetComponent<HideAndSeekLevel>()!;
        // The index goes straight into the list, so a layout outside it throws.
        Data = Generator.LevelDatas[layout]!;
        Parameter = new HideAndSeekLevelParameter { RoleNum = roles, RunnerNum = runners, AdditionPathChance = 10, MaxAdditionPathNum = 2 };
        Level.Initialize(Parent.Configuration, Data, Parameter);
    }

    public HideAndSeekLevelGenerator Generator { get; }

    public HideAndSeek Parent { get; }

    public HideAndSeekLevel Level { get; }

    public HideAndSeekLevelData Data { get; }

    public HideAndSeekLevelParameter Parameter { get; }
}
