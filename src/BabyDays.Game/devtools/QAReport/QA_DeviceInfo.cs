/*
 * Holds hardware and display details as ready-made text, without parsing or checking units.
 */
namespace VarnelSDKSlim.QAReport;

public struct QA_DeviceInfo
{
    public string OS;
    public string CPU;
    public string SystemMemory;
    public string GPU;
    public string GPU_Memory;
    public string GraphicsAPI;
    public string Resolution;
    public string ScreenSize;
}
