using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class SleepModule : PlaceholderMiniGameModule<SleepGame, SleepGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Sleep;

    public override string Title => "Sleep";
}
