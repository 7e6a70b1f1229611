using System.Globalization;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// Tells the level's goal on the bar: the first objective of the level not yet met, with its
/// progress, read from the kill counters and the quotas of the objective watchers the scene
/// holds ("Defeat the warriors 1/2", then "Break the wall 0/1", then "Defeat the Romans 2/5").
/// The goals come in that order and the bar never goes back to one behind the player (met,
/// or passed by reaching a later one): the siege hands counting to fresh counters whose
/// warriors' count starts again. A level without watchers shows no goal.
/// </summary>
public sealed class ObjectiveDisplay : Behaviour
{
    public Text? Label;

    /// <summary>The card the label sits on, hidden when the level has no goal to tell.</summary>
    public SceneObject? Card;

    private OverEnemy? _warriors;
    private explosiongoto? _wall;
    private OverRome? _romans;
    private ObjectiveStage _shownStage = (ObjectiveStage)(-1);
    private int _shownCount = int.MinValue, _shownQuota = int.MinValue;

    /// <summary>The goal being shown.</summary>
    public ObjectiveStage Stage { get; private set; } = ObjectiveStage.None;

    protected override void OnStart()
    {
        _warriors = Host.FindComponent<OverEnemy>();
        _wall = Host.FindComponent<explosiongoto>();
        // The Roman watcher removes itself as it completes the level; held here, its quota stays readable.
        _romans = Host.FindComponent<OverRome>();
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        var counters = LiveSingletons.Of(EnemeyController.Refrence);
        var (stage, count, quota) = Current(counters);
        Stage = stage;
        Card?.SetActive(stage != ObjectiveStage.None);
        if (Label is null || (stage == _shownStage && count == _shownCount && quota == _shownQuota))
            return;
        (_shownStage, _shownCount, _shownQuota) = (stage, count, quota);
        string goal = stage switch
        {
            ObjectiveStage.Warriors => "Defeat the warriors  ",
            ObjectiveStage.Wall => "Break the wall  ",
            ObjectiveStage.Romans => "Defeat the Romans  ",
            _ => "",
        };
        if (goal.Length == 0)
        {
            Label.Value = "";
            return;
        }
        // Written as characters: the count changes with every kill, and a kill makes no garbage.
        Span<char> text = stackalloc char[64];
        goal.AsSpan().CopyTo(text);
        int length = goal.Length;
        count.TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        text[length++] = '/';
        quota.TryFormat(text[length..], out written, default, CultureInfo.InvariantCulture);
        Label.Write(text[..(length + written)]);
    }

    private (ObjectiveStage, int, int) Current(EnemeyController? counters)
    {
        int warriors = counters?.KillEnemy ?? 0, walls = counters?.KillWall ?? 0, romans = counters?.killRome ?? 0;
        // A goal is behind the player once it is met or a later one has begun (a Roman reached another way).
        var reached = Stage;
        if (_warriors is not null && warriors >= _warriors.EnemyToKill)
            reached = Max(reached, ObjectiveStage.Wall);
        if ((_wall is not null && walls >= _wall.WallToKill) || romans > 0)
            reached = Max(reached, ObjectiveStage.Romans);
        if (reached <= ObjectiveStage.Warriors && _warriors is not null)
            return (ObjectiveStage.Warriors, warriors, _warriors.EnemyToKill);
        if (reached <= ObjectiveStage.Wall && _wall is not null)
            return (ObjectiveStage.Wall, walls, _wall.WallToKill);
        if (_romans is not null)
            return (ObjectiveStage.Romans, romans, _romans.RomeKill);
        return (ObjectiveStage.None, 0, 0);
    }

    private static ObjectiveStage Max(ObjectiveStage a, ObjectiveStage b) => a > b ? a : b;
}
