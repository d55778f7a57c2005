/*
 * Names two button scale animations, with explicit values 0 and 1.
 */
namespace BabyDays.Game;

public enum eButtonScaleAnim
{
    ScaleInOut = 0,
    Punch = 1,
}
