using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// Lays out the runner course: a fixed pool of pallets along +z at random heights and gaps,
/// under one parent, and brings switched-off pallets back at the far end of the row.
/// </summary>
public sealed class PalletGeneratorLevel : Behaviour
{
    /// <summary>The scene's generator; one whose scene is gone counts as none.</summary>
    [ThreadStatic]
    public static PalletGeneratorLevel? Instance;

    // Designer settings, stored with the scene.
    internal int LevelLenght;
    internal int DistancePellets_Z = 2;
    internal ObjectTemplate? PalletsPrefaps;
    internal Transform? Pallets_Parent;
    internal float PalletsPostionMiniY = 1.0f;
    internal float PalletsPostionMaxY = 2.0f;
    internal int PalletsLenght_Mini = 2;
    internal int PalletsLenght_Max = 4;

    /// <summary>World z of the pallet placed last.</summary>
    public float LastPalletZ;

    /// <summary>The pool, in creation order.</summary>
    public Transform[] PalletsArray = Array.Empty<Transform>();

    private bool _warnedNoParent;

    protected override void OnCreated()
    {
        Singleton.Register(ref Instance, this);
    }

    protected override void OnStart() => CreatPollets();

    private void CreatPollets()
    {
        if (ContentWarning.WriteIf(LevelLenght < 0, this, $"LevelLenght {LevelLenght} is negative; no pallets are made.")
            || ContentWarning.WriteIf(PalletsPrefaps is null && LevelLenght > 0, this, "no pallet template; no pallets are made."))
        {
            PalletsArray = Array.Empty<Transform>();
            return;
        }
        PalletsArray = new Transform[LevelLenght];
        for (int i = 0; i < PalletsArray.Length; i++)
            PalletsArray[i] = Instantiate(PalletsPrefaps!, Vector3.Zero, Rotations.FromEuler(0, 0, 0)).Transform;
        for (int i = 0; i < PalletsArray.Length; i++)
        {
            float h = Random.Range(PalletsPostionMiniY, PalletsPostionMaxY);
            int k = Random.Range(PalletsLenght_Mini, PalletsLenght_Max);
            // The slot's z is whole units; only from the third pallet on is it shifted and raised.
            int z = i * DistancePellets_Z + (i >= 2 ? k : 0);
            LastPalletZ = z;
            var pallet = PalletsArray[i];
            pallet.Position = new Vector3(0, i < 2 ? 0 : h, z);
            Adopt(pallet);
        }
    }

    /// <summary>Re-places every switched-off pallet one step beyond the last, at a random height.</summary>
    public void PoolingPallets()
    {
        for (int i = 0; i < PalletsArray.Length; i++)
        {
            var pallet = PalletsArray[i];
            if (pallet is null || pallet.Owner.IsDead || pallet.Owner.ActiveInHierarchy)
                continue;
            pallet.Owner.SetActive(true);
            float h = Random.Range(PalletsPostionMiniY, PalletsPostionMaxY);
            float z = LastPalletZ + DistancePellets_Z;
            pallet.Position = new Vector3(0, h, z);
            LastPalletZ = z;
        }
    }

    // Named by the scenes; it places nothing, and nothing calls it.
    private void SpawnMonsterAndCoins(Vector3 palletPostion, int i, bool GameStarted)
    {
    }

    private void Adopt(Transform pallet)
    {
        if (Pallets_Parent is null || Pallets_Parent.Owner.IsDead)
        {
            ContentWarning.WriteOnce(ref _warnedNoParent, this, "no parent for the pallets; they stay at the top of the scene.");
            return;
        }
        pallet.SetParent(Pallets_Parent, keepWorldPose: true);
    }
}
