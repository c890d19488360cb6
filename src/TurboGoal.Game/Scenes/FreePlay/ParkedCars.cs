using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// Free play's parked car: a car spawner at the side of the pitch places the stored car model there,
/// standing still with a random-coloured underglow, as a solid thing to practise round and bounce the
/// ball off.
/// </summary>
public static class ParkedCars
{
    public static readonly Vector3 Spot = new(-15f, CarFactory.RideHeight, -27f);
    public const float Facing = 150f;

    private static readonly (float X, float Z)[] wheelSpots =
        [(-CarBodies.WheelX, CarBodies.FrontAxleZ), (CarBodies.WheelX, CarBodies.FrontAxleZ), (-CarBodies.WheelX, CarBodies.RearAxleZ), (CarBodies.WheelX, CarBodies.RearAxleZ)];

    public static CarSpawner Build(Scene scene)
    {
        var spawn = scene.CreateObject("Parked Car Spawn", Spot);
        spawn.Transform.EulerAngles = new Vector3(0f, Facing, 0f);
        // The body to bump into stands with the scene from the start; a static shape that joins the
        // world a frame later is met in an order that can differ from one run to the next.
        spawn.AddComponent<BoxCollider>(c => { c.Size = CarFactory.BodySize; c.Center = CarFactory.BodyCentre; });
        return spawn.AddComponent<CarSpawner>(s => s.ObjSelected = [.. Enumerable.Range(0, CarModels.All.Count).Select(Model)]);
    }

    /// <summary>Car <paramref name="model"/> in its factory paint, its underglow restarted in a colour of its own.</summary>
    public static Prefab Model(int model) => new("Parked " + CarModels.All[model].Name, scene =>
    {
        var car = scene.CreateObject("Parked " + CarModels.All[model].Name);
        var body = car.CreateChild("Parked Body", new Vector3(0f, -0.3f, 0f));
        var holders = new Transform[4];
        for (var w = 0; w < 4; w++) holders[w] = car.CreateChild("Parked Tyre", new Vector3(wheelSpots[w].X, -CarFactory.SuspensionTravel * 0.5f, wheelSpots[w].Z)).Transform;
        var anchor = car.CreateChild("Parked Prop Anchor");
        var paint = CarModels.All[model].Paint;
        var dress = CarDress.Build(body, holders, anchor.Transform, new CarLook { Model = model, Underglow = paint }, paint);
        if (dress.Underglow is { } glow)
        {
            glow.AddComponent<RandomNeonColor>(n => n.texture = TexturePattern.Noise);
            car.AddComponent<Neon>(n => n.neon = glow);
        }
        // Only the glow under the car is random: the band over the roof keeps the car's own colour.
        if (dress.TeamBand is { } band) band.SetActive(false);
        return car;
    });
}
