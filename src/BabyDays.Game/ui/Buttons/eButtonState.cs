/*
 * Selects a button's look; extra graphics multiply their colours when Disabled.
 */
namespace VarnelSDKSlim;

public enum eButtonState
{
    Normal = 0,
    Disabled = 1,
}
