/*
 * Selects the generic popup's icon by its index in the layout's Icons array.
 */
namespace BravikWorld.Account;

public enum KezAccountUIGenericPopupIconType
{
    BravikWave = 0,
    BravikQuestion = 1,
}
