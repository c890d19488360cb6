using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Marks a panel that has the screen to itself while it is shown: a full-screen ad, a dialog, a pause
/// menu. While it is up, only the objects under <see cref="Scope"/> hear keys, pad and mouse: the UI
/// pass reaches no widget outside it, buttons outside it ignore their keys, and every other
/// component reads <see cref="TurboGoal.Platform.Input.GameInput.Shut"/> from its <see cref="Component.Input"/>.
/// When several are shown, the one on the highest canvas wins, and among equals the latest shown.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>The object whose children hear the input while the panel is up; null for the panel itself.</summary>
    public GameObject? Scope { get; set; }

    public GameObject ScopeObject => Scope is { IsDestroyed: false } scope ? scope : GameObject;

    /// <summary>The sort order of the root canvas the panel is drawn on.</summary>
    public int SortOrder
    {
        get
        {
            var order = 0;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas) order = canvas.SortOrder;
            return order;
        }
    }

    /// <summary>Does <paramref name="target"/> lie under the panel's scope?</summary>
    public bool Admits(GameObject target) => target.Transform.IsChildOf(ScopeObject.Transform);

    protected override void OnEnable() => Engine.Ui.ModalShown(this);

    protected override void OnDisable() => Engine.Ui.ModalHidden(this);
}
