/*
 * The states that KezAccountDataManager announces through OnDataStatusChanged, with fixed numbers.
 */
namespace BravikWorld.Account;

public enum DataStatusType
{
    None = 0,
    Pending = 1,
    Received = 2,
    Corrupted = 3,
    Failed = 4,
}
