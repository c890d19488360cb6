using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// Every garage car on the stand, each dressed as the player has tuned it, all hidden but the one the
/// menu shows. They carry the match car's meshes but none of its physics, only a box the pointer can
/// grab to turn the car.
/// </summary>
public static class ShowroomCars
{
    private static readonly (float X, float Z)[] spots = [(-CarBodies.WheelX, CarBodies.FrontAxleZ), (CarBodies.WheelX, CarBodies.FrontAxleZ), (-CarBodies.WheelX, CarBodies.RearAxleZ), (CarBodies.WheelX, CarBodies.RearAxleZ)];

    public static IReadOnlyList<CarDress> Build(Scene scene, Vector3 stand)
    {
        var cars = new List<CarDress>();
        // Read once: a bad shared key is one log line, not one per car.
        var shared = CarLook.SharedChoices.Read(scene.Engine.Prefs, scene.Engine.Log);
        for (var i = 0; i < CarModels.All.Count; i++)
        {
            var model = CarModels.All[i];
            var car = scene.CreateObject("Showcase " + model.Name, stand + new Vector3(0f, 0.23f + CarFactory.RideHeight, 0f));
            car.Transform.EulerAngles = new Vector3(0f, 215f, 0f);
            var body = car.CreateChild("Showcase Body", new Vector3(0f, -0.3f, 0f));
            var holders = new Transform[4];
            for (var w = 0; w < 4; w++) holders[w] = car.CreateChild("Showcase Tyre", new Vector3(spots[w].X, -CarFactory.SuspensionTravel * 0.5f, spots[w].Z)).Transform;
            var anchor = car.CreateChild("Showcase Prop Anchor");
            var look = CarLook.ForModel(scene.Engine.Prefs, scene.Engine.Log, i, shared);
            cars.Add(CarDress.Build(body, holders, anchor.Transform, look, model.Paint));
            car.AddComponent<BoxCollider>(c => { c.Size = CarFactory.BodySize + new Vector3(0.2f, 0.6f, 0.2f); c.Center = CarFactory.BodyCentre; });
            car.SetActive(i == 0);
        }
        return cars;
    }

    /// <summary>The menu's car table: one entry per garage car, each with its stand-in and stats.</summary>
    public static MenuVehicle[] Vehicles(IReadOnlyList<CarDress> cars) =>
    [
        .. cars.Select((dress, i) =>
        {
            var m = CarModels.All[i];
            return new MenuVehicle
            {
                name = m.Name,
                resourceName = MenuTables.PlayerCarResource,
                vehicle = dress.Body.GameObject.Transform.Parent!.GameObject,
                price = m.Price,
                unlocked = m.Price == 0,
                speed = m.Speed,
                acceleration = m.Acceleration,
                handling = m.Handling,
                braking = m.Braking,
            };
        }),
    ];
}
