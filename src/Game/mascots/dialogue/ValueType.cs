/*
 * Selects the field a Value reads; a new member needs a case in each switch of Value.
 */
namespace BravikWorld.Mascots.Dialogue;

public enum ValueType
{
    Integer = 0,
    Float = 1,
    Boolean = 2,
    String = 3,
}
