/*
 * Tells the two kinds of animated value apart: number and colour.
 */
namespace BravikWorld.Playables;

public enum ParameterType
{
    Float = 0,
    Color = 1,
}
