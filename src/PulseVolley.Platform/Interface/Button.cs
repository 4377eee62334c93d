using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// A press on the button followed by a release over it is a click: <see cref="OnClick"/> runs (the
/// game plays its own click sound). While pressed it looks pressed: the renderer scales the
/// button's subtree by <see cref="VisualScale"/> about its pivot and tints its target graphic by
/// <see cref="Tint"/>. A button catches presses over its rectangle even without a graphic.
/// </summary>
public sealed class Button : Component
{
    /// <summary>Whether it can be clicked; a disabled button still catches presses and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Runs on each click.</summary>
    public event Action? OnClick;

    /// <summary>The graphic tinted by the pressed and disabled colours; the graphic on the button's node when unset.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ?? GetComponent<Graphic>();
        set => _target = value;
    }

    private Graphic? _target;

    /// <summary>Tint at rest. Default white.</summary>
    public Vector4 NormalColor { get; set; } = Vector4.One;

    /// <summary>Tint while pressed. Default a light grey.</summary>
    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Tint while not interactable. Default a half-transparent grey.</summary>
    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the button while pressed. Default 0.95.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Whether the pointer went down on it and is still over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the button and every fade group above it allow clicks.</summary>
    public bool IsInteractableInHierarchy => Interactable && CanvasGroup.InteractableAt(Node);

    /// <summary>The tint the renderer multiplies into the target graphic's colour now.</summary>
    public Vector4 Tint => !IsInteractableInHierarchy ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>The scale the renderer applies to the button's subtree now.</summary>
    public float VisualScale => IsPressed ? PressedScale : 1f;

    /// <summary>Runs the click listeners, as a completed press and release would.</summary>
    internal void Click() => OnClick?.Invoke();
}
