using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shared;

/// <summary>How a behaviour with a static <c>Instance</c> field registers itself there.</summary>
internal static class Singleton
{
    /// <summary>
    /// Makes <paramref name="self"/> the registered instance unless a live one is registered;
    /// true when <paramref name="self"/> is the instance afterwards.
    /// </summary>
    public static bool Register<T>(ref T? instance, T self) where T : Component
    {
        if (LiveSingletons.Of(instance) is { } held)
            return held == self;
        instance = self;
        return true;
    }

    /// <summary>
    /// For the survivors of the first scene: the first registers and keeps its object across
    /// scene loads; a later copy removes its own object instead. True when
    /// <paramref name="self"/> is the instance.
    /// </summary>
    public static bool RegisterSurvivor<T>(ref T? instance, T self) where T : Component
    {
        if (!Register(ref instance, self))
        {
            self.Host.Destroy(self.Owner);
            return false;
        }
        self.Host.KeepAcrossLoads(self.Owner);
        return true;
    }
}
