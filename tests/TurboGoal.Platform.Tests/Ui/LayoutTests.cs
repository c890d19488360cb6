/*
 * Checks where rows, columns and grids put their children, by building a small tree in a UiFixture
 * and comparing each child's ReferenceRect with numbers worked out by hand. Rects are x, y, width
 * and height in canvas units with y pointing up, so a column's first child has the largest y. Most
 * tests use the same Box as container and name the children so that they can be looked up again.
 * Hiding, showing or adding a child shows in the next rect read, but a changed child size only
 * counts after Arrange.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

/// <summary>Rows, columns and grids place their children for any container size, and again when the children change.</summary>
public sealed class LayoutTests
{
    // A 1000x400 box centred on the canvas: x 460..1460, y 340..740.
    private static readonly Vector2 Box = new(1000, 400);

    /// <summary>
    /// Columns are a label, the row's settings, the child sizes and the expected rects. In the
    /// first case the run is 100 + 20 + 200 = 320 wide, so it starts at 460 + (1000 - 320) / 2 =
    /// 800. In the flexible case 1000 - 40 padding - 20 spacing - 100 fixed leaves 840, which
    /// weights 1 and 2 split into 280 and 560. In the stretched case the height is 400 - 2 * 25 =
    /// 350.
    /// </summary>
    public static TheoryData<string, Action<RowLayout>, Vector2[], UiRect[]> Rows => new()
    {
        {
            "centred run, 20 apart", r => r.Spacing = 20,
            [new(100, 50), new(200, 80)],
            [new(800, 515, 100, 50), new(920, 500, 200, 80)]
        },
        {
            "top-left inside the padding", r => { r.Spacing = 10; r.Padding = new UiPadding(30, 0, 40, 0); r.ChildAnchor = new(0, 1); },
            [new(100, 50), new(200, 80)],
            [new(490, 650, 100, 50), new(600, 620, 200, 80)]
        },
        {
            "flexible children share what the fixed one leaves", r => { r.Spacing = 10; r.Padding = UiPadding.All(20); },
            [new(100, 50), new(-1, 50), new(-2, 50)],
            [new(480, 515, 100, 50), new(590, 515, 280, 50), new(880, 515, 560, 50)]
        },
        {
            "stretched across inside the padding", r => { r.StretchAcross = true; r.Padding = UiPadding.Symmetric(0, 25); r.ChildAnchor = new(1, 0.5f); },
            [new(100, 10), new(150, 10)],
            [new(1210, 365, 100, 350), new(1310, 365, 150, 350)]
        },
    };

    /// <summary>A negative width in the table is a flexible weight.</summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_places_its_children_by_spacing_padding_anchor_and_weight(string layout, Action<RowLayout> configure, Vector2[] sizes, UiRect[] expected)
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var row = UiBuilder.AddRow(canvas.GameObject, "Row", Vector2.Zero, Box, 0);
            // Runs after AddRow, so the case's own settings replace the zero spacing and defaults
            // given there.
            configure(row);
            for (var i = 0; i < sizes.Length; i++)
            {
                // A flexible child is built with width 0, and its weight is the table's negative
                // number turned positive: -2 becomes weight 2.
                var child = UiBuilder.CreateWidget(row.GameObject, "C" + i, new Vector2(MathF.Max(sizes[i].X, 0), sizes[i].Y));
                if (sizes[i].X < 0) child.GameObject.AddComponent<LayoutElement>().Flexible = -sizes[i].X;
            }
        });
        for (var i = 0; i < expected.Length; i++) AssertRect(expected[i], ui.Get<RectTransform>("C" + i).ReferenceRect, $"{layout}, child {i}");
    }

    [Fact]
    public void A_column_runs_top_to_bottom_and_keeps_each_childs_pivot()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var column = UiBuilder.AddColumn(canvas.GameObject, "Column", Vector2.Zero, Box, 30);
            column.ChildAnchor = new Vector2(0, 1);
            UiBuilder.CreateWidget(column.GameObject, "A", new Vector2(300, 100));
            // A corner pivot would shift the widget if the column placed children by their pivot
            // alone. The rect must come out as for a centred pivot: 740 - 100 - 30 - 60 = 550.
            UiBuilder.CreateWidget(column.GameObject, "B", new Vector2(200, 60)).Pivot = Vector2.Zero;
        });
        AssertRect(new UiRect(460, 640, 300, 100), ui.Get<RectTransform>("A").ReferenceRect, "first");
        AssertRect(new UiRect(460, 550, 200, 60), ui.Get<RectTransform>("B").ReferenceRect, "second");
        Assert.Equal(Vector2.Zero, ui.Get<RectTransform>("B").Pivot);
    }

    /// <summary>
    /// Four cells and three gaps make 4 * 180 + 3 * 20 = 780, so a full row starts at 460 + (1000 -
    /// 780) / 2 = 570 and cell 3 lies 600 further, at 1170. Two rows are 130 high, which puts their
    /// bottoms at 545 and 475. With only two children the block is 380 wide and starts at 770.
    /// Without FitCells an 80x30 child is centred in its cell, 50 and 15 in from the cell's corner.
    /// </summary>
    public static TheoryData<string, Action<GridLayout>, int, UiRect[]> Grids => new()
    {
        // Cells of 180x60, 20 and 10 apart, four to a row.
        { "centred block, last row from its left", _ => { }, 6, [new(570, 545, 180, 60), new(1170, 545, 180, 60), new(570, 475, 180, 60), new(770, 475, 180, 60)] },
        { "one short row is as wide as its cells", _ => { }, 2, [new(770, 510, 180, 60), new(970, 510, 180, 60), default, default] },
        { "top-left corner inside the padding", g => { g.ChildAnchor = new(0, 1); g.Padding = UiPadding.All(10); }, 6, [new(470, 670, 180, 60), new(1070, 670, 180, 60), new(470, 600, 180, 60), new(670, 600, 180, 60)] },
        { "children keep their size, centred in the cell", g => g.FitCells = false, 6, [new(620, 560, 80, 30), new(1220, 560, 80, 30), new(620, 490, 80, 30), new(820, 490, 80, 30)] },
    };

    /// <summary>The expected rects are cells 0, 3, 4 and 5 (the first, the end of the first row, the second row's first two).</summary>
    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_fills_rows_of_cells(string layout, Action<GridLayout> configure, int count, UiRect[] expected)
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var grid = UiBuilder.AddGrid(canvas.GameObject, "Grid", Vector2.Zero, Box, 4, new Vector2(180, 60), new Vector2(20, 10));
            configure(grid);
            for (var i = 0; i < count; i++) UiBuilder.CreateWidget(grid.GameObject, "C" + i, new Vector2(80, 30));
        });
        int[] cells = [0, 3, 4, 5];
        // Entry i of the expected rects belongs to cell cells[i]. A cell at or past count has no
        // widget to look up, so its entry is not read.
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] < count) AssertRect(expected[i], ui.Get<RectTransform>("C" + cells[i]).ReferenceRect, $"{layout}, cell {cells[i]}");
    }

    [Fact]
    public void A_grid_needs_a_column()
    {
        // The grid needs no canvas or children here, because the setter itself refuses a count of
        // zero.
        using var ui = UiFixture.Build(_ => { });
        var grid = ui.Scene.CreateObject("Grid").AddComponent<GridLayout>();
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.Columns = 0);
    }

    [Fact]
    public void The_run_closes_up_when_a_child_hides_and_opens_again_when_it_shows_or_a_new_one_comes_and_is_measured_again_on_asking()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var row = UiBuilder.AddRow(canvas.GameObject, "Row", Vector2.Zero, Box, 0);
            row.ChildAnchor = new Vector2(0, 0.5f);
            foreach (var name in new[] { "A", "B", "C" }) UiBuilder.CreateWidget(row.GameObject, name, new Vector2(100, 50));
        });
        // Looks the child up and reads its rect anew on each call, so every check sees the layout
        // as it is then.
        float X(string name) => ui.Get<RectTransform>(name).ReferenceRect.X;
        Assert.Equal(660f, X("C"), 3);

        // The row is anchored left, so C starts at 460 + 2 * 100 = 660, and losing B's 100 brings
        // it to 560.
        ui.Driver.Find("B").SetActive(false);
        Assert.Equal(560f, X("C"), 3);
        ui.Driver.Find("B").SetActive(true);
        Assert.Equal(660f, X("C"), 3);
        UiBuilder.CreateWidget(ui.Driver.Find("Row"), "D", new Vector2(100, 50));
        Assert.Equal(760f, X("D"), 3);

        // A resize alone is an animation until the builder asks for a new measure.
        ui.Get<RectTransform>("A").SizeDelta = new Vector2(150, 50);
        Assert.Equal(660f, X("C"), 3);
        var row = ui.Get<RowLayout>("Row");
        // Only now is A's new width of 150 taken in, which pushes C from 660 to 710.
        row.Arrange();
        Assert.Equal(710f, X("C"), 3);

        // With this off, a hidden child keeps its slot, so C stays at 710 instead of closing up.
        row.SkipInactive = false;
        ui.Driver.Find("B").SetActive(false);
        Assert.Equal(710f, X("C"), 3);
    }

    [Fact]
    public void A_child_that_pulses_grows_about_its_centre_and_moves_nothing_else_even_when_a_sibling_hides_mid_pulse()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var column = UiBuilder.AddColumn(canvas.GameObject, "Column", Vector2.Zero, Box, 20);
            column.ChildAnchor = new Vector2(0.5f, 1);
            UiBuilder.CreateWidget(column.GameObject, "Play", new Vector2(400, 100));
            UiBuilder.CreateWidget(column.GameObject, "Hint", new Vector2(300, 40));
            UiBuilder.CreateWidget(column.GameObject, "Grid", new Vector2(400, 120));
        });
        var play = ui.Get<RectTransform>("Play");
        var centre = play.ReferenceRect.Center;
        var grid = ui.Get<RectTransform>("Grid").ReferenceRect;
        // Play grows from 400x100 to 440x110 without Arrange being called, so the column still
        // counts it as 100 high.
        play.SizeDelta = new Vector2(440, 110);
        Assert.Equal(centre, play.ReferenceRect.Center);
        Assert.Equal(grid, ui.Get<RectTransform>("Grid").ReferenceRect);

        // Hiding the hint does lay the column out again. The grid rises by the hint's 40 and one
        // gap of 20, from 440 to 500; had Play's swollen 110 been measured, it would sit at 490.
        ui.Driver.Find("Hint").SetActive(false);
        AssertRect(new UiRect(760, 500, 400, 120), ui.Get<RectTransform>("Grid").ReferenceRect, "the grid moves up by the hint alone");
        Assert.Equal(centre, play.ReferenceRect.Center);
    }

    /// <summary>Swells its widget as soon as it starts, as a pulsing button does.</summary>
    private sealed class SwellOnStart : Component
    {
        /// <summary>
        /// Start needs a RectTransform on the same object, and multiplies the size it finds:
        /// 400x100 becomes 600x150.
        /// </summary>
        protected override void Start() => GetComponent<RectTransform>()!.SizeDelta *= 1.5f;
    }

    [Fact]
    public void Children_are_measured_as_built_so_one_that_swells_from_its_first_frame_keeps_its_slot()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var column = UiBuilder.AddColumn(canvas.GameObject, "Column", Vector2.Zero, Box, 20);
            column.ChildAnchor = new Vector2(0.5f, 1);
            UiBuilder.CreateWidget(column.GameObject, "Play", new Vector2(400, 100)).GameObject.AddComponent<SwellOnStart>();
            UiBuilder.CreateWidget(column.GameObject, "Grid", new Vector2(400, 120));
        });
        // The fixture has run a frame: Play has swollen about its built centre, and the grid sits under its built size.
        AssertRect(new UiRect(660, 615, 600, 150), ui.Get<RectTransform>("Play").ReferenceRect, "play");
        // 740 - 100 - 20 - 120 = 500, which uses Play's built height of 100 and not the 150 it has
        // by now.
        AssertRect(new UiRect(760, 500, 400, 120), ui.Get<RectTransform>("Grid").ReferenceRect, "grid");
    }

    [Fact]
    public void A_child_marked_to_ignore_the_layout_stays_where_it_was_put_and_takes_no_slot()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var row = UiBuilder.AddRow(canvas.GameObject, "Row", Vector2.Zero, Box, 0);
            row.ChildAnchor = new Vector2(0, 0.5f);
            UiBuilder.CreateWidget(row.GameObject, "A", new Vector2(100, 50));
            UiBuilder.CreateWidget(row.GameObject, "Badge", new Vector2(300, 100), new Vector2(40, 40)).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            UiBuilder.CreateWidget(row.GameObject, "B", new Vector2(100, 50));
        });
        // The badge lies around its own position, (300, 100) from the row's centre at (960, 540),
        // which puts its corner at 1240 and 620. B follows A directly at 560, as if the badge were
        // not there.
        AssertRect(new UiRect(1240, 620, 40, 40), ui.Get<RectTransform>("Badge").ReferenceRect, "badge");
        Assert.Equal(560f, ui.Get<RectTransform>("B").ReferenceRect.X, 3);
    }

    [Fact]
    public void The_placement_holds_when_the_container_changes_size_with_the_window()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            // A bar across the whole canvas: one fixed child at each end and a flexible one between.
            var bar = UiBuilder.AddRow(canvas.GameObject, "Bar", Vector2.Zero, new Vector2(0, 100), 20, new Vector2(0.5f, 0));
            // Anchors at both bottom corners with a width of 0 make the bar as wide as the canvas,
            // so it follows the window by itself.
            bar.RectTransform.AnchorMin = Vector2.Zero;
            bar.RectTransform.AnchorMax = new Vector2(1, 0);
            bar.Padding = UiPadding.Symmetric(40, 0);
            bar.StretchAcross = true;
            UiBuilder.CreateWidget(bar.GameObject, "Back", new Vector2(260, 0));
            UiBuilder.CreateWidget(bar.GameObject, "Gap", Vector2.Zero).GameObject.AddComponent<LayoutElement>().Flexible = 1;
            UiBuilder.CreateWidget(bar.GameObject, "Go", new Vector2(300, 0));
        });
        AssertRect(new UiRect(1580, 0, 300, 100), ui.Get<RectTransform>("Go").ReferenceRect, "16:9");
        // Only the width changes, so the extra 640 goes to the flexible gap: it grows from 1240 to
        // 2560 - 80 - 40 - 260 - 300 = 1880, while Go keeps its size and its distance of 40 from
        // the right edge.
        ui.Host.Engine.Ui.ScreenSize = new Vector2(2560, 1080);
        AssertRect(new UiRect(2220, 0, 300, 100), ui.Get<RectTransform>("Go").ReferenceRect, "21:9");
        AssertRect(new UiRect(320, 0, 1880, 100), ui.Get<RectTransform>("Gap").ReferenceRect, "the gap takes the extra width");
    }

    [Fact]
    public void Nested_containers_place_rows_inside_a_column()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var column = UiBuilder.AddColumn(canvas.GameObject, "Column", Vector2.Zero, Box, 10);
            column.StretchAcross = true;
            column.ChildAnchor = new Vector2(0.5f, 1);
            for (var r = 0; r < 2; r++)
            {
                // The row is built with width 0 and gets its 1000 from the column's StretchAcross;
                // its own children can only be placed correctly once that width is known.
                var row = UiBuilder.AddRow(column.GameObject, "Row" + r, Vector2.Zero, new Vector2(0, 80), 10);
                row.ChildAnchor = new Vector2(1, 0.5f);
                UiBuilder.CreateWidget(row.GameObject, "Cell" + r, new Vector2(120, 40));
            }
        });
        // The second row spans y 570..650 after the first row's 80 and the gap of 10, so a 40 high
        // cell centred in it starts at 590. Anchored right, it starts at 1460 - 120 = 1340.
        AssertRect(new UiRect(1340, 590, 120, 40), ui.Get<RectTransform>("Cell1").ReferenceRect, "second row's cell");
    }

    [Fact]
    public void The_arrow_keys_move_the_focus_along_the_grid_a_container_built()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var grid = UiBuilder.AddGrid(canvas.GameObject, "Grid", Vector2.Zero, Box, 3, new Vector2(200, 80), new Vector2(20, 20));
            for (var i = 0; i < 6; i++) UiBuilder.AddButton(grid.GameObject, "B" + i, "", new Vector2(200, 80)).PreferredFocus = i == 0;
            canvas.GameObject.AddComponent<FocusNavigator>(f => f.Scope = grid.GameObject);
        });
        var focus = ui.Get<FocusNavigator>("Canvas");
        // This frame gives the focus a settled start on B0 before the first key.
        ui.Driver.Step();
        var path = new List<string?>();
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Left, Key.Up })
        {
            ui.Driver.PressKey(key);
            path.Add(focus.Focused?.Name);
        }
        // Three columns put B0 to B2 above B3 to B5, so Down from B2 reaches B5 and Up from B4
        // returns to B1.
        Assert.Equal(["B1", "B2", "B5", "B4", "B1"], path);
    }

    /// <summary>
    /// Each of the four values may be off by just under 0.01, since float arithmetic need not give
    /// the exact number. A NaN in the actual rect fails, as every comparison with it is false. The
    /// label tells which case or child of a table was wrong.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual, string what)
    {
        var close = MathF.Abs(expected.X - actual.X) < 1e-2f && MathF.Abs(expected.Y - actual.Y) < 1e-2f
            && MathF.Abs(expected.Width - actual.Width) < 1e-2f && MathF.Abs(expected.Height - actual.Height) < 1e-2f;
        Assert.True(close, $"{what}: expected {expected}, got {actual}");
    }
}
