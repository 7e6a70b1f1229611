using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Keeps a soldier's feet at the height he was placed at. A soldier turned toward a rider who
/// stands higher or lower tilts, and a blow's push along his tilted back lifts him or sinks him
/// a little each time; after a long fight he would float over the horse or sink into the ground.
/// </summary>
public sealed class GroundFooting : Behaviour
{
    private float _height;

    protected override void OnCreated() => _height = Transform.Position.Y;

    protected override void OnLateFrame()
    {
        var at = Transform.Position;
        if (at.Y != _height)
            Transform.Position = at with { Y = _height };
    }
}
