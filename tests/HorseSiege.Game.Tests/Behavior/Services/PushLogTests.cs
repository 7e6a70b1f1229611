/*
 * Raises tokens and messages through a recording push service and reads what Firebasemessager
 * logs. PushWorld puts the component in the menu scene, so it subscribes when the menu starts and
 * has to let go when the menu is left.
 */
using HorseSiege.Game.Services;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Services.Fakes;

namespace HorseSiege.Game.Tests.Behavior.Services;

/// <summary>The push-message log: the masked registration token and each message's sender.</summary>
public class PushLogTests
{
    private static FrontEndWorld PushWorld(RecordingPush push)
    {
        var w = new FrontEndWorld(menuContent: b => b.Create("PushMessages").AddComponent<Firebasemessager>());
        // Registered before Start, because the component subscribes during start-up.
        w.Host.Services.Set<IPushMessaging>(push);
        // A second scene, so that a test can leave the menu and come back.
        w.AddScene(FrontEndWorld.LevelSelect);
        return w;
    }

    [Fact]
    public void Start_SubscribesToTheTokenThenToTheMessages()
    {
        var push = new RecordingPush();
        using var w = PushWorld(push);
        Assert.Empty(push.Subscriptions);

        w.Start();

        Assert.Equal(["+token", "+message"], push.Subscriptions);
    }

    /// <summary>
    /// The mask keeps the token's length. "abcde" shows four characters behind one star; at four or
    /// fewer everything is starred, since the last four would be the whole token.
    /// </summary>
    [Theory]
    [InlineData("dGhpcyBpcyBhIHRva2Vu:APA91b-x7Qz", "****************************x7Qz")]
    [InlineData("abcde", "*bcde")]
    [InlineData("abcd", "****")]
    [InlineData("abc", "***")]
    [InlineData("a", "*")]
    [InlineData("", "")]
    public void Token_OnlyItsLastFourShow_AndShortOnesAreMaskedEntirely(string token, string masked)
    {
        var push = new RecordingPush();
        using var w = PushWorld(push);
        w.Start();

        push.RaiseToken(token);

        Assert.Equal("Received Registration Token: " + masked, w.Host.Log.Lines[^1]);
        // The token line appears once in the whole log, so no second line can carry the token
        // unmasked under the same prefix.
        Assert.Equal(1, w.Host.Log.Lines.Count(l => l.StartsWith("Received Registration Token: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Message_LogsItsSender()
    {
        var push = new RecordingPush();
        using var w = PushWorld(push);
        w.Start();

        push.RaiseMessage("horse-siege-news");

        Assert.Equal("Received a new message from: horse-siege-news", w.Host.Log.Lines[^1]);
    }

    [Fact]
    public void MenuOpenedTwice_EachMessageIsLoggedOnce()
    {
        var push = new RecordingPush();
        using var w = PushWorld(push);
        w.Start();
        w.Enter(FrontEndWorld.LevelSelect);
        // Leaving the menu must drop the handler. If it stayed, the second visit would add another
        // and one message would be logged twice.
        Assert.Equal(0, push.MessageHandlers);
        w.Enter(FrontEndWorld.Menu);

        push.RaiseMessage("news");

        Assert.Equal(1, w.Host.Log.Count("Received a new message from: news"));
        Assert.Equal(1, push.TokenHandlers);
    }
}
