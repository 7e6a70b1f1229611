/*
 * Checks that LoadItem, when its scene starts, copies the template chosen in the stored
 * preferences and hangs the copy under its seat, and that DisableScriptsInItemScene can prevent
 * this. Mount builds the seat for the placement tests, and ShopWorld supplies the host and opens
 * the play scene. Preferences have to be stored before OpenPlay, because the selection is read as
 * the scene starts. Components are captured in locals by the scene callback, so they are null
 * until the scene has been opened.
 */
using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>Placing the selected item in a play scene, and keeping models' play behaviours off in the shop.</summary>
public class LoadItemTests
{
    private static readonly ObjectTemplate[] _horses = [Model("Chestnut"), Model("Grey"), Model("Black")];

    private static LoadItem Mount(SceneBuilder b, int managerIndex = 0)
    {
        // Off the origin and turned by one radian, so a copy left at a default position or
        // rotation fails the comparison.
        var seat = b.Create("Seat", position: new Vector3(4, 1, -2), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        return seat.AddComponent(new LoadItem { managerIndex = managerIndex, itemPosition = seat.Transform, items = _horses });
    }

    [Theory]
    [InlineData(null, "Model Chestnut")]
    [InlineData(0, "Model Chestnut")]
    [InlineData(2, "Model Black")]
    public void Start_PlacesTheSelectedTemplateAtThePositionAsItsChild(int? stored, string placed)
    {
        using var w = new ShopWorld();
        // A null case leaves the key unwritten, which must give the same result as a stored 0: the
        // first template.
        if (stored is int s)
            w.Host.Prefs.SetInt("selectedItem0", s);
        LoadItem? load = null;

        w.OpenPlay(b => load = Mount(b));

        var seat = load!.itemPosition!;
        var copy = Assert.Single(seat.Children).Owner;
        Assert.Equal(placed, copy.Name);
        Assert.Same(copy, load.Placed);
        Assert.True(Vector3.Distance(seat.Position, copy.Transform.Position) < 1e-5f);
        // The dot product of two unit quaternions nears 1 when they describe the same rotation, so
        // this allows only rounding error.
        Assert.True(Quaternion.Dot(seat.Rotation, copy.Transform.Rotation) > 0.99999f);
    }

    [Fact]
    public void Start_ReadsTheSelectionOfItsOwnShop()
    {
        using var w = new ShopWorld();
        // Both selections differ from 0 and from each other: a LoadItem that ignored managerIndex,
        // or fell back to the first template, would place the wrong model.
        w.Host.Prefs.SetInt("selectedItem0", 2);
        w.Host.Prefs.SetInt("selectedItem1", 1);
        LoadItem? horse = null, banner = null;

        w.OpenPlay(b => { horse = Mount(b, 0); banner = Mount(b, 1); });

        Assert.Equal("Model Black", horse!.Placed!.Name);
        Assert.Equal("Model Grey", banner!.Placed!.Name);
    }

    [Fact]
    public void DisableScriptsInItemScene_InTheShopScene_SwitchesTheListedBehavioursOffBeforeTheyStart()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0));
        LoadItem? listed = null;
        LoadItem? other = null;
        w.OpenPlay(b =>
        {
            var model = b.Create("Model");
            listed = new LoadItem { itemPosition = model.Transform, items = _horses };
            // Naming the scene being opened makes it count as the shop. The switch is added ahead
            // of the behaviour it lists, and the null entry in the list must be passed over
            // without an error.
            model.AddComponent(new DisableScriptsInItemScene { itemSelectionScene = PlayScene, scripts = [listed, null] });
            model.AddComponent(listed);
            // Sits on the same object but is not listed, which shows that the switch goes by the
            // list and not by the object.
            other = model.AddComponent(new LoadItem { itemPosition = model.Transform, items = _horses });
        });

        Assert.False(listed!.Enabled);
        Assert.Null(listed.Placed);
        Assert.True(other!.Enabled);
        Assert.NotNull(other.Placed);
    }

    [Fact]
    public void DisableScriptsInItemScene_InAnotherScene_LeavesEveryBehaviourOn()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0));
        LoadItem? listed = null;
        w.OpenPlay(b =>
        {
            var model = b.Create("Model");
            listed = new LoadItem { itemPosition = model.Transform, items = _horses };
            // The play scene is opened while the shop scene is named here, so the names differ and
            // the listed behaviour must start and place its model.
            model.AddComponent(new DisableScriptsInItemScene { itemSelectionScene = ShopScene, scripts = [listed] });
            model.AddComponent(listed);
        });

        Assert.True(listed!.Enabled);
        Assert.NotNull(listed.Placed);
    }
}
