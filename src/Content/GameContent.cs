using HorseSiege.Content.Levels;
using HorseSiege.Content.Levels.Runner;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Scenes;
using HorseSiege.Content.Sounds;
using HorseSiege.Content.Templates;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shared;
using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Content;

/// <summary>
/// Registers the game's scenes in build order: the main menu, the level select, Level0 … Level10,
/// the shop; and "TestMovers" outside it.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens on.</summary>
    public static readonly string FirstScene = TargetName.HorseCharacter_TAG;

    /// <summary>
    /// The tips the house ads show, each only where it applies (a catapult tip where there is a
    /// catapult); "{Attack}" and the like stand for the key the player chose (<see cref="TipsFor"/>).
    /// </summary>
    public static readonly IReadOnlyList<HouseAdTip> Tips = new HouseAdTip[]
    {
        new("Hold the sword button, or {Attack}, to keep swinging.", "AttackButton"),
        new("Hold the horseshoe, or {Gallop}, to gallop.", "RunButton"),
        new("Red crosses heal you.", ObjectNames.Horse),
        new("Turn the catapult with {TurnLeft} and {TurnRight} until the red ring sits on the wall.", ObjectNames.Catapult),
        new("Press FIRE or {Throw} to load, again to arm, let go to throw.", ObjectNames.Catapult),
        new("Soldiers see you from seven paces.", ObjectNames.Horse),
        new("Break the wall to reach the camp behind it.", ObjectNames.Catapult),
        new("Ride through a lever to open its gate.", "Gate Lever"),
        new("Jump from a pallet's end: walking or galloping, you land on the next.", ControlNames.ShootButton),
        new("Fell between the pallets? Press {Jump} to climb back up.", ControlNames.ShootButton),
        new("Wait for a swinging log to swing aside, then jump its gap.", ControlNames.ShootButton),
        new("Shoot the red balls with {Shoot} or the right mouse button to score.", ControlNames.ShootButton),
        new("Press F1 for every key, button and gamepad control."),
        new("SETTINGS sets the volume, and every key and gamepad button."),
        new("Coins you ride through buy horses in the SHOP."),
    };

    /// <summary>The tips as <paramref name="host"/>'s player reads them, with the keys they chose.</summary>
    public static IReadOnlyList<HouseAdTip> TipsFor(GameHost host) => new BoundTips(host, Tips);

    /// <summary>
    /// Synthesises every sound now instead of at its first use (the music takes a good part of a
    /// start-up). Safe on any thread: the program calls it on one of its own as it starts, so the
    /// menu, which plays the music, does not wait as long for it.
    /// </summary>
    public static void MakeSounds() => SoundBank.MakeAll();

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        PictureShapes.Register(host.Pictures); // what the scenes' interfaces show
        Effects.PreparePools(host);
        host.PreparePool(CourseTemplates.Arrow);
        // An objective watcher at its quota starts a waiting sequence every frame, for seconds on end.
        host.Sequences.Reserve(1024);
        host.Scenes.Register(new SceneDefinition(FirstScene, MainMenuScene.Build));
        host.Scenes.Register(new SceneDefinition(TargetName.HorsePlay_TAG, LevelSelectScene.Build));
        foreach (var design in LevelDesign.All)
            host.Scenes.Register(LevelScenes.Scene(design));
        // After the last level, so that its NEXT leads to the stables.
        host.Scenes.Register(new SceneDefinition(ShopScene.Name, ShopScene.Build));
        host.Scenes.RegisterOutsideBuildOrder(new SceneDefinition(TestMoversScene.Name, TestMoversScene.Build));
    }
}
