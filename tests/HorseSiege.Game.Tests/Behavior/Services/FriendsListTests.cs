/*
 * Feeds replies to a pending friends query and checks the label and the log afterwards. Each test
 * takes a SocialWorld that has already asked, notes the number of log lines, sends one reply and
 * compares. The label reads "before" until a reply with a usable list arrives, so that word in a
 * result means the reply left it untouched.
 */
using HorseSiege.Game.Services;

namespace HorseSiege.Game.Tests.Behavior.Services;

/// <summary>The friends label: names appended in order without a separator; a broken reply stops where it breaks.</summary>
public class FriendsListTests
{
    /// <summary>
    /// An empty list is a valid reply and clears the label, and an empty name adds nothing yet does
    /// not stop the names after it.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"name":"Ann"},{"name":"Bo"}]}""", "AnnBo")]
    [InlineData("""{"data":[]}""", "")]
    [InlineData("""{"data":[{"name":"Ann","id":"1"}],"paging":{"next":"x"}}""", "Ann")]
    [InlineData("""{"data":[{"name":""},{"name":"Bo"},{"name":"Ann"}]}""", "BoAnn")]
    public void WellFormedReply_NamesReplaceTheLabelInOrder(string reply, string label)
    {
        using var s = SocialWorld.AskedForFriends();
        // Counted after the query was sent, so lines written while asking do not distort the
        // comparison.
        int lines = s.Log.Count;

        s.Social.ReplyToGraph(reply);

        Assert.Equal(label, s.Label);
        Assert.Equal(lines, s.Log.Count);
    }

    /// <summary>
    /// Text that does not parse, or data that is not an array, keeps the old label. Once there is
    /// an array the label is replaced, and the names before the first bad entry stay: Ann, an entry
    /// without a name, then Bo gives "Ann".
    /// </summary>
    [Theory]
    [InlineData("not json", "before")]
    [InlineData("not\njson\u0007", "before")]
    [InlineData("", "before")]
    [InlineData("[]", "before")]
    [InlineData("5", "before")]
    [InlineData("null", "before")]
    [InlineData("{}", "before")]
    [InlineData("""{"data":"Ann"}""", "before")]
    [InlineData("""{"data":{"name":"Ann"}}""", "before")]
    [InlineData("""{"data":[{"name":"Ann"}""", "before")]
    [InlineData("""{"data":[5]}""", "")]
    [InlineData("""{"data":[null,{"name":"Ann"}]}""", "")]
    [InlineData("""{"data":[{"name":"Ann"},{"id":"2"},{"name":"Bo"}]}""", "Ann")]
    [InlineData("""{"data":[{"name":"Ann"},{"name":7}]}""", "Ann")]
    [InlineData("""{"data":[{"name":"Ann"},{"name":"Bo"},"Cy"]}""", "AnnBo")]
    public void MalformedReply_StopsWhereItBreaks_WithOneLogLine(string reply, string label)
    {
        using var s = SocialWorld.AskedForFriends();
        int lines = s.Log.Count;

        s.Social.ReplyToGraph(reply);

        Assert.Equal(label, s.Label);
        Assert.Equal(lines + 1, s.Log.Count);
        Assert.Contains("Friends reply", s.Log[^1], StringComparison.Ordinal);
        // One of the replies holds a line break and a bell character, and neither may reach the
        // log line.
        Assert.DoesNotContain(s.Log[^1], char.IsControl);
    }

    [Fact]
    public void DeeplyNestedReply_IsMalformed_LabelKept()
    {
        using var s = SocialWorld.AskedForFriends();
        int lines = s.Log.Count;

        // The brackets balance, so depth alone makes this reply fail.
        s.Social.ReplyToGraph("{\"data\":" + new string('[', 5000) + new string(']', 5000) + "}");

        Assert.Equal("before", s.Label);
        Assert.Equal(lines + 1, s.Log.Count);
    }

    [Fact]
    public void FailedQuery_LabelKept_WithOneLogLineNamingTheError()
    {
        using var s = SocialWorld.AskedForFriends();
        int lines = s.Log.Count;

        // The log must name the error passed beside the reply, not just the message inside its
        // body.
        s.Social.ReplyToGraph("""{"error":{"message":"nope"}}""", error: "the server answered HTTP 500");

        Assert.Equal("before", s.Label);
        Assert.Equal(lines + 1, s.Log.Count);
        Assert.Contains("HTTP 500", s.Log[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ManyFriends_NamesInOrderUntilTheLabelIsFull_ThenCut()
    {
        using var s = SocialWorld.AskedForFriends();
        var names = Enumerable.Range(0, 5000).Select(i => "F" + i).ToArray();

        s.Social.ReplyToGraph("{\"data\":[" + string.Join(",", names.Select(n => $"{{\"name\":\"{n}\"}}")) + "]}");

        // F0 to F4999 join to 23,890 characters. The cut keeps one character less than the limit
        // and the ellipsis takes the last place, so the label is exactly MaxLabelLength long.
        Assert.Equal(string.Concat(names)[..(facebookfincation.MaxLabelLength - 1)] + "…", s.Label);
    }
}
