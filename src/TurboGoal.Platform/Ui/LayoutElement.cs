using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// How a container's child takes part in its layout. Without one a child keeps its own size and
/// takes its turn in the flow.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>The container leaves this child where the builder put it, and keeps no slot for it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>
    /// In a row or column, the child's share of the room the fixed-size children leave along the flow;
    /// zero keeps its own size. Two children of weight 1 and 2 get a third and two thirds.
    /// </summary>
    public float Flexible { get; set; }
}
