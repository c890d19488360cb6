using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Services;

/// <summary>One banner or MREC as the desktop draws it: where, what colour behind it, whether it shows, and its house text.</summary>
public sealed class AdViewState(string unitId, AdFormat format, AdPosition position, string text)
{
    private readonly Dictionary<string, string?> extraParameters = new(StringComparer.Ordinal);

    public string UnitId { get; } = unitId;
    public AdFormat Format { get; } = format;
    public AdPosition Position { get; internal set; } = position;
    public Color BackgroundColor { get; internal set; } = Color.Clear;
    public bool IsShowing { get; internal set; }
    public string Text { get; } = text;
    public IReadOnlyDictionary<string, string?> ExtraParameters => extraParameters;

    internal void SetExtra(string name, string? value) => extraParameters[name] = value;
}
