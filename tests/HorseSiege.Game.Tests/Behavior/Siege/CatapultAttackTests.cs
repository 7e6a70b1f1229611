/*
 * Checks how CatapultAttack passes presses and releases of the fire button on to the catapult.
 * Start builds a catapult rig and a button in one scene, and Press and Release go through the
 * simulated pointer, so the input path is tested too. Most tests first bring the catapult's
 * animator to a known state, because the same press loads a rock in the idle state and arms the
 * shot in the load state. The name of the button's object also decides whether input gets through.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The fire button: presses reach the catapult only when it stands still, releases always.</summary>
public class CatapultAttackTests
{
    /// <summary>
    /// Must fall on the 200 by 100 button, which is created without a position.
    /// </summary>
    private static readonly Vector2 _centre = new(640, 360);

    private sealed class Rig
    {
        public CatapultRig Catapult = null!;
        public SceneObject Button = null!;
        public CatapultAttack Attack = null!;
    }

    private static SiegeHost Start(out Rig rig, string buttonName = "ButtonFire")
    {
        // Filled through a local because a lambda cannot capture an out parameter.
        var r = new Rig();
        var host = new SiegeHost(b =>
        {
            // Created before the button, so it is there when CatapultAttack looks for it.
            r.Catapult = new CatapultRig(b, Quaternion.Identity);
            r.Button = b.Create(buttonName);
            r.Button.AddComponent(new Button { Size = new Vector2(200, 100) });
            r.Attack = r.Button.AddComponent(new CatapultAttack());
        });
        rig = r;
        return host;
    }

    private static void Press(SiegeHost h)
    {
        h.Host.Input.SetPointer(_centre, true);
        // The pointer change takes effect in a frame, so one is run before returning.
        h.Host.Step(SiegeHost.Step);
    }

    private static void Release(SiegeHost h)
    {
        h.Host.Input.SetPointer(_centre, false);
        h.Host.Step(SiegeHost.Step);
    }

    [Fact]
    public void Creation_FindsTheCatapultAndTheButtonAndRegisters()
    {
        // No frame is run: the links must be in place as soon as the scene is built.
        using var h = Start(out var rig);

        Assert.Same(rig.Catapult.Controller, rig.Attack.AttackCat);
        Assert.Same(rig.Button.GetComponent<Button>(), rig.Attack.AttackButton);
        Assert.Same(rig.Attack, CatapultAttack.Instance);
    }

    [Fact]
    public void Creation_ALaterCopyLeavesTheFirstRegistered()
    {
        CatapultAttack first = null!, later = null!;
        using var h = new SiegeHost(b =>
        {
            first = b.Create("ButtonFire").AddComponent(new CatapultAttack());
            later = b.Create("ButtonFire").AddComponent(new CatapultAttack());
        });

        Assert.Same(first, CatapultAttack.Instance);
        Assert.NotSame(later, CatapultAttack.Instance);
    }

    [Theory]
    [InlineData("ButtonFire", 0f, true)]
    [InlineData("ButtonFire", 0.5f, false)]
    [InlineData("ButtonFire", -0.05f, false)]
    [InlineData("FireButton", 0f, false)]
    public void Press_LoadsOnlyOnButtonFireWhileStationary(string name, float throttle, bool loads)
    {
        using var h = Start(out var rig, name);
        Assert.True(rig.Catapult.RunUntilRecorded(h, CatapultRig.IdleHash));
        // Any throttle other than 0 counts as moving, even a slight reverse of -0.05.
        rig.Catapult.Controller.v = throttle;
        h.Frames(2); // a physics step recomputes the stationary flag

        Press(h);

        Assert.Equal(loads, rig.Catapult.Load);
        // Loading also places one rock, so the count confirms that the press did or did not get
        // through.
        Assert.Equal(loads ? 1 : 0, h.CountNamed(CatapultRig.RockName));
    }

    [Theory]
    [InlineData("ButtonFire", true)]
    [InlineData("FireButton", false)]
    public void Release_ReachesTheCatapultWhileMoving_OnlyFromButtonFire(string name, bool reaches)
    {
        using var h = Start(out var rig, name);
        rig.Catapult.RunToFireState(h);
        // Set only after the fire state is reached, so that the release alone is tested on a
        // moving catapult.
        rig.Catapult.Controller.v = 0.5f;
        h.Frames(2);
        Assert.False(rig.Catapult.Controller._isStationary);
        Press(h); // ignored: the catapult is moving

        Release(h);

        // A release that gets through activates the trigger and clears both Load and Fire; from
        // the other button all three stay as they were.
        Assert.Equal(reaches, rig.Catapult.Trigger.ActiveSelf);
        Assert.Equal(!reaches, rig.Catapult.Load);
        Assert.Equal(!reaches, rig.Catapult.Fire);
    }

    [Fact]
    public void TwoPressesThroughTheButton_ArmTheShot()
    {
        using var h = Start(out var rig);
        Assert.True(rig.Catapult.RunUntilRecorded(h, CatapultRig.IdleHash));
        Press(h);
        Release(h); // in the load state: changes nothing
        // The second press arms the shot only in the load state, so the test waits for it.
        Assert.True(rig.Catapult.RunUntilRecorded(h, CatapultRig.LoadHash));

        Press(h);

        Assert.True(rig.Catapult.Fire);
        // Still one rock: the second press must not load another.
        Assert.Equal(1, h.CountNamed(CatapultRig.RockName));
    }

    [Fact]
    public void CaptapultaButton_ShowsTheButtonAndMakesItInteractable()
    {
        using var h = Start(out var rig);
        h.Frames(1);
        var button = rig.Button.GetComponent<Button>()!;
        // Both are switched off first, so the call has to restore each one itself. It goes through
        // a held reference and therefore works on the inactive object.
        button.Interactable = false;
        rig.Button.SetActive(false);

        rig.Attack.captapultaButton();

        Assert.True(rig.Button.ActiveSelf);
        Assert.True(button.Interactable);
    }
}
