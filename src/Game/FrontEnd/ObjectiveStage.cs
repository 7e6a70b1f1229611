namespace HorseSiege.Game.FrontEnd;

/// <summary>Which of a level's objectives the bar tells.</summary>
public enum ObjectiveStage
{
    None,
    Warriors,
    Wall,
    Romans,
}
