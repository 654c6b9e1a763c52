/*
 * Carries the answer nested under the reply's data, false unless set.
 */
namespace BravikWorld.Account;

[Serializable]
public sealed class KezAccountExistFlag
{
    public bool exist;
}
