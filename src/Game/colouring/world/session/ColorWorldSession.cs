using BravikWorld.Core;

namespace BravikWorld.Colouring;

/// <summary>What passes between the colouring world's mediators for the whole run: the island shown, and whether an animal card is open.</summary>
public sealed class ColorWorldSession : Singleton<ColorWorldSession>
{
    private string _entryCategoryName = "";
    private bool _isAnimalBookVisible;

    public string EntryCategoryName { get => _entryCategoryName; set => _entryCategoryName = value ?? ""; }

    public bool IsAnimalBookVisible { get => _isAnimalBookVisible; set => _isAnimalBookVisible = value; }

    /// <summary>Whether the colouring world's first-run guide can still run; the guide sets it, and without one it never runs.</summary>
    public static Func<bool> CanColorWorldGuide { get; set; } = static () => false;

    protected override void Initialize() { }

    protected override void Unintialize() { }
}
