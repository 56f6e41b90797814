using System.Numerics;

namespace Engine;

/// <summary>What a pointer handler is told: where the pointer is, where it was pressed, what is pressed and dragged.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>What the pointer hit when it went down.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>What the pointer hits now.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>The node that will get the click if the release lands on it (else the one that got the press).</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The node that receives drag events.</summary>
    public Node? PointerDrag { get; internal set; }

    /// <summary>The node the pointer is over.</summary>
    public Node? PointerEnter { get; internal set; }

    /// <summary>True once a drag has begun.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Scroll-wheel movement of this frame; y positive is wheel up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Still a click candidate: cleared when a drag takes the pointer away.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The pointer button; always 0.</summary>
    public int Button => 0;

    /// <summary>A drag may begin only past the drag threshold; a potential-drag handler may turn this off.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
