using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// What the three obstacle spawners share: before the first frame they fill their spawn points
/// with obstacles picked at random, without repeats, and shorten the spacing once. The variants
/// differ in how many distinct obstacles they pick and how the copies are turned.
/// </summary>
public abstract class ObstacleSpawner : Behaviour
{
    /// <summary>The obstacle templates to pick from.</summary>
    public ObjectTemplate?[] obstaclesTragrt = Array.Empty<ObjectTemplate?>();
    /// <summary>The spawn points, filled in array order.</summary>
    public Transform?[] spawnPositionsTarget = Array.Empty<Transform?>();
    /// <summary>Spacing between spawns, reduced by every spawn.</summary>
    public float timeBetweenSpawns;
    /// <summary>Taken off the spacing by every spawn.</summary>
    public float timeReduce;
    /// <summary>The spacing is not reduced below this.</summary>
    public float minTimeBetweenSpawns;

    // Designer setting, stored with the scene.
    internal Transform? parentSpawne;

    /// <summary>The copy created last.</summary>
    public Transform? tempObstacle;

    private int[] _picks = Array.Empty<int>();
    private bool _warnedNoTemplates;
    private bool _warnedFewTemplates;
    private bool _warnedManyPoints;
    private bool _warnedNoParent;
    private bool _warnedHoles;

    /// <summary>How many distinct obstacles one spawn picks.</summary>
    protected abstract int SlotCount { get; }

    /// <summary>Euler angles (degrees) of every copy.</summary>
    protected abstract Vector3 CopyAngles { get; }

    /// <summary>The field that holds the template index of slot <paramref name="slot"/> (1 is the first).</summary>
    protected abstract ref int Slot(int slot);

    protected override void OnStart() => Spawn();

    /// <summary>Picks and places one set of obstacles, then shortens the spacing.</summary>
    public void Spawn()
    {
        ChooseObstacles();
        if (obstaclesTragrt.Length > 0)
            Place();
        float d = timeBetweenSpawns - timeReduce;
        // A step that would cross the minimum is skipped, not clamped.
        if (d >= minTimeBetweenSpawns)
            timeBetweenSpawns = d;
    }

    /// <summary>Draws the slots: each one differs from every slot before it while the templates last.</summary>
    public void ChooseObstacles()
    {
        int n = obstaclesTragrt.Length;
        int slots = SlotCount;
        if (n == 0)
        {
            ContentWarning.WriteOnce(ref _warnedNoTemplates, this, "no obstacle templates; nothing is placed.");
            return;
        }
        if (n < slots)
            ContentWarning.WriteOnce(ref _warnedFewTemplates, this,
                $"{n} obstacle templates for {slots} distinct picks; once they run out the picks repeat.");
        Slot(1) = Random.Range(0, n);
        for (int k = 2; k <= slots; k++)
        {
            int pick = Random.Range(0, n);
            // With fewer templates than slots no distinct value is left: the draw stands.
            while (k <= n && TakenBefore(pick, k))
                pick = Random.Range(0, n);
            Slot(k) = pick;
        }
    }

    private bool TakenBefore(int pick, int slot)
    {
        for (int j = 1; j < slot; j++)
            if (Slot(j) == pick)
                return true;
        return false;
    }

    private void Place()
    {
        int slots = SlotCount;
        if (_picks.Length != slots)
            _picks = new int[slots];
        for (int k = 1; k <= slots; k++)
            _picks[k - 1] = Slot(k);
        if (spawnPositionsTarget.Length > slots)
            ContentWarning.WriteOnce(ref _warnedManyPoints, this,
                $"{spawnPositionsTarget.Length} spawn points for {slots} picks; only the first {slots} are filled.");
        int points = Math.Min(spawnPositionsTarget.Length, slots);
        var rotation = Rotations.FromEuler(CopyAngles);
        for (int i = 0; i < points; i++)
        {
            var point = spawnPositionsTarget[i];
            var template = obstaclesTragrt[_picks[i]];
            if (point is null || point.Owner.IsDead || template is null)
            {
                ContentWarning.WriteOnce(ref _warnedHoles, this, "a spawn point or obstacle template is missing; that point stays empty.");
                continue;
            }
            var copy = Instantiate(template, point.Position, rotation);
            tempObstacle = copy.Transform;
            if (parentSpawne is { Owner.IsDead: false } parent)
                copy.Transform.SetParent(parent, keepWorldPose: true);
            else
                ContentWarning.WriteOnce(ref _warnedNoParent, this, "no parent for the obstacles; they stay at the top of the scene.");
        }
    }
}
