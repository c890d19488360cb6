/*
 * Builds the stadium without starting from the game's own scene registry and checks what play
 * relies on: goals, pads, spawn spots, routes, lighting and team paint. Every test but the paint
 * one makes a Fixture, which loads a single scene and exposes the StadiumBuild that the builder
 * returned. The pitch runs along Z, with the player's half negative and the opponent's positive.
 * Distance to a wall is found by projecting a point onto that edge's inward direction.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Scenes;

// The route test drives a car, and cars celebrate when any live match manager says the match is over.
public sealed class StadiumThemeTests
{
    /// <summary>A scene holding the themed stadium and whatever <paramref name="extra"/> adds to it.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The order matters: the host must exist before its preferences can be written, and they
        /// must be written before the scene loads, because building it reads the stored quality.
        /// The extra step runs inside the scene's builder, after the stadium, so it can use the
        /// markers.
        /// </summary>
        public Fixture(StadiumTheme theme, Action<PreferenceStore>? prefs = null, Action<Scene, StadiumBuild>? extra = null)
        {
            var scenes = new SceneRegistry().Register("Stadium", scene =>
            {
                Build = StadiumBuilder.Build(scene, theme);
                extra?.Invoke(scene, Build);
            });
            // Scripted input with no gamepad keeps devices attached to the machine from affecting
            // a test.
            Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Input = new ScriptedInputSource { GamepadConnected = false } });
            prefs?.Invoke(Host.Engine.Prefs);
            Host.LoadScene("Stadium");
            Host.RunFrames(1);
        }

        public GameHost Host { get; }
        /// <summary>
        /// Set by the scene's builder while the constructor loads the scene, so a test holding a
        /// finished Fixture does not see the null.
        /// </summary>
        public StadiumBuild Build { get; private set; } = null!;
        public Scene Scene => Host.Scene!;

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<StadiumTheme> Themes() => new(StadiumThemes.All);

    /// <summary>
    /// Copies the children in their order, which the tests depend on: spots and waypoints are
    /// matched by index.
    /// </summary>
    private static List<Transform> Children(GameObject container) => container.Transform.Children.ToList();

    [Theory]
    [InlineData(StadiumTheme.Night, "Stadium Night")]
    [InlineData(StadiumTheme.Day, "Stadium Day")]
    [InlineData(StadiumTheme.Neon, "Stadium Neon")]
    public void Every_theme_has_its_match_scene_name_and_builds_what_play_needs(StadiumTheme theme, string sceneName)
    {
        Assert.Equal(sceneName, StadiumThemes.SceneName(theme));
        Assert.True(StadiumThemes.TryFromSceneName(sceneName, out var back));
        Assert.Equal(theme, back);

        using var f = new Fixture(theme);
        Assert.Equal(theme, f.Build.Theme);
        // Single fails on two objects as well as on none, so each tag must lead to exactly one.
        foreach (var tag in new[] { Tags.OpponentGoal, Tags.PlayerGoal, Tags.ExplodeTarget, Light.MainTag, Tags.Ground })
            Assert.Single(f.Scene.FindGameObjectsWithTag(tag));
        Assert.Same(f.Build.MainLight, Light.FindMain(f.Scene));
        // Both goals must lie strictly beyond the end lines; swapping them would fail both checks.
        Assert.True(f.Build.OpponentGoal.Transform.Position.Z > StadiumLayout.HalfLength);
        Assert.True(f.Build.PlayerGoal.Transform.Position.Z < -StadiumLayout.HalfLength);
        Assert.Equal(BoostPadBuilder.FullPadSpots.Length, f.Build.FullPads.Count);
        Assert.Equal(BoostPadBuilder.SmallPadSpots.Length, f.Build.SmallPads.Count);
        Assert.All(new[] { f.Build.OpponentGoal, f.Build.PlayerGoal, f.Build.FarZone, f.Build.NearZone }, c => Assert.True(c.IsTrigger));
        Assert.All(f.Build.FullPads.Concat(f.Build.SmallPads), p => Assert.True(p.GetComponent<BoxCollider>()!.IsTrigger));
    }

    [Fact]
    public void The_three_themes_light_the_stadium_differently()
    {
        var looks = StadiumThemes.All.Select(theme =>
        {
            using var f = new Fixture(theme);
            var s = f.Host.Engine.RenderSettings;
            return (s.SkyTopColor, s.AmbientColor, f.Build.MainLight.Color);
        }).ToList();
        // The looks are compared as whole triples, so two themes may share a sky colour as long as
        // the ambient or main light colour differs.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Theory]
    [InlineData(StadiumTheme.Night, false)]
    [InlineData(StadiumTheme.Day, false)]
    [InlineData(StadiumTheme.Neon, true)]
    public void Only_the_indoor_arena_shows_a_roof_over_the_pitch(StadiumTheme theme, bool roofed)
    {
        using var f = new Fixture(theme);
        var shell = f.Scene.Find("Arena Shell")!.GetComponent<MeshRenderer>()!;
        // The shell is one mesh whose parts carry material indices, so a roof shows up as a part
        // using the Roof index. The accent part must come and go with it.
        Assert.Equal(roofed, shell.Mesh!.Parts.ToArray().Any(p => p.MaterialIndex == ArenaLook.Roof));
        Assert.Equal(roofed, shell.Mesh!.Parts.ToArray().Any(p => p.MaterialIndex == ArenaLook.AccentA));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_markers_are_named_counted_and_face_the_right_way(StadiumTheme theme)
    {
        using var f = new Fixture(theme);
        var b = f.Build;
        Assert.Same(b.SpawnPoints, f.Scene.Find("SpawnPoints"));
        Assert.Same(b.SpawnPoints2, f.Scene.Find("SpawnPoints2"));
        Assert.Same(b.BlueRoute, f.Scene.Find("BlueRoute"));
        Assert.Same(b.OrangeRoute, f.Scene.Find("OrangeRoute"));
        Assert.Same(b.Centre, f.Scene.Find("Centre"));

        var first = Children(b.SpawnPoints);
        var second = Children(b.SpawnPoints2);
        Assert.Equal(3, first.Count);
        Assert.Equal(3, second.Count);
        // The first child is the player's kickoff spot, so reordering the markers would break this
        // even with the same positions.
        Assert.Equal(StadiumLayout.PlayerKickoff, first[0].Position);
        // For unit vectors a dot product above 0.999 allows about 2.5 degrees of error, so each
        // spot must face almost straight towards the other half.
        Assert.All(first, t => Assert.True(t.Position.Z < 0f && Vector3.Dot(t.Forward, Vector3.UnitZ) > 0.999f, $"{t.GameObject.Name} at {t.Position} facing {t.Forward}"));
        Assert.All(second, t => Assert.True(t.Position.Z > 0f && Vector3.Dot(t.Forward, -Vector3.UnitZ) > 0.999f, $"{t.GameObject.Name} at {t.Position} facing {t.Forward}"));
        Assert.Equal(StadiumLayout.CentreSpot, b.Centre.Transform.Position);
    }

    [Fact]
    public void Each_spawn_spot_and_waypoint_of_the_second_team_is_the_first_teams_turned_about_the_centre()
    {
        using var f = new Fixture(StadiumTheme.Night);
        var pairs = new[] { (f.Build.SpawnPoints, f.Build.SpawnPoints2), (f.Build.BlueRoute, f.Build.OrangeRoute) };
        foreach (var (mine, theirs) in pairs)
        {
            var a = Children(mine);
            var b = Children(theirs);
            Assert.Equal(a.Count, b.Count);
            for (var i = 0; i < a.Count; i++)
            {
                // A half turn about the vertical axis negates X and Z and keeps Y: (3, 0, -20)
                // becomes (-3, 0, 20). Negating only Z would be a mirror image, which swaps left
                // and right.
                Assert.True(Vector3.Distance(b[i].Position, new Vector3(-a[i].Position.X, a[i].Position.Y, -a[i].Position.Z)) < 1e-4f, $"{theirs.Name} {i}");
                // Negating the whole vector flips Y too, so this matches a half turn only while
                // the markers face level.
                Assert.True(Vector3.Distance(b[i].Forward, -a[i].Forward) < 1e-4f, $"{theirs.Name} {i} facing");
            }
        }
    }

    [Fact]
    public void Kickoff_spots_keep_clear_of_each_other_and_of_every_boost_pad()
    {
        using var f = new Fixture(StadiumTheme.Night);
        var spots = Children(f.Build.SpawnPoints).Concat(Children(f.Build.SpawnPoints2)).Select(t => Flat(t.Position)).ToList();
        var pads = f.Build.FullPads.Concat(f.Build.SmallPads).Select(p => Flat(p.Transform.Position)).ToList();
        for (var i = 0; i < spots.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a spot with itself; six spots
            // give 15 pairs.
            for (var j = i + 1; j < spots.Count; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) >= 8f, $"spots {spots[i]} and {spots[j]}");
            // A car is about 4 m long and the largest pad 3.4 m across: 5 m between centres keeps them apart.
            foreach (var pad in pads) Assert.True(Vector2.Distance(spots[i], pad) >= 5f, $"spot {spots[i]} by pad {pad}");
        }
    }

    [Fact]
    public void The_routes_loop_through_their_own_half_well_away_from_the_walls()
    {
        using var f = new Fixture(StadiumTheme.Night);
        // The side is the sign of the team's own half, so p.Z * side is positive there for both
        // teams: a blue waypoint at Z -10 gives 10.
        foreach (var (route, side) in new[] { (f.Build.BlueRoute, -1f), (f.Build.OrangeRoute, 1f) })
        {
            var points = Children(route).Select(t => t.Position).ToList();
            Assert.True(points.Count >= 4, $"{route.Name} has {points.Count} waypoints");
            foreach (var p in points)
            {
                Assert.True(StadiumLayout.Contains(p), $"{route.Name} waypoint {p} is outside the arena");
                Assert.True(MathF.Abs(p.Z) <= StadiumLayout.HalfLength - 8f);
                // The dot product is the distance from the edge's line, positive on the inner side
                // when Inward has unit length. It works for edges at any angle, which the Z check
                // above does not.
                foreach (var edge in StadiumLayout.Edges)
                    Assert.True(Vector3.Dot(p - edge.Start, edge.Inward) >= 8f, $"{route.Name} waypoint {p} within 8 m of {edge.Name}");
                // Midfield at most, never deep in the other team's half.
                Assert.True(p.Z * side > -StadiumLayout.HalfLength * 0.25f, $"{route.Name} waypoint {p} is deep in the other half");
            }
            // At least one waypoint must reach deep into the team's own half. Were HalfLength 40,
            // that means past 20, while no point may go beyond 32 or further than 10 into the
            // other half.
            Assert.Contains(points, p => p.Z * side > StadiumLayout.HalfLength * 0.5f);
        }
    }

    [Theory]
    [InlineData(CarPaint.BlueTeam)]
    [InlineData(CarPaint.OrangeTeam)]
    public void A_computer_driver_laps_its_route_twice_on_the_flat_and_clear_of_the_walls(int team)
    {
        // Assigned inside the scene's builder, which runs while the Fixture is constructed, so it
        // is set before the first use below.
        AiDriver? driver = null;
        using var f = new Fixture(StadiumTheme.Night, extra: (scene, b) =>
        {
            var blue = team == CarPaint.BlueTeam;
            // Child 1 is the second spawn spot, so the car has to find its way to the route from a
            // place off the kickoff spot.
            var spawn = (blue ? b.SpawnPoints : b.SpawnPoints2).Transform.GetChild(1);
            var car = CarFactory.Build(scene, "Wing", blue ? "PlayerAi" : "AI", spawn.Position, spawn.Rotation, CarPaint.Team(team, 1));
            driver = car.Root.AddComponent<AiDriver>(d =>
            {
                d.NavigationMode = NavigationMode.FollowWaypoints;
                d.Waypoints = Children(blue ? b.BlueRoute : b.OrangeRoute);
            });
        });
        var body = driver!.GameObject.Transform;
        var reached = 0;
        var last = driver.CurrentWaypointIndex;
        var highest = 0f;
        var nearest = float.MaxValue;
        // Counts waypoints, not laps. With a route of four this is 8 and the test needs 9 changes,
        // because the first one only ends the drive from the spawn spot to the route.
        var laps = 2 * StadiumMarkers.TeamRoute.Length;
        // At 60 frames a second this allows 45 seconds, or 2700 frames, and stops early once both
        // laps are done.
        for (var frame = 0; frame < 60 * 45 && reached <= laps; frame++)
        {
            f.Host.RunFrames(1);
            // Any change of index counts as one waypoint reached, so the wrap from the last back
            // to the first counts too.
            if (driver.CurrentWaypointIndex != last) reached++;
            last = driver.CurrentWaypointIndex;
            highest = MathF.Max(highest, body.Position.Y);
            // Keeps the smallest distance over all frames and edges, measured from the car's
            // origin and not from its bodywork.
            foreach (var edge in StadiumLayout.Edges) nearest = MathF.Min(nearest, Vector3.Dot(body.Position - edge.Start, edge.Inward));
        }
        Assert.True(reached > laps, $"reached {reached} waypoints in 45 s");
        // Up the floor's curve means it aimed at a wall.
        Assert.True(highest < 1.5f, $"rode up to {highest:0.0} m");
        // Staying farther out than the curve's radius keeps the car's origin on the flat floor,
        // with a metre to spare.
        Assert.True(nearest > StadiumLayout.FloorCurveRadius + 1f, $"came within {nearest:0.0} m of a wall");
    }

    [Theory]
    [InlineData(null, QualitySettings.Medium)]
    [InlineData(0, QualitySettings.Low)]
    [InlineData(2, QualitySettings.High)]
    [InlineData(7, QualitySettings.High)]
    public void The_lighting_reads_the_stored_quality_and_a_first_start_stores_medium(int? stored, int level)
    {
        // Null writes no key at all, which stands for a first start; 0 is a real stored value and
        // must not be treated as missing.
        using var f = new Fixture(StadiumTheme.Day, p => { if (stored is { } q) p.SetInt("quality", q); });
        Assert.Equal(level, f.Build.Lighting.Level);
        Assert.Equal(level, f.Host.Engine.Quality.Level);
        // The stored number is left as it was even when out of range: 7 plays at High but still
        // reads back as 7. The default of -1 would expose a first start that failed to store
        // Medium.
        Assert.Equal(stored ?? QualitySettings.Medium, f.Host.Engine.Prefs.GetInt("quality", -1));
    }

    [Fact]
    public void Team_cars_are_shades_of_their_own_team_colour_and_unlike_each_other()
    {
        foreach (var team in new[] { CarPaint.BlueTeam, CarPaint.OrangeTeam })
        {
            var own = team == CarPaint.BlueTeam ? StadiumMaterials.TeamBlue : StadiumMaterials.TeamOrange;
            var other = team == CarPaint.BlueTeam ? StadiumMaterials.TeamOrange : StadiumMaterials.TeamBlue;
            // Variant 0 is the exact team colour; the other shades are measured against it.
            Assert.Equal(own, CarPaint.Team(team, 0).Paint.Color);
            var shades = Enumerable.Range(0, 3).Select(v => CarPaint.Team(team, v).Paint.Color).ToList();
            Assert.Equal(3, shades.Distinct().Count());
            foreach (var c in shades)
            {
                // Hue alone is compared, so shades may differ freely in brightness and saturation
                // but must stay within 15 degrees of their team and at least 120 from the other.
                Assert.True(HueGap(c, own) <= 15f, $"team {team} shade {c} strays from {own}");
                Assert.True(HueGap(c, other) >= 120f, $"team {team} shade {c} comes near the other team");
            }
            // Any number of cars gets a paint; the fourth repeats the first.
            Assert.Equal(shades[0], CarPaint.Team(team, 3).Paint.Color);
        }
    }

    /// <summary>
    /// Drops the height, so spacing is measured on the ground and a pad set lower than a spot does
    /// not seem farther away.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static float HueGap(Color a, Color b)
    {
        // Hue is a fraction of a full turn here, so it is scaled to degrees. Hues wrap round, so
        // the shorter way counts: 350 and 10 differ by 340 one way and 20 the other, and 20 is
        // returned.
        var d = MathF.Abs(a.ToHsv().H - b.ToHsv().H) * 360f;
        return MathF.Min(d, 360f - d);
    }
}
