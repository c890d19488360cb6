using System.Globalization;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>Loads a scene behind a progress screen; any screen may also use it to quit.</summary>
public sealed class LoadingBar : Component
{
    public GameObject? loadingScreen;
    public Slider? slider;
    public Text? progressText;

    public void LoadLevel(string sceneName) => StartRoutine(LoadAsynchronously(sceneName));

    /// <summary>Starts loading without showing any progress.</summary>
    public void LoadScene(string scenename) => Scenes.LoadAsync(scenename);

    public void QuitApplicationFun() => Engine.Quit();

    /// <summary>The bar counts the engine's preparation (0..0.9) as the whole load.</summary>
    public static float ShownProgress(float loadProgress) => Math.Clamp(loadProgress / 0.9f, 0f, 1f);

    public static string PercentText(float progress) =>
        (progress * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";

    private IEnumerator<Wait?> LoadAsynchronously(string sceneName)
    {
        var operation = Scenes.LoadAsync(sceneName);
        loadingScreen?.SetActive(true);
        while (!operation.IsDone)
        {
            var progress = ShownProgress(operation.Progress);
            if (slider is not null) slider.Value = progress;
            if (progressText is not null) progressText.Value = PercentText(progress);
            yield return null;
        }
    }
}
