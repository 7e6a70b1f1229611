using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using Color = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>A behaviour with one public field of each kind a snapshot must write, plus click counts.</summary>
public sealed class ClickCounter : Behaviour
{
    public int Clicks;
    public int LockedClicks;
    public int HiddenClicks;
    public string Note = "ready";
    public bool Flag = true;
    public float Speed = 2.5f;
    public Vector3 Spot = new(1, 2, 3);
    public Color Tint = new(1, 0.5f, 0.25f);
    public float[] Levels = [1f, 2.5f];
    public List<string> Tags = ["a", "b"];
    public SceneObject? Target;
    public Transform? Pivot;
    public Button? Link;
    public ObjectTemplate? Prefab;
    public SceneObject? Missing;
    public Space Axes = Space.World;
}
