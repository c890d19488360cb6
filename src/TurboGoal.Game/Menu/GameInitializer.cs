using TurboGoal.Game.Ads;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The first scene's set-up: starts the ad service, asks once for consent to personalised ads, then
/// moves on to the menu. Its own object is the consent panel.
/// </summary>
public sealed class GameInitializer : Component
{
    public const string MenuScene = SceneNames.MainMenu;

    public string sdkKey = string.Empty;
    public LoadingBar? loadingbar;

    protected override void Start()
    {
        AdServiceInitializer.StartService(Services, sdkKey);
        if (PrefKeys.PrivacyPolicySet.Exists(Prefs))
        {
            GameObject.SetActive(false);
            loadingbar?.LoadLevel(MenuScene);
        }
        else
        {
            GameObject.SetActive(true);
        }
    }

    public void Accept() => Answer(consent: true);

    public void Decline() => Answer(consent: false);

    private void Answer(bool consent)
    {
        Services.Ads.SetHasUserConsent(consent);
        Services.Ads.SetDoNotSell(!consent);
        PrefKeys.PrivacyPolicySet.Set(Prefs, 1);
        loadingbar?.LoadLevel(MenuScene);
    }
}
