using BabyDays.Platform;

namespace BabyDays.Game;

/// <summary>Stand-in for the baby rig until it lands: remembers whether it is crying.</summary>
public class Baby : Behaviour
{
    public bool IsCrying { get; private set; }

    public void SwitchCryState(bool i_IsCry) => IsCrying = i_IsCry;
}
