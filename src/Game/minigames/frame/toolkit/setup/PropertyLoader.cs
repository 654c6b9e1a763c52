using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Playables;

/// <summary>Dresses a matched object with the properties of its name; the base does nothing.</summary>
public class PropertyLoader : Behaviour
{
    public PropertyLibrary? Library;

    public virtual void Load(string key)
    {
    }
}
