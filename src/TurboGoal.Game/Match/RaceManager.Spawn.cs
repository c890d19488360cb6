using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

// Spawning both teams and naming their cars.
public sealed partial class RaceManager
{
    public const string MissingPlayerCar = "Please add a player vehicle!";

    /// <summary>Spawns both teams; false (after the log line) when there is no player car model to spawn.</summary>
    public bool SpawnRacers()
    {
        if (playerCar is null)
        {
            Log.Info(MissingPlayerCar);
            return false;
        }
        spawnpoints = Children(spawnpointContainer);
        spawnpoints2 = Children(spawnpointContainer2);
        // Too few spawn points shrink the teams rather than fail; a team always has its one slot.
        totalRacers = Math.Clamp(totalRacers, 1, Math.Max(1, spawnpoints.Count));
        totalRacers2 = Math.Clamp(totalRacers2, Math.Max(1, Math.Min(minimumRacers2, spawnpoints2.Count)), Math.Max(1, spawnpoints2.Count));
        // A one-slot first team leaves no range to draw from: the player takes that slot.
        if (_playerSpawnPosition == PlayerSpawnPosition.Randomized)
            playerStartRank = totalRacers > 1 ? Random.Range(1, totalRacers) : 1;
        // The player's car is placed during the second team's pass: its slot must be one of that team's.
        playerStartRank = Math.Clamp(playerStartRank, 1, Math.Min(totalRacers, totalRacers2));
        LogPlayedSetup();

        var firstTeam = Picker(opponentCars, totalRacers, _aiSpawnType);
        var secondTeam = Picker(opponentCars2, totalRacers2, _aiSpawnType2);
        var playerSlot = playerStartRank - 1;

        for (var i = 0; i < totalRacers; i++)
        {
            if (i == playerSlot || i >= spawnpoints.Count) continue;
            if (firstTeam.Next() is { } model) Spawn(model, spawnpoints[i], playerTeam: true, isPlayer: false);
        }
        for (var i = 0; i < totalRacers2; i++)
        {
            if (i != playerSlot)
            {
                if (i < spawnpoints2.Count && secondTeam.Next() is { } model) Spawn(model, spawnpoints2[i], playerTeam: false, isPlayer: false);
            }
            else if (i < spawnpoints.Count)
            {
                PlayerCarObject = Spawn(playerCar, spawnpoints[i], playerTeam: true, isPlayer: true);
            }
        }
        NameRacers();
        return true;
    }

    /// <summary>Says what a stored team setup that cannot be played as it stands is played as.</summary>
    private void LogPlayedSetup()
    {
        if (storedMates is null && storedRivals is null) return;
        var mates = totalRacers - 1;
        var rivals = totalRacers2 - 1;
        if ((storedMates ?? mates) == mates && (storedRivals ?? rivals) == rivals) return;
        Log.Warning($"The stored team setup (\"Opponents\" {Stored(storedMates)}, \"Opponents2\" {Stored(storedRivals)}) "
            + $"does not fit this stadium: playing {mates} team-mate(s) against {rivals} opponent(s).");
    }

    private static string Stored(int? value) =>
        value is { } v ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : "missing";

    private GameObject Spawn(Prefab model, Transform point, bool playerTeam, bool isPlayer)
    {
        var car = Instantiate(model, point.Position, point.Rotation);
        if (car.GetComponent<VehicleController>() is { } controller) controller.CanControl = false;
        cars.Add(car);
        if (!isPlayer || autopilot) attachDriver?.Invoke(car, playerTeam, isPlayer);
        return car;
    }

    private void NameRacers()
    {
        var unused = new List<string>(racerNames);
        foreach (var car in cars)
        {
            if (car == PlayerCarObject)
            {
                if (assignPlayerName) RacerName.Set(car, playerName);
                continue;
            }
            if (!assignAiRacerNames) continue;
            // Once every name has been given, names may come round again.
            if (unused.Count == 0) unused.AddRange(racerNames);
            if (unused.Count == 0) continue;
            var pick = Random.Range(0, unused.Count);
            RacerName.Set(car, unused[pick]);
            unused.RemoveAt(pick);
        }
    }

    private CarPicker Picker(List<Prefab> models, int slots, AiSpawnType mode)
    {
        var duplicates = allowDuplicateRacers;
        if (models.Count < slots - 1)
        {
            duplicates = true;
            mode = AiSpawnType.Randomized;
        }
        return new CarPicker(new List<Prefab>(models), mode, duplicates, Random);
    }

    private static List<Transform> Children(Transform? container)
    {
        var list = new List<Transform>();
        if (container is null) return list;
        for (var i = 0; i < container.ChildCount; i++) list.Add(container.GetChild(i));
        return list;
    }

    /// <summary>Draws a team's car models: the last one each time (in order), or a random one; an empty list draws nothing.</summary>
    private sealed class CarPicker(List<Prefab> models, AiSpawnType mode, bool duplicates, GameRandom random)
    {
        public Prefab? Next()
        {
            if (models.Count == 0) return null;
            if (mode == AiSpawnType.Order)
            {
                var last = models[^1];
                models.RemoveAt(models.Count - 1);
                return last;
            }
            var index = random.Range(0, models.Count);
            var pick = models[index];
            if (!duplicates) models.RemoveAt(index);
            return pick;
        }
    }
}
