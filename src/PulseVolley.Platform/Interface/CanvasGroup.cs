using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Fades and gates a whole panel: its alpha multiplies into everything below it (nested groups
/// multiply), <see cref="Interactable"/> false disables every button below, and
/// <see cref="BlocksRaycasts"/> false lets presses through the panel as if it were not there. A
/// group at alpha 0 that still blocks raycasts still catches presses.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the panel, 0..1 (clamped). Default 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons below can be used. Default true.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below catch the pointer. Default true.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the groups on <paramref name="node"/> and its ancestors.</summary>
    public static float AlphaOf(Node node)
    {
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { } g)
                alpha *= g._alpha;
        return alpha;
    }

    /// <summary>Whether every group on <paramref name="node"/> and its ancestors is interactable.</summary>
    public static bool InteractableAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { Interactable: false })
                return false;
        return true;
    }

    /// <summary>Whether every group on <paramref name="node"/> and its ancestors blocks raycasts.</summary>
    public static bool BlocksRaycastsAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
                return false;
        return true;
    }
}
