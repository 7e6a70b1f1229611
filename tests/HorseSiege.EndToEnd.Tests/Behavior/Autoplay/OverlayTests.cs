/*
 * Runs real levels under autoplay and puts things in the pilot's way: a card that stops time, a
 * panel over the fire button, or controls that are hidden. Each test builds a LevelRun with a
 * fixed seed, steps it until a condition holds or a limit is reached, and judges the pilot by the
 * host's input state and by what happens in the level. Card builds the freezing card for the first
 * two tests. Checks that something must not happen are made over a fixed stretch of the run,
 * followed by proof that the pilot carries on once the obstacle is gone.
 */
using System.Numerics;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior.Autoplay;

/// <summary>A card laid over a running level (help, an advertisement): the pilot closes it as a player would, or waits.</summary>
public class OverlayTests
{
    /// <summary>
    /// The pilot has to find the button by more than its caption: an empty label adds no text
    /// object at all, while the other cases add "GOT IT" or "x" as a child of the button.
    /// </summary>
    [Theory]
    [InlineData("HelpCloseButton", "")]
    [InlineData("HelpDoneButton", "GOT IT")]
    [InlineData("HelpDoneButton", "x")]
    public void CardThatFreezesTheLevel_ItHasACloseButton_AutoplayClosesItAndRides(string buttonName, string label)
    {
        using var run = new LevelRun("Level0", seed: 4);
        run.Run(2);
        var card = Card(run.Host, buttonName, label);
        var start = run.Horse.Transform.Position;

        run.Autoplay = true;

        Assert.True(run.RunUntil(() => !card.ActiveSelf, 60), "the card was not closed");
        // Riding on also proves that time runs again, since the card had set the time scale to 0
        // and only its button sets it back here.
        Assert.True(run.RunUntil(() => Vector3.Distance(run.Horse.Transform.Position, start) > 3, 120), "the rider did not ride on");
    }

    [Fact]
    public void CardThatFreezesTheLevel_NoCloseButton_AutoplayHoldsNothingUntilItGoes()
    {
        using var run = new LevelRun("Level0", seed: 4);
        run.Autoplay = true;
        // Riding and swinging first, so there is something to let go of.
        Assert.True(run.RunUntil(() => run.Host.Input.GetKey(PlayerAttacks.AttackKey), 1200), "the pilot never swung");
        var card = Card(run.Host, buttonName: null, label: "");
        var held = false;
        // Looks at the end of each frame and only ever turns the flag on, so input held for a
        // single frame is caught too.
        run.Host.Stages.Add(FrameStage.FrameEnd, "held input", () => held |= run.Host.Input.GetKey(PlayerAttacks.AttackKey) || run.Host.Input.PointerHeld
            || run.Host.Input.GetAxis("Horizontal") != 0 || run.Host.Input.GetAxis("Vertical") != 0);

        run.Run(2);
        // The first two steps give the pilot time to let go of what it held when the card
        // appeared; only the 120 after them count.
        held = false;
        run.Run(120);

        Assert.False(held, "the pilot held a key, the pointer or the stick under a card it cannot close");
        card.SetActive(false);
        // This card has no button to restore the time scale, so the test does it by hand.
        run.Host.Time.Scale = 1;
        Assert.True(run.RunUntil(() => run.Host.Input.GetAxis("Vertical") != 0 || run.Host.Input.GetAxis("Horizontal") != 0, 30), "the pilot did not ride on once the card went");
    }

    [Fact]
    public void FireButtonCoveredByAPanel_Autoplay_PressesItOnlyOnceUncovered()
    {
        using var run = new LevelRun("Level1", seed: 5);
        run.Autoplay = true;
        Assert.True(run.RunUntil(() => run.Host.Find(ObjectNames.ButtonFire) is not null, 6000), "the catapult's controls never showed");
        var fire = run.Host.Find(ObjectNames.ButtonFire)!;
        var wall = run.Host.FindComponent<wallexplosion>()!;
        float health = wall.realHealth;
        var cover = run.Host.CreateObject("Cover");
        // The cover is placed from the button's actual screen rectangle and reaches 10 beyond it
        // on each side: it starts 10 earlier and is 20 larger. Its anchors and pivot are zero so
        // that the rectangle's coordinates can be used directly.
        var rect = fire.GetComponent<UiElement>()!.ScreenRect;
        cover.AddComponent(new Panel
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, DrawOrder = 1000,
            AnchoredPosition = new Vector2(rect.X - 10, rect.Y - 10), Size = new Vector2(rect.Width + 20, rect.Height + 20),
        });
        var pressed = false;
        // Presses count only while the cover is active, so the pilot may press freely in the last
        // part of the test.
        run.Host.Stages.Add(FrameStage.FrameEnd, "press under the cover", () => pressed |= run.Host.Input.PointerHeld && cover.ActiveSelf);

        run.Run(600);

        Assert.False(pressed, "the pilot pressed the fire button through the panel over it");
        // Unchanged health shows that no rock was fired by other means either, such as the
        // catapult's key.
        Assert.Equal(health, wall.realHealth);
        cover.SetActive(false);
        Assert.True(run.RunUntil(() => wall.realHealth < health, 1200), "no rock reached the wall once the fire button was uncovered");
    }

    [Fact]
    public void OnScreenControlsHidden_Autoplay_WorksTheCatapultWithItsKeyAndWins()
    {
        using var run = new LevelRun("Level1", seed: 5);
        // A keyboard player's setting: the on-screen controls are not drawn and let the pointer through.
        run.Host.Prefs.SetInt(SettingKeys.OnScreenControls, 0);
        run.Autoplay = true;

        Assert.True(run.RunUntil(() => run.Host.Find(ObjectNames.ButtonFire) is not null, 6000), "the catapult's controls never showed");
        // Guards the test itself: if the setting had not hidden the button, the win below would
        // prove nothing about the key.
        Assert.True(run.Host.Find(ObjectNames.ButtonFire)!.GetComponent<UiElement>()!.IsConcealed);
        var wall = run.Host.FindComponent<wallexplosion>()!;
        Assert.True(run.RunUntil(() => wall.realHealth <= 0, 3600), "no rock broke the wall with the fire button hidden");
        Assert.True(run.RunUntil(() => run.Won, 6000), "the level was not won");
    }

    /// <summary>A card over the whole screen that freezes the game; its button, when it has one, closes it and lets the game go on.</summary>
    private static SceneObject Card(GameHost host, string? buttonName, string label)
    {
        var card = host.CreateObject("HelpCard");
        card.AddComponent(new Panel { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, DrawOrder = 1000 });
        // Time stops before the early return, so a card without a button freezes the level too and
        // leaves it to the caller to start it again.
        host.Time.Scale = 0;
        if (buttonName is null)
            return card;
        var button = host.CreateObject(buttonName, card).AddComponent(new Button { AnchoredPosition = new Vector2(0, 200), Size = new Vector2(240, 80) });
        // Hiding the card and restoring time belong together: with the first alone, the level
        // would stay frozen with nothing on screen to close.
        button.Clicked.Add(() =>
        {
            card.SetActive(false);
            host.Time.Scale = 1;
        });
        if (label.Length > 0)
            host.CreateObject("Label", button.Owner).AddComponent(new Text { Value = label, Size = new Vector2(240, 80) });
        return card;
    }
}
