namespace BabyDays.Game;

public enum eCollectableType
{
    Coin = 0,
}
