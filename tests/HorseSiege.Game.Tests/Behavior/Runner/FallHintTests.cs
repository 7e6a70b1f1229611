/*
 * Checks when the jump hint shows, what it says and when it goes away. Make builds a horse with
 * its controller, health and hint, plus a card with a line of text, and returns them as a World
 * that owns the host. The tests move the horse between pallet height and the ground or change its
 * health, then run frames and read the card.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>The card that tells a rider down between the pallets to jump, with the key the player chose.</summary>
public class FallHintTests
{
    private sealed record World(GameHost Host, SceneObject Horse, SceneObject Card, Text Line, PlayerHealth Health) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    private static World Make()
    {
        SceneObject? horse = null, card = null;
        Text? line = null;
        PlayerHealth? health = null;
        var host = CourseKit.Load(b =>
        {
            horse = b.Create("Horse", position: new Vector3(0, 1.5f, 0));
            // A kinematic body without gravity stays at the height the test gives it, so the horse
            // neither falls nor climbs by itself.
            horse.AddComponent(new RigidBody { UseGravity = false, IsKinematic = true });
            var mount = horse.AddComponent(new HorseController());
            health = horse.AddComponent(new PlayerHealth { realHealth = 100 });
            card = b.Create("FallHint");
            card.AddComponent(new Panel());
            line = b.Create("FallHint Line", card).AddComponent(new Text());
            horse.AddComponent(new FallHint { Mount = mount, Health = health, Card = card, Label = line });
        });
        return new World(host, horse!, card!, line!, health!);
    }

    [Fact]
    public void FallHint_RiderDownBetweenThePallets_CardNamesTheJumpKeyUntilHeIsBackUp()
    {
        using var w = Make();
        w.Host.Frames(5);
        Assert.False(w.Card.ActiveSelf);

        w.Horse.Transform.Position = new Vector3(0, 0.05f, 0);
        w.Host.Frames(5);
        Assert.False(w.Card.ActiveSelf); // a brush with the ground shows nothing yet
        // Five frames low, 0.1 s, were too short for the card. It must come within 20 more, so no
        // later than 0.5 s after the drop.
        Assert.True(w.Host.Until(() => w.Card.ActiveSelf, 20), "the card never showed");
        Assert.Equal("Press JUMP (SPACE) to climb back onto a pallet", w.Line.Value);

        // The key the player chose for the jump in the settings.
        w.Host.Prefs.SetString("keyJump", "j");
        // The card is already up when the key changes, so one frame must be enough to rewrite its
        // line, with the stored "j" shown as a capital.
        w.Host.Frames(1);
        Assert.Contains("(J)", w.Line.Value, StringComparison.Ordinal);

        w.Horse.Transform.Position = new Vector3(0, 1.5f, 0);
        w.Host.Frames(1);
        Assert.False(w.Card.ActiveSelf);
    }

    [Fact]
    public void FallHint_RiderFallenForGood_ShowsNoCard()
    {
        using var w = Make();
        w.Horse.Transform.Position = new Vector3(0, 0.05f, 0);
        // Waiting for the card first matters: had it never shown, the final check would pass
        // without proving anything.
        Assert.True(w.Host.Until(() => w.Card.ActiveSelf, 40));

        // The horse stays down at 0.05, so only the lost health can take the card away.
        w.Health.realHealth = 0;
        w.Host.Frames(1);

        Assert.False(w.Card.ActiveSelf);
    }
}
