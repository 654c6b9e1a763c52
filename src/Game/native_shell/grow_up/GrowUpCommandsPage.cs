using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>
/// The growth-level test panel: a button per mode of play and a special amount typed by the tester. Growth levels
/// are off, so the buttons only reach the growth service, which grants nothing.
/// </summary>
public sealed class GrowUpCommandsPage : Behaviour
{
    public const string ObjectName = "GrowUpCommandsPage";
    public const int InitialExperienceValue = 1000;

    public static readonly Rect MinigameButton = new(100f, 100f, 100f, 50f);
    public static readonly Rect JobButton = new(100f, 200f, 100f, 50f);
    public static readonly Rect BookButton = new(100f, 300f, 100f, 50f);
    public static readonly Rect HouseButton = new(100f, 400f, 100f, 50f);
    public static readonly Rect ExperienceField = new(250f, 100f, 100f, 50f);
    public static readonly Rect SpecialButton = new(350f, 100f, 100f, 50f);

    private string _experienceText = InitialExperienceValue.ToString(CultureInfo.InvariantCulture);
    private int _experienceValue = InitialExperienceValue;

    /// <summary>The amount the special button last read from the field.</summary>
    public int ExperienceValue => _experienceValue;

    public string ExperienceText
    {
        get => _experienceText;
        set => _experienceText = value ?? "";
    }

    protected override void OnEnable() => DevGui.Add(OnGui);

    protected override void OnDisable() => DevGui.Remove(OnGui);

    private void OnGui()
    {
        if (DevGui.Button(MinigameButton, "add minigame exp")) Report(ExperienceModeEnum.Minigame);
        if (DevGui.Button(JobButton, "add Job exp")) Report(ExperienceModeEnum.Job);
        if (DevGui.Button(BookButton, "add Book exp")) Report(ExperienceModeEnum.Book);
        if (DevGui.Button(HouseButton, "add House exp")) Report(ExperienceModeEnum.HouseInteract);
        _experienceText = DevGui.TextField(ExperienceField, _experienceText);
        if (DevGui.Button(SpecialButton, "add special exp")) AddSpecialExperience();
    }

    private static void Report(ExperienceModeEnum mode)
        => KezLogger.Log(nameof(GrowUpCommands), "add " + mode + " exp: growth levels are off, nothing is granted");

    private void AddSpecialExperience()
    {
        // A field that does not hold a whole number keeps the amount read before.
        if (int.TryParse(_experienceText.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) _experienceValue = value;
        GrowUpDataManager.Instance.AddExp(_experienceValue);
    }
}
