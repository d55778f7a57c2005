namespace BabyDays.Platform.Rendering;

/// <summary>
/// Sits on the main camera and moves it to the live <see cref="VirtualCamera"/>: the enabled one
/// with the highest priority, the one enabled last among equals. When the live camera changes the
/// view blends there over <see cref="DefaultBlendTime"/> (ease in-out on position, rotation and field
/// of view); switching the director off and on again makes the next change a cut instead. It runs
/// late in the frame, after the behaviours that move the cameras' targets.
/// </summary>
[ExecutionOrder(DirectorExecutionOrder)]
public sealed class CameraDirector : Behaviour
{
    public const int DirectorExecutionOrder = 1000;

    /// <summary>Frame times summed in floats fall a hair short of the whole; that much counts as done.</summary>
    private const float TimeTolerance = 1e-5f;

    private Camera? _camera;
    private CameraPose _blendFrom;
    private float _blendElapsed;
    private float _blendDuration;
    private bool _cutNext = true;

    /// <summary>Seconds a blend between virtual cameras takes; 0 or less cuts every time.</summary>
    public float DefaultBlendTime { get; set; } = 2f;

    /// <summary>Blends in real time, unaffected by <see cref="GameTime.TimeScale"/>.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The virtual camera shown, or being blended to; null while none is enabled.</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>Share of the running blend's time that has passed, before easing; 1 when settled.</summary>
    public float BlendProgress => IsBlending ? _blendElapsed / _blendDuration : 1f;

    /// <summary>A blend has arrived at this camera. Cuts do not raise it.</summary>
    public event Action<VirtualCamera>? BlendFinished;

    protected internal override void OnEnable() => _cutNext = true;

    protected internal override void OnDisable()
    {
        ActiveVirtualCamera = null;
        IsBlending = false;
    }

    protected internal override void LateUpdate()
    {
        VirtualCamera? live = Scene.VirtualCameras.Live();
        if (live is null)
        {
            // Nothing to show: the camera stays where it was, and the next camera blends in from there.
            ActiveVirtualCamera = null;
            IsBlending = false;
            return;
        }
        if (live != ActiveVirtualCamera)
        {
            Switch(live);
        }
        else if (IsBlending)
        {
            _blendElapsed += IgnoreTimeScale ? Scene.Time.UnscaledDeltaTime : Scene.Time.DeltaTime;
        }
        if (IsBlending && _blendElapsed >= _blendDuration - TimeTolerance)
        {
            IsBlending = false;
            Apply(live.Pose);
            BlendFinished?.Invoke(live);
            return;
        }
        Apply(IsBlending ? CameraPose.Lerp(_blendFrom, live.Pose, EaseInOut(_blendElapsed / _blendDuration)) : live.Pose);
    }

    private void Switch(VirtualCamera live)
    {
        ActiveVirtualCamera = live;
        IsBlending = !_cutNext && DefaultBlendTime > 0f;
        _cutNext = false;
        if (IsBlending)
        {
            // From wherever the view is now, which may be partway through another blend.
            _camera ??= GetComponent<Camera>();
            _blendFrom = new CameraPose(Transform.Position, Transform.Rotation, _camera?.FieldOfView ?? live.FieldOfView);
            _blendElapsed = 0f;
            _blendDuration = DefaultBlendTime;
        }
    }

    private void Apply(CameraPose pose)
    {
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        _camera ??= GetComponent<Camera>();
        if (_camera is not null)
        {
            _camera.FieldOfView = pose.FieldOfView;
        }
    }

    private static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
