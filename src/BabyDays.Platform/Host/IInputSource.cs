namespace BabyDays.Platform.Host;

/// <summary>Where pointer, keys and screen size come from: the window, or a script in tests.</summary>
public interface IInputSource
{
    void Read(ref InputSample sample);
}
