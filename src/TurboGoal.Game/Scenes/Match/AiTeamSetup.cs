using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// Turns a built car into a computer footballer: its AI driver, the striker's shot zone, its
/// one leap at the other side, and the brain, on its team's squad. The match calls it for every computer car, and for the
/// player's car when the computer drives it.
/// </summary>
public static class AiTeamSetup
{
    public const string ZoneName = "Shot Zone";

    // The striker's shot: a firm push at the goal, not a goal from anywhere: from the middle of the
    // pitch it rolls in only past an empty goal, and a keeper or a car coming back meets it.
    public const float ShotSpeed = 14f;
    public const float ShotLift = 5f;
    public const float ShotPush = 2f;

    // The leap: a hop with a shove towards the other goal.
    public const float LeapRange = 15f;
    public const float LeapUp = 5.5f;
    public const float LeapForward = 4f;

    /// <summary>The shot zone, in the car's own space: a box just ahead of the bumper, low enough to meet a rolling ball.</summary>
    public static readonly Vector3 ZoneCentre = new(0f, 0.45f, CarFactory.BodySize.Z * 0.5f + 0.9f);
    public static readonly Vector3 ZoneSize = new(2.3f, 1.7f, 1.8f);

    public static AiFootballer Attach(CarRig car, bool playerTeam, int difficulty, Transform? route = null) =>
        Attach(car.Root, playerTeam, difficulty, route);

    /// <summary>
    /// Gives the car on <paramref name="root"/> (tagged "Player", "PlayerAi" or "AI") its computer
    /// player. <paramref name="playerTeam"/>: the blue team, which attacks the goal at +z.
    /// <paramref name="difficulty"/>: 1 Easy, 2 Medium, 3 Hard. <paramref name="route"/>: the team's patrol
    /// route, its children in order; without one the car patrols in front of its own goal. The player's
    /// car, which no tag gives a goal to attack, is given the opponents' goal.
    /// </summary>
    public static AiFootballer Attach(GameObject root, bool playerTeam, int difficulty, Transform? route = null)
    {
        var skill = AiSkill.For(difficulty);
        var scene = root.Scene;
        // A car attached again (a new match in the same scene, say) keeps its parts and takes the new skill.
        if (root.GetComponent<AiFootballer>() is { } attached)
        {
            attached.skill = skill;
            ApplySkill(root, skill);
            return attached;
        }
        var side = playerTeam ? 1f : -1f;
        var waypoints = new List<Transform>();
        foreach (var child in (route ?? DefaultRoute(scene, playerTeam)).Children) waypoints.Add(child);

        var steer = scene.CreateObject(root.Name + " AI Target", root.Transform.Position);
        var driver = root.GetComponent<AiDriver>() ?? root.AddComponent<AiDriver>();
        driver.NavigationMode = NavigationMode.ChaseTarget;
        driver.Target = steer.Transform;
        driver.Waypoints = waypoints;
        driver.MaxThrottle = skill.MaxThrottle;
        driver.Enabled = true;

        var zone = root.CreateChild(ZoneName, ZoneCentre);
        zone.Layer = Layers.IgnoreRaycast;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = ZoneSize; });
        zone.AddComponent<AiGoal>(g =>
        {
            g.yvalue = ShotLift;
            g.zValue = ShotPush * side;
            g.goalTarget = scene.FindWithTag(playerTeam ? Tags.OpponentGoal : Tags.PlayerGoal)?.Transform;
        });

        // The opponents' leap goes for the player's car. Aimed at the ball, it put the player's side on the
        // ball first at every kickoff, and the first striker there loses it: its shot goes straight into the
        // oncoming striker's zone and comes back past it. A blue computer car leaps for an orange car, so
        // with the computer on both sides neither starts with a hop the other lacks.
        root.AddComponent<AiRange>(r =>
        {
            r.PlayerTag = playerTeam ? Tags.AI : Tags.Player;
            r.range = LeapRange;
            r.jumpForce = LeapUp;
            r.forwardForce = LeapForward * side;
        });

        ApplySkill(root, skill);
        var squad = FindSquad(scene, playerTeam);
        return root.AddComponent<AiFootballer>(b =>
        {
            b.skill = skill;
            b.squad = squad;
            b.driver = driver;
            b.steerPoint = steer.Transform;
            b.route = waypoints;
        });
    }

    /// <summary>The car's top speed and shot power by the skill; the brain caps the throttle every step.</summary>
    private static void ApplySkill(GameObject root, AiSkill skill)
    {
        // The boost hook sets the player's own car's limits every step; only computer cars take the skill's.
        if (root.GetComponent<VehicleController>() is { } controller && !root.CompareTag(Tags.Player)) controller.MaxSpeed = skill.TopSpeed;
        if (root.GetComponentInChildren<AiGoal>() is { } goal) goal.speed = ShotSpeed * skill.ShotPower;
    }

    /// <summary>The team's squad, made on first use.</summary>
    public static AiSquad FindSquad(Scene scene, bool playerTeam)
    {
        // Inactive included: while a scene is being built its components are not awake yet.
        foreach (var squad in scene.FindObjectsOfType<AiSquad>(includeInactive: true))
            if (squad.playerTeam == playerTeam) return squad;
        return scene.CreateObject(AiSquad.TeamName(playerTeam)).AddComponent<AiSquad>(s => s.playerTeam = playerTeam);
    }

    /// <summary>
    /// A loop across the own half, in front of the own goal and out to midfield, so a patrolling car
    /// covers its goal. Made once per team and shared.
    /// </summary>
    public static Transform DefaultRoute(Scene scene, bool playerTeam)
    {
        var name = playerTeam ? "Blue AI Route" : "Orange AI Route";
        if (scene.Find(name) is { } existing) return existing.Transform;
        var route = scene.CreateObject(name);
        var s = playerTeam ? -1f : 1f;
        var line = StadiumLayout.HalfLength;
        (float X, float Z)[] points = [(-12f, line - 10f), (12f, line - 10f), (22f, line - 26f), (0f, line - 36f), (-22f, line - 26f)];
        for (var i = 0; i < points.Length; i++)
            route.CreateChild("Waypoint " + (i + 1), new Vector3(points[i].X, 0.65f, s * points[i].Z));
        return route.Transform;
    }
}
