/*
 * Holds one state per ad unit, which the desktop reads through Views to draw. Create has to come
 * first for a unit: the setters, Show and Hide find it through Require, and for an unknown id they
 * log a warning and change nothing.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Services;

/// <summary>Offline banners and MRECs: created views are always filled with a house ad; show and hide only flip a flag.</summary>
public sealed class HouseAdView(AdFormat format, DebugLog log) : IAdView
{
    private readonly List<AdViewState> views = new();

    public AdFormat Format { get; } = format;
    public IReadOnlyList<AdViewState> Views => views;

    public void Create(string unitId, AdPosition position)
    {
        // A repeated id only moves the existing view, keeping its colour, extras and showing flag,
        // so ids stay unique in the list.
        if (Find(unitId) is { } existing)
        {
            existing.Position = position;
            return;
        }
        var text = Format == AdFormat.Banner ? "TurboGoal: new cars in the garage!" : "TurboGoal\nNew stadiums\nto play in";
        // The new view stays hidden until Show is called.
        views.Add(new AdViewState(unitId, Format, position, text));
    }

    public void SetExtraParameter(string unitId, string name, string? value) => Require(unitId)?.SetExtra(name, value);

    public void SetBackgroundColor(string unitId, Color color)
    {
        if (Require(unitId) is { } view) view.BackgroundColor = color;
    }

    public void Show(string unitId)
    {
        if (Require(unitId) is { } view) view.IsShowing = true;
    }

    public void Hide(string unitId)
    {
        if (Require(unitId) is { } view) view.IsShowing = false;
    }

    /// <summary>
    /// Goes through Find, not Require, so polling a unit that was never created gives false without
    /// filling the log.
    /// </summary>
    public bool IsShowing(string unitId) => Find(unitId)?.IsShowing ?? false;

    // A loop, not a captured predicate: the banner's owner asks every frame.
    private AdViewState? Find(string unitId)
    {
        foreach (var view in views)
            if (view.UnitId == unitId) return view;
        return null;
    }

    private AdViewState? Require(string unitId)
    {
        var view = Find(unitId);
        if (view is null) log.Warning($"Ads: no {Format} was created for unit '{unitId}'.");
        return view;
    }
}
