using BravikWorld.Engine;

namespace BravikWorld.Minigames.LettersNumbers;

/// <summary>
/// Stand-in for the dumpling game's number panel, until that game is built: it shows the text on the first text
/// mesh under it.
/// </summary>
public class NumberPanel : Behaviour
{
    public string Numbers { get; private set; } = "";

    public void SetupPanel(string numbers)
    {
        Numbers = numbers ?? "";
        var text = GetComponentInChildren<TextMesh>(true);
        if (text != null) text.Text = Numbers;
    }
}
