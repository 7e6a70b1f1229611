/*
 * Guards the constants that scene content refers to, by reflection over TargetName. Table is the
 * single list of expected names and values: the theory checks each row against its field, and the
 * order test checks that no field is missing, added or moved. A new constant therefore needs a row
 * at the matching place in Table. The last test ties the store prefix to GameSettings.
 */
using System.Reflection;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Behavior.State;

/// <summary>Scene content is tagged and named with these exact strings, under these exact field names.</summary>
public class TargetNameTests
{
    /// <summary>
    /// The order of the rows matters, since they are compared in sequence with the fields that
    /// reflection returns.
    /// </summary>
    public static TheoryData<string, string> Table => new()
    {
        { "PALLET_TAG", "Pallets" },
        { "Horses_TAG", "Horse" },
        { "Animal_Horses_TAG", "Animal" },
        { "MorePallet_TAG", "MorePallets" },
        { "PalletsGenerator_TAG", "Pallets Generator" },
        { "spawns_TAG", "Spawn" },
        { "PLAYER_TAG", "Player" },
        { "Link_TAG", "https://store.horsesiege.example/apps/details?id=" },
        { "HorseCharacter_TAG", "HorseCharacter" },
        { "HorsePlay_TAG", "LevelGame" },
        { "Coins_TAG", "Coins" },
        { "Balls_TAG", "BallsRed" },
        { "Arrow_TAG", "Arrow" },
        { "Pistol_TAG", "Pistol" },
        { "Target_TAG", "Target" },
        { "Skeleton_Run", "run" },
        { "Skeleton_Attack", "attack02" },
        { "Skeleton_Died", "die02" },
        { "Skeleton_Target", "Skeleton" },
        { "Skeleton_Attack_Target", "attack_double" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Field_HasItsContentString_AndCannotBeReassigned(string field, string value)
    {
        // The lookup is by exact, case-sensitive name and gives null for a renamed, non-public or
        // instance field, which the first assertion then reports.
        var info = typeof(TargetName).GetField(field, BindingFlags.Public | BindingFlags.Static);

        Assert.NotNull(info);
        // Accepts either a readonly field or a const, as both keep the value from being
        // reassigned.
        Assert.True(info.IsInitOnly || info.IsLiteral);
        Assert.Equal(value, info.GetValue(null));
    }

    [Fact]
    public void Table_HasTheTwentyFieldsInOrder_AndNothingElse()
    {
        var names = typeof(TargetName).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name);
        Assert.Equal(Table.Select(row => (string)row[0]), names);
    }

    [Fact]
    public void StoreLink_PrefixPlusApplicationId_IsThisApplicationsPage()
    {
        // The application id is appended directly, so the prefix has to end right where the id
        // begins.
        Assert.EndsWith("id=", TargetName.Link_TAG);
        Assert.Equal("https://store.horsesiege.example/apps/details?id=com.horsesiege.game", TargetName.Link_TAG + GameSettings.ApplicationId);
        Assert.Equal(TargetName.Link_TAG + GameSettings.ApplicationId, GameSettings.StorePage);
    }
}
