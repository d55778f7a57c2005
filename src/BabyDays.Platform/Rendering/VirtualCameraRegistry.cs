namespace BabyDays.Platform.Rendering;

/// <summary>The enabled virtual cameras of one scene, oldest enable first.</summary>
internal sealed class VirtualCameraRegistry
{
    private readonly List<VirtualCamera> _enabled = [];

    public void Enable(VirtualCamera camera)
    {
        _enabled.Remove(camera);
        _enabled.Add(camera);
    }

    public void Disable(VirtualCamera camera) => _enabled.Remove(camera);

    /// <summary>The highest priority, the latest enabled among equals; null when none is enabled.</summary>
    public VirtualCamera? Live()
    {
        VirtualCamera? live = null;
        for (int i = 0; i < _enabled.Count; i++)
        {
            if (live is null || _enabled[i].Priority >= live.Priority)
            {
                live = _enabled[i];
            }
        }
        return live;
    }
}
