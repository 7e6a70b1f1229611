namespace HorseSiege.Content.Scenes;

internal static partial class HelpScreen
{
    /// <summary>One action: its name, the keys (lower-case words are notes between caps), the mouse or touch way, the gamepad buttons.</summary>
    private sealed record HelpRow(string Action, string[] Keys, string Pointer, string[] Pad);

    private static readonly HelpRow _pause = new("Pause", ["ESC"], "the pause button, top right", ["START"]);
    private static readonly HelpRow _help = new("This help", ["F1"], "the ? button", ["BACK"]);

    private static readonly HelpRow[] _horseRows =
    [
        new("Ride", ["W", "A", "S", "D", "or", "arrows"], "the stick, bottom left", ["left stick"]),
        new("Gallop (hold)", ["SHIFT"], "hold the horseshoe", ["LT"]),
        new("Jump", ["SPACE"], "JUMP", ["A"]),
        new("Attack (hold)", ["I"], "hold the sword", ["B", "or", "X"]),
        new("Rear up", ["R"], "REAR", ["Y"]),
        new("Sound the horn", ["H"], "the star", ["LB"]),
        _pause,
        _help,
    ];

    private static readonly HelpRow[] _catapultRows =
    [
        new("Turn the catapult", ["Q", "E"], "drag the siege stick", ["right stick"]),
        new("Load", ["F"], "press FIRE", ["RB"]),
        new("Arm", ["F", "again"], "press FIRE again", ["RB", "again"]),
        new("Throw", ["let go of F"], "let go of FIRE", ["let go"]),
        new("Aim", ["the red ring"], "shows where the rock lands", ["on the wall"]),
        _pause,
        _help,
    ];

    private static readonly HelpRow[] _runnerRows =
    [
        new("Ride", ["W", "A", "S", "D", "or", "arrows"], "the stick, bottom left", ["left stick"]),
        new("Gallop (hold)", ["SHIFT"], "hold the horseshoe", ["LT"]),
        new("Jump a gap, or out of one", ["SPACE"], "JUMP", ["A"]),
        new("Shoot an arrow", ["K", "or", "right click"], "the arrow button", ["RT"]),
        new("Attack (hold)", ["I"], "hold the sword", ["B", "or", "X"]),
        new("Rear up, horn", ["R", "H"], "REAR, the star", ["Y", "LB"]),
        _pause,
        _help,
    ];
}
