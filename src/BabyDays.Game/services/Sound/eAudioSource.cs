/*
 * Tells three audio sources apart: music, main and secondary.
 */
namespace VarnelSDKSlim;

public enum eAudioSource
{
    Music = 0,
    Main = 1,
    Secondary = 2,
}
