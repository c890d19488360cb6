using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Services;

/// <summary>An ad that sits on the screen while shown (banner or MREC), created once per unit.</summary>
public interface IAdView
{
    AdFormat Format { get; }

    void Create(string unitId, AdPosition position);
    void SetExtraParameter(string unitId, string name, string? value);
    void SetBackgroundColor(string unitId, Color color);
    void Show(string unitId);
    void Hide(string unitId);
    bool IsShowing(string unitId);

    /// <summary>Every created view, for the desktop to draw those that show.</summary>
    IReadOnlyList<AdViewState> Views { get; }
}
