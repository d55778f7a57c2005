/*
 * Tells why interactivity changed; ExtendedButton_RV checks for Manual when choosing the look.
 */
namespace VarnelSDKSlim;

public enum eButtonInteractivityChangeReason
{
    Manual = 0,
    Reset = 1,
    RV_Availability = 2,
}
