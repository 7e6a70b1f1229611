using HorseSiege.Content.Autoplay;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Camp;

/// <summary>Plays a camp level: rides from soldier to soldier and cuts them down.</summary>
internal sealed class CampPilot : LevelPilot
{
    private readonly HorseFighter _fighter;

    public CampPilot(float lowHealth) => _fighter = new HorseFighter(Hands, Ride) { LowHealth = lowHealth };

    protected override void Play(GameHost host, SceneObject horse) => _fighter.Fight(host, horse);
}
