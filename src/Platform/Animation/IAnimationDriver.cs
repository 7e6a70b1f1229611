namespace HorseSiege.Platform.Animation;

/// <summary>Something the animation system advances once per frame.</summary>
internal interface IAnimationDriver
{
    void Tick(float dt);
}
