using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Settings;

/// <summary>
/// On a page shown over another page (the camera or the controls page over the settings rows): while
/// it is up, the rows under it are hidden, so nothing of them shows through its translucent body.
/// </summary>
public sealed class PageCover : Component
{
    public GameObject? covered;

    protected override void OnEnable() => covered?.SetActive(false);

    protected override void OnDisable()
    {
        if (covered is { IsDestroyed: false }) covered.SetActive(true);
    }
}
