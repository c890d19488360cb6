using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>
/// The pictures of the rewards the player is playing for now, one per track, shown away from the pass
/// (on the main screen's pass button). The stored "Level" counts the completed levels, so it is also
/// the index of the next reward; past the last level of the pass nothing is shown.
/// </summary>
public sealed class RoyalPassClaims : Component
{
    public PassPicture[] normalclaimimages = [], rpclaimimages = [];
    public Image? normalImage, rpImage;
    /// <summary>The round backdrops behind the two pictures; optional.</summary>
    public Image? normalBackdrop, rpBackdrop;

    // Shown again each time the screen it sits on comes back: a level may have been completed meanwhile.
    protected override void OnEnable() => ShowImage();

    public void ShowImage()
    {
        var level = PrefKeys.Level.Get(Prefs);
        if (normalImage is not null) At(normalclaimimages, level).ShowOn(normalImage, normalBackdrop);
        if (rpImage is not null) At(rpclaimimages, level).ShowOn(rpImage, rpBackdrop);
    }

    private static PassPicture At(PassPicture[] pictures, int level) => level >= 0 && level < pictures.Length ? pictures[level] : PassPicture.None;
}
