using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Buttons;

/// <summary>An ads service a test drives by hand; a run installs it for its buttons through <see cref="Install"/>.</summary>
internal sealed class ScriptedRewardVideos : IRewardVideoSource
{
    private Action? m_Success;
    private Action? m_Fail;

    /// <summary>For <see cref="GameRunnerOptions.Prepare"/>: the buttons of the game being opened ask this service.</summary>
    public void Install() => ExtendedButton_RV.RewardVideos = this;

    public event Action<bool> OnRewardVideoAvailabilityChange = delegate { };

    public bool IsRewardVideoLoaded { get; private set; }

    public List<string> Placements { get; } = [];

    public void SetLoaded(bool i_Loaded)
    {
        // Set before the event is raised, so a handler that reads the property back sees the new
        // state.
        IsRewardVideoLoaded = i_Loaded;
        OnRewardVideoAvailabilityChange(i_Loaded);
    }

    public eRewardVideoCallResult ShowRewardVideo(Action i_CloseWithSuccessCallback, Action i_CloseWithFailCallback, string i_PlacementName)
    {
        Placements.Add(i_PlacementName);
        m_Success = i_CloseWithSuccessCallback;
        m_Fail = i_CloseWithFailCallback;
        return eRewardVideoCallResult.Success;
    }

    /// <summary>
    /// Needs an earlier ShowRewardVideo: until then both callbacks are null and the call throws.
    /// </summary>
    public void Close(bool i_Rewarded) => (i_Rewarded ? m_Success : m_Fail)!();
}
