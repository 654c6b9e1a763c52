using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The two insects of one kind: the female and the male the child connects.</summary>
[Serializable]
public class InsectsPair
{
    public GameObject? Female;
    public GameObject? Male;
}
