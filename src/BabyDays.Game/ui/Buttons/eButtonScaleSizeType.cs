/*
 * Selects between the default button scale and a custom one.
 */
namespace VarnelSDKSlim;

public enum eButtonScaleSizeType
{
    Default = 0,
    CustomScale = 1,
}
