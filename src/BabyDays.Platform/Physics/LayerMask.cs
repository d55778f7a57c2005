namespace BabyDays.Platform.Physics;

/// <summary>A set of the 32 object layers, one bit each. Converts to and from a plain int mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public const int AllLayers = -1;

    /// <summary>Everything except <see cref="SceneObject.IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << SceneObject.IgnoreRaycastLayer);

    public static LayerMask FromLayers(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(layer);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
            mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;

    public bool Contains(int layer) => Includes(Value, layer);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int mask) => new(mask);
}
