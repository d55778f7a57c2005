namespace BabyDays.Platform.Rendering;

/// <summary>Draws a mesh at its object's transform with a material, mixing in the mesh's blend shapes by weight.</summary>
public sealed class MeshRenderer : Behaviour
{
    public const float MaxBlendShapeWeight = 100f;

    private Material _material = new();
    private bool _ownsMaterial = true;
    private float[] _blendShapeWeights = [];

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers: changing it changes them all.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material; a shared one is copied the first time it is asked for.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }
            return _material;
        }
        set
        {
            _material = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>Bumped whenever a weight actually changes, so the backend blends and uploads only then.</summary>
    public int BlendShapeWeightsVersion { get; private set; }

    /// <summary>One weight per blend shape of the current mesh, by index; shapes never set weigh 0.</summary>
    public ReadOnlySpan<float> BlendShapeWeights => WeightsFor(Mesh?.BlendShapes.Count ?? 0);

    public float GetBlendShapeWeight(int index) => WeightsFor(RequireShape(index))[index];

    /// <summary>Sets how far the mesh has moved toward shape <paramref name="index"/>: 0 not at all, 100 fully; clamped to that range.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (float.IsNaN(weight))
        {
            throw new ArgumentOutOfRangeException(nameof(weight), weight, "a blend shape weight must be a number");
        }
        Span<float> weights = WeightsFor(RequireShape(index));
        float clamped = Math.Clamp(weight, 0f, MaxBlendShapeWeight);
        if (weights[index] != clamped)
        {
            weights[index] = clamped;
            BlendShapeWeightsVersion++;
        }
    }

    private int RequireShape(int index)
    {
        int count = Mesh?.BlendShapes.Count ?? 0;
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"mesh '{Mesh?.Name}' has {count} blend shapes");
        }
        return count;
    }

    private Span<float> WeightsFor(int count)
    {
        if (_blendShapeWeights.Length < count)
        {
            Array.Resize(ref _blendShapeWeights, count);
        }
        return _blendShapeWeights.AsSpan(0, count);
    }
}
