namespace HorseSiege.Game.FrontEnd;

/// <summary>What the player is controlling, for the help's page.</summary>
public enum ControlMode
{
    Horse,
    Catapult,
    Runner,
}
