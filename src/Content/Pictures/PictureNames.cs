/*
 * Holds the string keys that tie a picture to its use: PictureShapes.Register binds each one to a
 * distance function, so a name added here needs a registration there. Banner pictures take their
 * keys from their designs instead.
 */
namespace HorseSiege.Content.Pictures;

/// <summary>The names under which the interface's pictures are registered.</summary>
internal static class PictureNames
{
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Heart = "heart";
    public const string Coin = "coin";
    public const string Circle = "circle";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    public const string Pause = "pause";
    public const string Sword = "sword";
    public const string Horseshoe = "horseshoe";
    public const string Play = "play";
    public const string Back = "back";
    public const string Restart = "restart";
    public const string Next = "next";
}
