using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Match;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Scenes.Cars;

/// <summary>
/// Builds a match car. Its children, in order: the chassis (with the ball-camera mount as its first
/// child), the four wheel slots "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" with their tyres, the
/// roof prop anchor, the exhaust flame, the contact spheres, the centre-of-mass marker and, on the
/// player's car only, the "MyCar" pickup trigger. The root is tagged with the car's role, sits on
/// <see cref="CarLayer"/> and carries the car's game components: state and down-force, the boost
/// hook, the driving aids, the goal shock wave and the end-of-match celebration.
/// </summary>
public static class CarFactory
{
    public const int CarLayer = 8;

    /// <summary>
    /// What the suspension rays stand on: everything but cars. The mounts sit inside the car's own
    /// body box, and a ray that starts inside a box is the costly case of the ray test; leaving the
    /// car layer out skips the car's own shapes before any test (and a car landing on another one
    /// lands on its body instead).
    /// </summary>
    public static readonly int GroundMask = Layers.DefaultRaycastLayers & ~Layers.Mask(CarLayer);

    public const float Mass = 1100f;
    public const float WheelRadius = CarBodies.WheelRadius;
    public const float SuspensionTravel = 0.3f;

    /// <summary>Mount height above the ground at rest: the wheel's radius plus half the travel.</summary>
    public const float RideHeight = WheelRadius + SuspensionTravel * 0.5f;

    public static readonly Vector3 CentreOfMass = new(0f, -0.28f, 0f);
    public static readonly Vector3 BodySize = new(1.9f, 0.65f, 4f);
    public static readonly Vector3 BodyCentre = new(0f, 0.2f, 0f);

    private static readonly (float X, float Z)[] wheelSpots = [(-0.9f, 1.32f), (0.9f, 1.32f), (-0.9f, -1.26f), (0.9f, -1.26f)];

    /// <summary>How hard the goal shock wave throws a car towards the target, per metre of distance.</summary>
    public const float ExplosionForce = 0.5f;

    public static CarRig Build(Scene scene, string name, string tag, Vector3 position, Quaternion rotation, CarPaint paint) =>
        Build(scene, name, tag, position, rotation, paint, null);

    /// <summary>
    /// Builds a car that looks like <paramref name="look"/>. Without one, the player's car wears the
    /// garage's saved choices and a computer car a random look in <paramref name="paint"/>'s colour.
    /// </summary>
    public static CarRig Build(Scene scene, string name, string tag, Vector3 position, Quaternion rotation, CarPaint paint, CarLook? look)
    {
        var isPlayer = tag == Tags.Player;
        var root = scene.CreateObject(name, position);
        root.Transform.Rotation = rotation;
        root.Tag = tag;
        root.Layer = CarLayer;

        look ??= isPlayer ? CarLook.Saved(scene.Engine.Prefs, scene.Engine.Log) : CarLook.Random(scene.Engine.Random, paint.Paint.Color);
        var chassis = Child(root, "Chassis", new Vector3(0f, -0.3f, 0f));
        var mount = Child(chassis, "Ball Camera Mount", new Vector3(0f, 2.7f, -6.8f));
        var (wheels, holders) = AddWheels(root);

        var prop = Child(root, "Prop Anchor", new Vector3(0f, 0.82f, -0.35f));
        prop.Tag = Tags.PropPos;
        var dress = CarDress.Build(chassis, holders, prop.Transform, look, paint.Paint.Color);
        var flame = AddFlame(root, BoostCatalogue.All[Math.Clamp(look.Boost, 0, BoostCatalogue.All.Count - 1)], isPlayer);
        var spheres = AddContactSpheres(root);
        var cog = Child(root, "Centre Of Mass", CentreOfMass);
        var pickup = isPlayer ? AddPickup(root) : null;

        var (body, controller) = AddBody(root, flame);
        AddGameComponents(root, cog.Transform, isPlayer);
        AddGarageComponents(root, chassis, dress, paint, isPlayer);

        return new CarRig
        {
            Root = root,
            Body = body,
            Controller = controller,
            Wheels = wheels,
            Chassis = chassis,
            BallCameraMount = mount.Transform,
            PropAnchor = prop.Transform,
            Flame = flame,
            Pickup = pickup,
            ContactSpheres = spheres,
            Dress = dress,
        };
    }

    /// <summary>The four wheel slots, tagged by corner, each with its raycast wheel and the tyre that turns with it.</summary>
    private static (List<VehicleWheel> Wheels, Transform[] Holders) AddWheels(GameObject root)
    {
        var wheels = new List<VehicleWheel>();
        var holders = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var slot = Child(root, Tags.Wheels[i], new Vector3(wheelSpots[i].X, 0f, wheelSpots[i].Z));
            slot.Tag = Tags.Wheels[i];
            var tyre = Child(slot, "Tyre", new Vector3(0f, -SuspensionTravel * 0.5f, 0f));
            holders[i] = tyre.Transform;
            wheels.Add(slot.AddComponent<VehicleWheel>(w =>
            {
                w.Radius = WheelRadius;
                w.SuspensionDistance = SuspensionTravel;
                w.Spring = 90000f;
                w.Damper = 6000f;
                w.TargetPosition = 0.5f;
                w.IsSteered = i < 2;
                w.SidewaysGrip = 1.5f;
                w.ForcePointHeight = 0.15f;
                w.Visual = tyre.Transform;
                w.GroundMask = GroundMask;
            }));
        }
        return (wheels, holders);
    }

    /// <summary>The exhaust flame in the colours of the fitted boost trail; only the player's is tagged for the air control to find.</summary>
    private static ParticleSystem AddFlame(GameObject root, BoostItem trail, bool isPlayer)
    {
        var flameObject = Child(root, "Exhaust Flame", new Vector3(0f, -0.02f, -2.12f));
        flameObject.Transform.LocalEulerAngles = new Vector3(-4f, 180f, 0f);
        if (isPlayer) flameObject.Tag = Tags.NOSParticle;
        return flameObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 140f;
            p.Lifetime = 0.35f;
            p.StartSpeed = 9f;
            p.StartSize = trail.Size;
            p.EndSize = 0.08f;
            p.ConeAngle = 6f;
            p.ShapeRadius = 0.15f;
            p.MaxParticles = 80;
            p.StartColor = trail.Start;
            p.EndColor = trail.End;
            p.Blend = ParticleBlend.Additive;
        });
    }

    /// <summary>A sphere at each wheel's lowest point that tells the car state whether that corner touches the ground.</summary>
    private static List<GameObject> AddContactSpheres(GameObject root)
    {
        var spheres = new List<GameObject>();
        for (var i = 0; i < 4; i++)
        {
            var sphere = Child(root, "Contact " + Tags.Wheels[i][6..], new Vector3(wheelSpots[i].X, -SuspensionTravel * 0.5f, wheelSpots[i].Z));
            sphere.Transform.LocalScale = new Vector3(WheelRadius * 2f);
            // Ray only, no trigger sphere: inside a boost pad or a shock-wave zone a trigger would
            // count as touching the ground in mid-air, and every trigger pair costs an overlap test a step.
            sphere.AddComponent<CubeSphereCollider>();
            spheres.Add(sphere);
        }
        return spheres;
    }

    /// <summary>The player's pickup trigger, a little larger than the body, which boost pads and shock-wave zones recognise.</summary>
    private static BoxCollider AddPickup(GameObject root)
    {
        var pickupObject = Child(root, "Pickup", BodyCentre);
        pickupObject.Tag = Tags.MyCar;
        return pickupObject.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = BodySize + new Vector3(0.3f, 0.5f, 0.3f); });
    }

    /// <summary>The body box, the rigid body and the vehicle controller that drives it.</summary>
    private static (RigidBody Body, VehicleController Controller) AddBody(GameObject root, ParticleSystem flame)
    {
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = BodySize;
            c.Center = BodyCentre;
            c.Material = BodyMaterial;
        });
        var body = root.AddComponent<RigidBody>(b =>
        {
            b.Mass = Mass;
            b.AngularDrag = 0.4f;
            b.MaxAngularVelocity = 5.5f;
            b.CenterOfMass = CentreOfMass;
        });
        var controller = root.AddComponent<VehicleController>(c =>
        {
            c.CenterOfMass = CentreOfMass;
            c.BoostFlame = flame;
            // The boost hook rewrites these every step for the player's car; start from the same values.
            c.MaxSpeed = BoostHook.NormalMaxSpeed;
            c.MaxEngineTorque = BoostHook.NormalMaxEngineTorque;
            c.FinalRatio = 7f;
            c.DownForce = 2.5f;
            c.MaxSteerAngle = 34f;
            c.HighSpeedSteerAngle = 14f;
        });
        return (body, controller);
    }

    /// <summary>What every car does in play: car state and down-force, boost, driving aids, the shock wave, the celebration and the engine hum.</summary>
    private static void AddGameComponents(GameObject root, Transform cog, bool isPlayer)
    {
        root.AddComponent<CubeController>(c => c.cogLow = cog);
        root.AddComponent<BoostHook>();
        root.AddComponent<DrivingAids>();
        root.AddComponent<Explode>(e => e.explosionForce = ExplosionForce);
        root.AddComponent<MatchCelebration>();
        if (isPlayer) root.AddComponent<EngineSound>(s => s.TopSpeed = 170f);
        root.AddComponent<CarSoundFeed>();
    }

    /// <summary>The player's car loads the garage's saved tuning, wheel and prop; a computer car picks its parts and colours at random.</summary>
    private static void AddGarageComponents(GameObject root, GameObject chassis, CarDress dress, CarPaint paint, bool isPlayer)
    {
        if (isPlayer)
        {
            root.AddComponent<TuningLoader>(t => { t.TuningCar = dress.Tuning; t.CarNumber = dress.Model; });
            root.AddComponent<WheelsGetting>(w => { w.wheels = dress.WheelModels; w.dress = dress; });
            root.AddComponent<PropsGetting>(p => { p.props = dress.PropModels; p.dress = dress; });
            return;
        }
        root.AddComponent<RandomTuning>(t => t.TuningCar = dress.Tuning);
        chassis.AddComponent<RandomColor>(c =>
        {
            c.teamHue = paint.Paint.Color.ToHsv().H * 360f;
            c.LiveryTexture = Liveries;
            // A faint glow of the team colour: a full one washes the body out in the night stadium.
            c.glow = 0.25f;
            c.maxMetal = 0.6f;
        });
    }

    /// <summary>The computer cars' liveries: mostly plain paint, some with a pattern over it.</summary>
    private static readonly TexturePattern[] Liveries = [TexturePattern.None, TexturePattern.None, TexturePattern.None, TexturePattern.Noise, TexturePattern.Stripes];

    // Slippery: a body that scrapes a curve or a wall should slide, not brake.
    private static readonly PhysicsMaterial BodyMaterial = new() { Name = "Car Body", DynamicFriction = 0.1f, StaticFriction = 0.1f };

    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = parent.CreateChild(name, local);
        go.Layer = CarLayer;
        return go;
    }
}
