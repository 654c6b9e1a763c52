/*
 * Lists consent outcomes; stored preferences hold these numbers, so keep them unchanged.
 */
namespace BravikWorld.FrameworkUI;

public enum KezBaseLegalAgreementStatus
{
    None = 0,
    Accepted = 1,
    Decline = 2,
    NoNeeded = 3,
}
