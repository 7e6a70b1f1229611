using HorseSiege.Game.Services;
using HorseSiege.Game.Tests.Behavior.Services;

namespace HorseSiege.Game.Tests.Robustness.Services;

/// <summary>
/// Friends' names come from a file or a server: the label shows them without control
/// characters or reordering marks, and cut to a length it can show, however long they are.
/// </summary>
public class HostileFriendsTests
{
    [Theory]
    [InlineData("\\u001b]0;pwned\\u0007Ann", "]0;pwnedAnn")]          // a terminal title sequence
    [InlineData("\\u001b[2J\\u001b[31mBo", "[2J[31mBo")]               // clear screen, red
    [InlineData("C\\r\\ny\\tx\\u0000", "Cyx")]                           // line breaks, tab, NUL
    [InlineData("\\u009b31m\\u007fDi", "31mDi")]                        // C1 control sequence introducer, DEL
    [InlineData("\\u202eevE\\u2066\\u200f", "evE")]                      // right-to-left override, isolate, mark
    public void Name_WithControlCharacters_IsShownWithoutThem(string jsonName, string shown)
    {
        using var s = SocialWorld.AskedForFriends();

        s.Social.ReplyToGraph("{\"data\":[{\"name\":\"" + jsonName + "\"},{\"name\":\"Zed\"}]}");

        Assert.Equal(shown + "Zed", s.Label);
        Assert.DoesNotContain(s.Label, c => char.IsControl(c) || c is '\u202e' or '\u2066' or '\u200f');
    }

    [Fact]
    public void HugeName_IsCutToALabelsLength_AndTheNextNameFollows()
    {
        using var s = SocialWorld.AskedForFriends();
        var huge = new string('W', 200_000);

        s.Social.ReplyToGraph("{\"data\":[{\"name\":\"" + huge + "\"},{\"name\":\"Ann\"}]}");

        Assert.Equal(new string('W', facebookfincation.MaxNameLength - 1) + "…Ann", s.Label);
    }

    [Fact]
    public void ManyHugeNames_LabelStaysWithinItsLength()
    {
        using var s = SocialWorld.AskedForFriends();
        var name = "\"" + new string('Q', 50_000) + "\"";

        s.Social.ReplyToGraph("{\"data\":[" + string.Join(",", Enumerable.Repeat("{\"name\":" + name + "}", 20)) + "]}");

        Assert.Equal(facebookfincation.MaxLabelLength, s.Label.Length);
        Assert.EndsWith("…", s.Label);
    }
}
