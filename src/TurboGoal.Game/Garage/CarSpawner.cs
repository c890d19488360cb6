using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>Places a copy of the stored "CarSelected" model at its own pose when it starts; <see cref="Back"/> leaves for another scene.</summary>
public sealed class CarSpawner : Component
{
    public int ObjToSpawn;
    public Transform? SpawnPoint;
    public Prefab[] ObjSelected = [];
    /// <summary>The copy placed at start, if any.</summary>
    public GameObject? Spawned { get; private set; }

    protected override void Start()
    {
        SpawnPoint = Transform;
        if (ObjSelected.Length == 0) return;
        ObjToSpawn = Catalogue.Checked(PrefKeys.CarSelected.Get(Prefs), ObjSelected.Length, Log, PrefKeys.CarSelected.Key);
        Spawned = Instantiate(ObjSelected[ObjToSpawn], SpawnPoint.Position, SpawnPoint.Rotation);
    }

    public void Back(string lev) => Scenes.Load(lev);
}
