using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;

namespace BabyDays.Game.Frame;

/// <summary>Authored data of one collectable kind.</summary>
public class CollectableData
{
    /// <summary>The stored amount before anything was stored.</summary>
    public int InitialValue;

    /// <summary>The picture of the flying icons and of the earn message, by its name in <see cref="CollectableSprites"/>.</summary>
    public string CollectableSprite = CollectableSprites.CoinName;

    /// <summary>The colour of the earn message's particles.</summary>
    public Color ParticlesMaterial = Color.White;

    public Vector3 ParticlesSize = Vector3.One;

    public eCollectableType Type;
}
