using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>One value a parameter track animates: a number or a colour.</summary>
public class Parameter
{
    public float FloatValue;
    public Color ColorValue = new(0, 0, 0, 1);
}
