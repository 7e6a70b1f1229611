/*
 * Runs PlayerAttacks and ButtonCamera in small scenes built through PlayerScene.Load and checks
 * the state they leave behind. The attack tests queue key events on host.Input, step frames and
 * read the animator's "Attack" bool. The control-set theory plays lists of method names from
 * Switches on a ButtonCamera wired to eight objects, then compares the active flags of both
 * groups. Components are created inside the build callback and captured in locals, so they can be
 * used only after Load returns.
 */
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>The I key's attack animation and the two on-screen control sets.</summary>
public class ControlModeTests
{
    /// <summary>
    /// These names serve as object names and as keys into the test's dictionary. The length has to
    /// match the 6 passed to Flags in Switches, because Assert.Equal also compares array lengths.
    /// </summary>
    private static readonly string[] _horseControls = { "Move", "Run", "Jump", "Attack", "Anim1", "Anim2" };
    private static readonly string[] _catapultControls = { "ButtonFire", "Joystick" };

    [Fact]
    public void PlayerAttacks_IKey_AttackOnInTheFrameOfThePressOffInTheFrameOfTheRelease()
    {
        Animator? anim = null;
        using var host = PlayerScene.Load(b =>
        {
            var horse = b.Create("Horse");
            anim = horse.AddComponent(new Animator { Controller = PlayerScene.Bools("Attack") });
            horse.AddComponent<PlayerAttacks>();
        });

        host.Input.PressKey("i");
        host.Step(PlayerScene.Frame);
        Assert.True(anim!.GetBool("Attack"));

        // Five frames with no new key event: the bool has to last as long as the key is down, not
        // just for the frame of the press.
        host.Run(5, PlayerScene.Frame); // held
        Assert.True(anim.GetBool("Attack"));

        host.Input.ReleaseKey("i");
        host.Step(PlayerScene.Frame);
        Assert.False(anim.GetBool("Attack"));
    }

    [Fact]
    public void PlayerAttacks_PressAndReleaseInOneFrame_EndsTheFrameOff()
    {
        Animator? anim = null;
        using var host = PlayerScene.Load(b =>
        {
            var horse = b.Create("Horse");
            anim = horse.AddComponent(new Animator { Controller = PlayerScene.Bools("Attack") });
            horse.AddComponent<PlayerAttacks>();
        });

        host.Input.PressKey("i");
        host.Input.ReleaseKey("i");
        host.Step(PlayerScene.Frame);

        // The press and the release both land in the frame; the release is applied last.
        Assert.False(anim!.GetBool("Attack"));
    }

    /// <summary>
    /// The TRUE suffix works in opposite directions: buttonHorseTRUE shows the horse group, while
    /// CatabultButtonTRUE hides the catapult group. Rows that repeat a call rule out a toggle,
    /// since the second call must change nothing. Each operation touches only its own group:
    /// CatabultButton alone gives six true and two true, because the horse controls were already
    /// showing.
    /// </summary>
    public static TheoryData<string[], bool[], bool[]> Switches => new()
    {
        // calls, then the horse group's and the catapult group's active flags
        { new[] { "buttonHorse" }, Flags(false, 6), Flags(false, 2) },
        { new[] { "buttonHorse", "buttonHorse" }, Flags(false, 6), Flags(false, 2) },
        { new[] { "buttonHorse", "buttonHorseTRUE" }, Flags(true, 6), Flags(false, 2) },
        { new[] { "CatabultButton" }, Flags(true, 6), Flags(true, 2) },
        { new[] { "CatabultButton", "CatabultButton" }, Flags(true, 6), Flags(true, 2) },
        { new[] { "CatabultButton", "CatabultButtonTRUE" }, Flags(true, 6), Flags(false, 2) },
        // to the catapult and back, as the objective watchers do
        { new[] { "buttonHorse", "CatabultButton" }, Flags(false, 6), Flags(true, 2) },
        { new[] { "buttonHorse", "CatabultButton", "CatabultButtonTRUE", "buttonHorseTRUE" }, Flags(true, 6), Flags(false, 2) },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void ButtonCamera_Operations_ShowAndHideTheirGroupsAsWholes(string[] calls, bool[] horse, bool[] catapult)
    {
        var objects = new Dictionary<string, SceneObject>();
        ButtonCamera? buttons = null;
        using var host = PlayerScene.Load(b =>
        {
            foreach (var name in _horseControls)
                objects[name] = b.Create(name);
            foreach (var name in _catapultControls)
            {
                objects[name] = b.Create(name);
                // The catapult group starts hidden. Rows that call only the horse operations
                // expect two false flags and rely on this starting state.
                objects[name].SetActive(false);
            }
            buttons = b.Create("Controls").AddComponent(new ButtonCamera
            {
                MoveObj = objects["Move"], runHorse = objects["Run"], JumpHorse = objects["Jump"],
                attackhorse = objects["Attack"], anim1 = objects["Anim1"], anim2 = objects["Anim2"],
                ButtonFire = objects["ButtonFire"], joygameobj = objects["Joystick"],
            });
        });

        foreach (var call in calls)
        {
            // A name without a case here does nothing, so an operation added to Switches needs its
            // own case.
            switch (call)
            {
                case "buttonHorse": buttons!.buttonHorse(); break;
                case "buttonHorseTRUE": buttons!.buttonHorseTRUE(); break;
                case "CatabultButton": buttons!.CatabultButton(); break;
                case "CatabultButtonTRUE": buttons!.CatabultButtonTRUE(); break;
            }
        }

        // The flags are read in the order of the name array, not of the dictionary, so a failing
        // index points to a name in that array.
        Assert.Equal(horse, _horseControls.Select(n => objects[n].ActiveSelf).ToArray());
        Assert.Equal(catapult, _catapultControls.Select(n => objects[n].ActiveSelf).ToArray());
        Assert.Same(buttons, ButtonCamera.Instance);
    }

    [Fact]
    public void ButtonCamera_SecondInTheLevel_TheFirstStaysRegistered()
    {
        // Neither component gets any control objects, because only registration is checked. A
        // second instance that overwrote Instance would make the assertion see B instead of A.
        ButtonCamera? first = null;
        using var host = PlayerScene.Load(b =>
        {
            first = b.Create("A").AddComponent<ButtonCamera>();
            b.Create("B").AddComponent<ButtonCamera>();
        });

        Assert.Same(first, ButtonCamera.Instance);
    }

    private static bool[] Flags(bool value, int count) => Enumerable.Repeat(value, count).ToArray();
}
