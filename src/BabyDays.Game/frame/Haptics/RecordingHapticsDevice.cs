namespace VarnelSDKSlim;

/// <summary>Keeps the haptics a headless run would have played, in order.</summary>
public sealed class RecordingHapticsDevice : IHapticsDevice
{
    private readonly List<HapticTypes> m_Played = [];

    public IReadOnlyList<HapticTypes> Played => m_Played;

    public int PlainVibrations { get; private set; }

    public void Play(HapticTypes i_Haptic) => m_Played.Add(i_Haptic);

    public void Vibrate() => PlainVibrations++;
}
