/*
 * Loads level scenes and checks them against the place tables: the look, the terrain around the
 * field, the river, the torches and the trees. Each scene test builds its own LoadedLevel and
 * disposes it at the end, so no host state passes from one case to the next. The level number
 * doubles as the index into the places, which is how the river and torch tests find their level.
 * Objects and Renderers flatten the scene tree for the bounds check.
 */
using System.Numerics;
using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Tests.Behavior.Levels;

public class LevelPlaceTests
{
    /// <summary>
    /// Gives 0 to 10, one for each of the eleven places counted below. A place added to the table
    /// is not loaded here until this range grows too.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, 11));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_Loaded_WearsItsOwnPlacesLook(int level)
    {
        using var scene = new LoadedLevel(level);
        var place = LevelPlace.Of(level);
        var look = scene.Host.Graphics.Look;

        Assert.Equal(place.SkyTop, look.SkyTop);
        Assert.Equal(place.SkyHorizon, look.SkyHorizon);
        Assert.Equal(place.Ground, look.Ground);
        Assert.Equal(place.GroundPatch, look.GroundPatch);
        Assert.Equal(place.Haze, look.Haze);
        // A look has tile seams unless it says not, so zero shows that the place has turned them
        // off.
        Assert.Equal(0, look.TileSeams);
        Assert.True(look.HazeNear < look.HazeFar, $"{place.Name}: the haze must begin before it ends");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_Loaded_RisesAroundTheFieldAndKeepsEveryPropOutsideTheBounds(int level)
    {
        using var scene = new LoadedLevel(level);
        var root = scene.Host.Find("Place");
        Assert.NotNull(root);
        // Listed once, because the parts are gone through three times and each pass would walk the
        // tree again.
        var parts = Renderers(root!).ToList();
        // The space after the name is part of the match: an object named just RiseName, with
        // nothing after it, does not count.
        Assert.Contains(parts, r => r.Owner.Name.StartsWith(PlaceTerrain.RiseName + " ", StringComparison.Ordinal));
        Assert.Contains(parts, r => r.Owner.Name.StartsWith(PlaceTerrain.SkylineName + " ", StringComparison.Ordinal));

        var min = scene.Host.Scenes.Active!.GroundMin;
        var max = scene.Host.Scenes.Active.GroundMax;
        foreach (var r in parts)
        {
            // The box round the shape, turned as it is: each world axis gathers the turned half sizes.
            var c = r.WorldCenter;
            // For example, half sizes of 3, 1 and 1 turned 45° about Y reach 3 × 0.71 + 1 × 0.71,
            // about 2.83, along both X and Z.
            var turn = Matrix4x4.CreateFromQuaternion(r.Transform.Rotation);
            var size = Vector3.Abs(r.WorldSize) / 2;
            var half = Vector3.Abs(Vector3.TransformNormal(new Vector3(size.X, 0, 0), turn))
                + Vector3.Abs(Vector3.TransformNormal(new Vector3(0, size.Y, 0), turn))
                + Vector3.Abs(Vector3.TransformNormal(new Vector3(0, 0, size.Z), turn));
            // The comparisons are strict, so a part that only touches the edge of the field
            // passes.
            bool overlaps = c.X + half.X > min.X && c.X - half.X < max.X && c.Z + half.Z > min.Z && c.Z - half.Z < max.Z;
            // A part whose top is at or below height 0 may lie under the field, as it cannot stand
            // in anyone's way there.
            bool aboveGround = c.Y + half.Y > 0;
            Assert.False(overlaps && aboveGround, $"{LevelPlace.Of(level).Name}: {r.Owner.Name} at {c} reaches into the field");
        }
        // This goes through the objects, not the renderers, so a collider or obstacle on an object
        // without a mesh is found too.
        Assert.DoesNotContain(Objects(root!), o => o.GetComponent<BoxCollider>() is not null || o.GetComponent<NavObstacle>() is not null);
    }

    [Fact]
    public void Places_AllEleven_DifferInNameSkyGroundAndBadge()
    {
        var places = LevelPlaces.All;

        Assert.Equal(11, places.Length);
        Assert.Equal(11, places.Select(p => p.Name).Distinct().Count());
        // Sky and ground are compared as a pair: two places may share one of the colours, but not
        // both.
        Assert.Equal(11, places.Select(p => (p.SkyTop, p.Ground)).Distinct().Count());
        Assert.Equal(11, places.Select(p => p.Badge).Distinct().Count());
    }

    [Fact]
    public void RiverFord_Loaded_CrossesTheFieldBetweenTheStartAndTheCatapult()
    {
        // Takes the first place with a river. With none it gives -1, and the load would then ask
        // for "Level-1".
        int level = Array.FindIndex(LevelPlaces.All, p => p.River);
        using var scene = new LoadedLevel(level);
        var river = scene.Host.Graphics.Look.River;
        var start = scene.Host.Find("Horse")!.Transform.Position;

        Assert.True(river.IsSet);
        // The mark lies flat on the ground, so its Y is the world's Z.
        float z = river.From.Y;
        Assert.True(z > start.Z + PlaceDressing.RiverWidth, $"the river at z {z} runs under the start at {start.Z}");
        Assert.True(z < scene.Host.Scenes.Active!.GroundMax.Z);
    }

    [Fact]
    public void NightSiege_Loaded_LightsTorchesWithPoolsOfLight()
    {
        int level = Array.FindIndex(LevelPlaces.All, p => p.Torches);
        using var scene = new LoadedLevel(level);

        Assert.True(scene.Host.Graphics.Glows.Count >= 8, $"only {scene.Host.Graphics.Glows.Count} torches burn");
        Assert.NotEqual(Color.Clear, scene.Host.Graphics.Look.SkyDisc);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(8)]
    public void CampTrees_Loaded_GrowThePlacesFlora(int level)
    {
        using var scene = new LoadedLevel(level);
        var flora = LevelPlace.Of(level).Flora;
        var tree = scene.Host.Find("Tree 0")!;
        var crown = TreeModel.Parts(tree).Crown;

        Assert.Equal(flora.Crown, crown.Color);
        Assert.Equal(flora.Round ? PrimitiveMesh.Sphere : PrimitiveMesh.Cone, crown.Mesh);
        // Restyled, not rebuilt: the tree is still solid where the camp put it.
        Assert.NotNull(tree.GetComponent<NavObstacle>());
    }

    private static IEnumerable<SceneObject> Objects(SceneObject root)
    {
        // The root comes first, then each child with its whole branch. The walk is lazy, so the
        // tree must not change while it is being read.
        yield return root;
        foreach (var child in root.Transform.Children)
            foreach (var o in Objects(child.Owner))
                yield return o;
    }

    private static IEnumerable<MeshRenderer> Renderers(SceneObject root) => Objects(root).SelectMany(o => o.GetComponents<MeshRenderer>());
}
