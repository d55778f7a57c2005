/*
 * Selects how an extra graphic reacts to the button's state.
 */
namespace VarnelSDKSlim;

public enum eExtendedButtonModuleType
{
    ColorMultiply = 0,
    ColorSet = 1,
    SpriteSwap = 2,
}
