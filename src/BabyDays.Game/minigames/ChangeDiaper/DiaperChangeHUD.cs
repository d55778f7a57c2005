namespace BabyDays.Game;

public class DiaperChangeHUD : MinigameScreenBase
{
    // The diaper change starts the day without a cover transition, so nothing else would open this screen.
    protected override void OnEnable()
    {
        base.OnEnable();
        OpenScreen();
    }
}
