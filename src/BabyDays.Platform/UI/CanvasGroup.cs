using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.UI;

/// <summary>
/// Fades, locks or makes see-through a whole subtree of UI. Alphas multiply down nested groups;
/// a subtree is interactable, or blocks raycasts, only when every group above it says so.
/// A group that blocks raycasts still does so at alpha 0: fading does not make things click-through.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private readonly List<Button> _buttons = [];
    private float _alpha = 1f;
    private bool _interactable = true;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the buttons below show their disabled colour and ignore the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }
            _interactable = value;
            RefreshButtons();
        }
    }

    /// <summary>When false, the pointer passes through everything below to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The combined state of the enabled groups on <paramref name="node"/> and above it.</summary>
    public static CanvasGroupState StateAt(Transform node)
    {
        float alpha = 1f;
        bool interactable = true;
        bool blocksRaycasts = true;
        for (Transform? current = node; current is not null; current = current.Parent)
        {
            ListView<Component> components = current.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group)
                {
                    alpha *= group._alpha;
                    interactable &= group._interactable;
                    blocksRaycasts &= group.BlocksRaycasts;
                }
            }
        }
        return new CanvasGroupState(alpha, interactable, blocksRaycasts);
    }

    protected internal override void OnEnable() => RefreshButtons();

    protected internal override void OnDisable() => RefreshButtons();

    private void RefreshButtons()
    {
        _buttons.Clear();
        SceneObject.GetComponentsInChildren(_buttons, includeInactive: true);
        foreach (Button button in _buttons)
        {
            button.RefreshState();
        }
    }
}
