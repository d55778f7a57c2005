namespace BabyDays.Game.Frame;

/// <summary>How one room level is shown on the level-complete screen.</summary>
public class UpgradeElementData
{
    public string Background = string.Empty;
    public string Fill = string.Empty;
    public string Name = string.Empty;
}
