/*
 * Checks the desktop's icon drawings against the shared list of icon names: each name has a
 * drawing, letter case does not matter, and a name with no drawing is logged once.
 */
using System.Reflection;
using TurboGoal.Desktop.Rendering;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Desktop.Tests.Rendering;

public sealed class UiIconsTests
{
    /// <summary>
    /// Reads the public constants of IconNames by reflection, so a constant added there becomes a
    /// test case by itself; IsLiteral leaves out static fields that are not constants.
    /// </summary>
    public static TheoryData<string> IconNameConstants()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(IconNames).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
            data.Add((string)field.GetRawConstantValue()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(IconNameConstants))]
    public void The_desktop_has_a_drawing_for_every_icon_name(string name)
    {
        Assert.NotNull(UiIcons.Find(name));
    }

    [Fact]
    public void Icon_names_are_found_in_any_case()
    {
        Assert.Same(UiIcons.Find(IconNames.Trophy), UiIcons.Find("Trophy"));
    }

    [Fact]
    public void An_unknown_icon_name_is_named_in_the_log_the_first_time_it_is_drawn()
    {
        var log = new DebugLog { WriteToConsole = false };

        UiIcons.Unknown("gears", log);
        UiIcons.Unknown("gears", log);
        // The empty name counts as a name of its own, so three calls leave two warnings.
        UiIcons.Unknown("", log);

        Assert.Equal(["Warning: No icon is named 'gears' (see IconNames): it is drawn as a ring.", "Warning: No icon is named '' (see IconNames): it is drawn as a ring."], log.RecentLines);
    }
}
