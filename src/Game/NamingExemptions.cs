/*
 * Silences naming rule IDE1006 for individually listed methods through assembly-level attributes,
 * which change what the analyzer reports and not how the game runs. Each target is a documentation
 * ID: "~M:", the full namespace, type and method, then the parameter types in parentheses, or no
 * parentheses when there are none, as playGameOver and openScene(System.String) show. An entry
 * therefore matches one exact signature, so a change of namespace, type, name or parameter type
 * must be made in its target too. Assembly attributes have to stand before the namespace
 * declaration, hence the using for HorseSiege.Game, through which they find the shared
 * justification text in NamingExemptions.
 */
using System.Diagnostics.CodeAnalysis;
using HorseSiege.Game;

// The names below are the ones the scenes, the save file and the level designers know the
// game's behaviours by, so they stay exactly as they are written. The naming rule is waived
// for these methods, and for the fields in NamingExemptions.Fields.cs, and for nothing else; a
// target that no longer names a member fails the build (IDE0076), so the list cannot outlive
// the names it covers. The lower-case classes (explosiongoto, wallexplosion, warriorFighter,
// privacypopup, …) carry their waiver on their declaration, where the compiler's own lower-case
// warning has to be silenced too.
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Combat.EnemyHealth.EnemyTakeDamge(System.Single)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Combat.RomeHealth.RomeTakeDamge(System.Single)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.FrontEnd.GamePlayManger.HorsesScore(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.FrontEnd.MusicController.playGameOver")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.FrontEnd.OpenScene.openScene(System.String)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Player.ButtonCamera.buttonHorse")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Player.ButtonCamera.buttonHorseTRUE")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Player.PlayerHealth.plyaerTakeDamge(System.Single)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Runner.PalletGeneratorLevel.SpawnMonsterAndCoins(System.Numerics.Vector3,System.Int32,System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Services.personalizeads.nonpersonalize")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Services.personalizeads.personalize")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.buyItem")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.doBuy")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.dontBuy")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.hideDescription")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.left")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.play")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.right")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.showDescription")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Shop.ItemManager.updateVersion")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Siege.CatapultAttack.captapultaButton")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Siege.CatapultController.updateWeaponAttack")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Siege.CatapultJoystick.PlayeFootOne(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Siege.CatapultJoystick.PlayeFootTwo(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Siege.wallexplosion.EnemyTakeDamge(System.Single)")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.Siege.wallexplosion.wallexploser")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.getCoins")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.getGameSelectedFirstTime")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.getGameSelectedFormLevel")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.getHightScore")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.getLevels")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.getMusic")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.setLevels(System.Boolean[])")]
[assembly: SuppressMessage("Style", "IDE1006", Justification = NamingExemptions.Reason, Scope = "member", Target = "~M:HorseSiege.Game.State.DataGame.setMusic(System.Boolean)")]

namespace HorseSiege.Game;

/// <summary>Why the game keeps some names that the naming rule objects to.</summary>
internal static class NamingExemptions
{
    /// <summary>
    /// Has to stay a const, because attribute arguments must be compile-time constants; a static
    /// readonly string here would stop the attributes above from compiling. Those attributes can
    /// use it although it is declared after them, since declaration order does not matter in C#,
    /// and although its class is internal, since they belong to the same assembly. The text only
    /// explains the waiver to readers: rewording it changes the justification of all the entries
    /// above at once, while which warnings are silenced still depends on each entry's rule ID,
    /// scope and target.
    /// </summary>
    public const string Reason = "Name fixed by the game content, the save file or the scene designers; kept as written.";
}
