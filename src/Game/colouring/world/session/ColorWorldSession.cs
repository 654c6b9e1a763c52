using BravikWorld.Core;

namespace BravikWorld.Colouring;

/// <summary>What passes between the colouring world's mediators for the whole run: the island shown, and whether an animal card is open.</summary>
public sealed class ColorWorldSession : Singleton<ColorWorldSession>
{
    private string _entryCategoryName = "";
    private bool _isAnimalBookVisible;

    public string EntryCategoryName { get => _entryCategoryName; set => _entryCategoryName = value ?? ""; }

    public bool IsAnimalBookVisible { get => _isAnimalBookVisible; set => _isAnimalBookVisible = value; }

    /// <summary>The guide's rule: it runs until the child's stored guide step is done.</summary>
    public static readonly Func<bool> GuideRule = static () => Lessons.NewUserGuideManager.Instance.CanColorWorldGuide;

    /// <summary>Whether the colouring world's first-run guide can still run.</summary>
    public static Func<bool> CanColorWorldGuide { get; set; } = GuideRule;

    protected override void Initialize() { }

    protected override void Unintialize() { }
}
