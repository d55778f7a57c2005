/*
 * Names the button scale animations; ScaleInOut is zero, hence the value of an unset field.
 */
namespace BabyDays.Game.Frame;

public enum eButtonScaleAnim
{
    ScaleInOut = 0,
    Punch = 1,
}
