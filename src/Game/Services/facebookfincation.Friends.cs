using System.Text;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.Services;

#pragma warning disable IDE1006, CS8981 // the scenes know this behaviour by this name
public sealed partial class facebookfincation
#pragma warning restore IDE1006, CS8981
{
    /// <summary>Most characters of one friend's name shown; a longer one is cut, ending in "…".</summary>
    public const int MaxNameLength = 24;

    /// <summary>Most characters the friends label shows; the names after are cut off, ending in "…".</summary>
    public const int MaxLabelLength = 80;

    /// <summary>
    /// The friends reply: an object whose "data" lists objects each with a "name" text. The
    /// label is emptied, then each name is appended in order with no separator. A reply that
    /// breaks this form ends the handling there, leaving the label as it is at that moment,
    /// with one log line. Names come from outside: their control characters are dropped and
    /// they are cut to a length the label can show.
    /// </summary>
    private void ShowFriends(GraphResult result)
    {
        if (FriendsText is null)
            return;
        if (result.Error is { } error)
        {
            Log.Write($"Friends list not loaded: {error}.");
            return;
        }
        if (!JsonReader.TryRead(result.RawResult, out var reply, out var problem))
        {
            Log.Write($"Friends reply is not JSON ({problem}); the list is left as it was.");
            return;
        }
        if (reply is not Dictionary<string, object?> root || root.GetValueOrDefault("data") is not List<object?> friends)
        {
            Log.Write("Friends reply has no \"data\" list; the list is left as it was.");
            return;
        }
        FriendsText.Value = "";
        // Appended through a builder and set where the handling ends: the same text as adding
        // to the label name by name, without copying it once per friend.
        var names = new StringBuilder();
        for (int i = 0; i < friends.Count; i++)
        {
            if (friends[i] is not Dictionary<string, object?> friend || friend.GetValueOrDefault("name") is not string name)
            {
                FriendsText.Value = ShownText.Fit(names, MaxLabelLength);
                Log.Write($"Friends reply entry {i} has no \"name\" text; the list stops there.");
                return;
            }
            // Once the label is full the rest only needs checking for its form.
            if (names.Length <= MaxLabelLength)
                ShownText.Append(names, ShownText.Clean(name, MaxNameLength), MaxLabelLength);
        }
        FriendsText.Value = ShownText.Fit(names, MaxLabelLength);
    }
}
